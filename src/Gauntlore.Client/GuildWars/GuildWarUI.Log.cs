/*
 * Turns the client's war data into a scrolling list of messages and lets the player answer a guild
 * mate's request for a hero. SetupLog gathers entries from the war, the keys and the requests,
 * sorts them once all exist, then starts the routine that waits for the panel and scrolls down. A
 * request that arrives by itself goes through the public AddArchetypeRequestLog, which adds one
 * entry and scrolls without sorting again. The donate button on an open request leads to
 * DonateArchetype, whose panel hands the chosen hero to the controller and closes. All entries
 * live under logHistoryItems, which the culling walks on each scroll.
 */
using System.Collections;
using static Gauntlore.Client.GuildWars.GuildWarController.LogItemMessage;

namespace Gauntlore.Client.GuildWars;

// The battle log: the war's story from the client's copy of the war, the keys line, the guild's requests for heroes,
// and the panel of the player's heroes to lend.
public sealed partial class GuildWarUI
{
    public ScrollView battlelogScrollbar;
    public SceneObject logHistoryItems;
    public SceneObject logHistoryViewport;
    /// <summary>
    /// Serves both the line that opens the war and the keys line.
    /// </summary>
    public GuildWarBattleInfoUI logMessagePrefab;
    public GuildWarBattleInfoUI endBattleMessagePrefab;
    /// <summary>
    /// Used for battles begun by the player's guild and for its hero requests; other battles take
    /// opponentMessagePrefab.
    /// </summary>
    public GuildWarBattleInfoUI myGuildMessagePrefab;
    public GuildWarBattleInfoUI opponentMessagePrefab;
    public SceneObject archetypeDonationUI;
    public HeroCollectionItem archetypeDonationPrefab;
    public SceneObject archetypeDonationList;

    private static string PlayerId => Session.Instance.PlayerId;

    /// <summary>Builds the whole log again: the war's start, its latest battles and brags, its end, the keys, the requests.</summary>
    public void SetupLog()
    {
        logHistoryItems.Empty();
        // Null also when a side's guild record is missing. The start, the battles and the end are
        // then left out, while the keys and requests below depend only on the war time.
        var war = AttachedWar;
        var entries = new List<GuildWarBattleInfoUI>();
        AddWarStart(war, entries);
        AddBattles(war, entries);
        if (war != null && war.Ended)
            entries.Add(Place(endBattleMessagePrefab, WarEnd(war)));
        if (War.IsWarTime())
        {
            // KeysLine is handed over as a method, not as its result, so the text can be worked
            // out again whenever the message is read.
            entries.Add(
                Place(logMessagePrefab, new() { messageType = MessageType.BattleKeys, dynamicMessage = KeysLine })
            );
            // Counts only fulfilled requests; open ones leave it unchanged. The walk goes from the
            // list's end and stops at the limit, so with a limit of 2 and the list open, done,
            // done, both done ones are added and the loop ends before the open one.
            var fulfilled = 0;
            for (var i = War.ArchetypeRequests.Count - 1; i >= 0; i--)
            {
                if (fulfilled >= War.maxDonationLogEntries)
                    break;
                var entry = AddArchetypeRequestLog(War.ArchetypeRequests[i], ref fulfilled, jump: false);
                if (entry != null)
                    entries.Add(entry);
            }
        }

        // Entries were added newest first, so this puts them in reading order. Requests share
        // group 1 with battles and brags and mix with them by time. Message is set on every entry
        // that reaches this list.
        var ordered = entries.OrderBy(SortGroup).ThenBy(entry => entry.Message!.timestamp).ToList();
        // Going upwards from 0 keeps the places already given, since each later entry is put below
        // them.
        for (var i = 0; i < ordered.Count; i++)
            ordered[i].Object.SiblingIndex = i;
        StartRoutine(JumpToBottomOfLog());
    }

    /// <summary>
    /// The group outranks the timestamp: the keys line carries no timestamp of its own and would
    /// otherwise sort by the default value.
    /// </summary>
    private static int SortGroup(GuildWarBattleInfoUI entry) =>
        entry.Message!.messageType switch
        {
            MessageType.WarStart => 0,
            MessageType.BattleKeys => 2,
            MessageType.WarEnd => 3,
            _ => 1,
        };

    private void AddWarStart(GuildWar? war, List<GuildWarBattleInfoUI> entries)
    {
        // The line needs both guild names, so nothing is added unless the player's guild and its
        // opponent are both found.
        var own = War.GetPlayerGuild(PlayerId);
        var opponent = war != null && own != null ? war.GetOpponent(own) : null;
        if (war == null || own == null || opponent == null)
            return;
        var start = new GuildWarController.LogItemMessage
        {
            messageType = MessageType.WarStart,
            message = "GW_BATTLELOG_BATTLE_BEGUN".LocaliseFormat(own.name, opponent.name),
            timestamp = war.startTime,
        };
        entries.Add(Place(logMessagePrefab, start));
    }

    private void AddBattles(GuildWar? war, List<GuildWarBattleInfoUI> entries)
    {
        if (war == null)
            return;
        var shown = 0;
        // Takes the battles from the end of the list: with 30 battles and a limit of 20, indexes
        // 29 down to 10 are shown.
        for (var i = war.battles.Count - 1; i >= 0 && shown < War.maxBattleLogEntries; i--, shown++)
        {
            var battle = war.battles[i];
            var attackers = War.GetPlayerGuild(battle.initiator.playerId);
            var attacker = War.GetPlayerName(battle.initiator.playerId);
            var defender = War.GetPlayerName(battle.opponent.playerId);
            var message = new GuildWarController.LogItemMessage { timestamp = battle.endOfBattleTimestamp };
            // A battle that completed a brag gets the brag text in place of the win or loss line.
            if (string.IsNullOrEmpty(battle.completedBragId))
            {
                message.messageType = MessageType.Battle;
                message.message = (
                    battle.initiator.winner ? "GW_BATTLELOG_RESULTS_SUCCESS" : "GW_BATTLELOG_RESULTS_FAIL"
                ).LocaliseFormat(attacker, defender);
            }
            else
            {
                message.messageType = MessageType.Brag;
                var active = War.ActiveGuildWarEvent;
                // The brag's text is itself a format string, filled below with the attacker as {0}
                // and the defender as {1}; a higher placeholder would throw.
                var brag = active != null && active.eventBrag != null ? active.eventBrag.BattleLogText : "";
                message.message =
                    "GW_BRAG_GUILD_POST".LocaliseFormat(attacker) + " " + string.Format(brag, attacker, defender);
            }
            if (attackers != null)
                WithCrest(message, attackers);
            // An attacker whose guild isn't found counts as the opponent's side and gets no crest.
            var ours = attackers != null && PlayerGuild != null && attackers.id == PlayerGuild.id;
            entries.Add(Place(ours ? myGuildMessagePrefab : opponentMessagePrefab, message));
        }
    }

    private static void WithCrest(GuildWarController.LogItemMessage message, Guild guild) =>
        (message.crest_bg, message.crest_bgBorder, message.crest_icon) = (
            guild.crestBG,
            guild.crestBGColor,
            guild.crestIcon
        );

    /// <summary>
    /// Shows the crest of the player's own guild whichever side won.
    /// </summary>
    private GuildWarController.LogItemMessage WarEnd(GuildWar war)
    {
        var message = new GuildWarController.LogItemMessage
        {
            messageType = MessageType.WarEnd,
            message = WarEndText(war),
            timestamp = war.endTime,
        };
        if (PlayerGuild != null)
            WithCrest(message, PlayerGuild);
        return message;
    }

    /// <summary>Who won, the guild's points from its members, the winner's bonus, the war's total and the event's.</summary>
    public string WarEndText(GuildWar war)
    {
        var (winner, loser) = (war.Winner, war.Loser);
        var ownId = PlayerGuild?.id;
        var own = war.participants.Find(participant => participant.guildId == ownId);
        // The score check matters because a winner and a loser can both be set on a draw. At 300
        // to 300 the draw line is chosen and the bonus is 0; at 300 to 200 the guild with 300 gets
        // the percentage.
        var won = winner != null && loser != null && winner.guildId == ownId && winner.score > loser.score;
        var bonus = won ? War.guildWinBonusPointsPercentage : 0;
        var lines = new List<string>
        {
            winner != null && loser != null && winner.score == loser.score
                ? "GW_GUILD_DRAW".LocaliseFormat(
                    PlayerGuild?.name,
                    PlayerGuild != null ? war.GetOpponent(PlayerGuild)?.name : ""
                )
                : "GW_GUILD_WINNER_ANNOUNCE".LocaliseFormat(winner?.guild?.name, loser?.guild?.name),
            "GW_GUILD_SCORE".LocaliseFormat(own?.GetTotalBattleScore() ?? 0),
            "GW_WIN_MULTIPLIER".LocaliseFormat(bonus),
            "GW_GUILD_BATTLE_TOTAL".LocaliseFormat(own?.score ?? 0),
            "GW_TOTAL_GUILD_SCORE".LocaliseFormat(War.EventScore),
        };
        // The tier line appears only once the guild has a tier.
        var tier = War.GetGuildRewardsTier();
        if (tier != null)
            lines.Add("GW_CURRENT_REWARD_TIER".LocaliseFormat(tier.tierName.Localise()));
        return string.Join("\n", lines);
    }

    private static string KeysLine()
    {
        var active = War.ActiveGuildWarEvent;
        var (refill, most) =
            active != null ? (active.battleKeyRefillCount, active.maximumPurchasableBattleKeys) : (0, 0);
        var player = Session.Instance.Player;
        // Purchases left are the limit minus those made in this war: with a limit of 5 and 2
        // bought, it shows 3 of 5.
        return "GW_BATTLE_KEYS_REMAINING".LocaliseFormat(player.BattleKeys, refill)
            + " "
            + "GW_BATTLE_KEYS_LEFT_2_BUY".LocaliseFormat(most - player.BattleKeysPurchasedDuringCurrentWar, most);
    }

    private GuildWarBattleInfoUI Place(GuildWarBattleInfoUI template, GuildWarController.LogItemMessage message)
    {
        var entry = template.Clone(logHistoryItems);
        entry.Object.SetActive(true);
        entry.Message = message;
        return entry;
    }

    /// <summary>Adds a request of the player's guild; <paramref name="entries"/> counts the fulfilled ones added.</summary>
    public void AddArchetypeRequestLog(GuildWar.GuildWarArchetypeRequest r, ref int entries) =>
        AddArchetypeRequestLog(r, ref entries, jump: true);

    /// <summary>
    /// Returns null for another guild's request and adds nothing. SetupLog passes jump as false
    /// because it sorts first and scrolls once for the whole log.
    /// </summary>
    private GuildWarBattleInfoUI? AddArchetypeRequestLog(
        GuildWar.GuildWarArchetypeRequest r,
        ref int entries,
        bool jump
    )
    {
        if (PlayerGuild == null || r.guildId != PlayerGuild.id)
            return null;
        var message = new GuildWarController.LogItemMessage
        {
            messageType = MessageType.ArchetypeRequest,
            timestamp = r.timeStamp,
            request = r,
        };
        WithCrest(message, PlayerGuild);
        var entry = myGuildMessagePrefab.Clone(logHistoryItems);
        entry.Object.SetActive(true);
        // Either a donor or a hero id marks the request as fulfilled. A hero id not found in the
        // archetype list leaves the name blank.
        if (!string.IsNullOrEmpty(r.donorId) || !string.IsNullOrEmpty(r.archetypeId))
        {
            var hero = ArchetypeManager.Instance.archetypes.Find(one => one.Id == r.archetypeId);
            message.message = "GW_CHAT_DONATED_A_HERO".LocaliseFormat(
                War.GetPlayerName(r.donorId ?? ""),
                hero != null ? hero.archetypeName.Localise() : "",
                War.GetPlayerName(r.requesterId)
            );
            entries++;
        }
        else
        {
            message.message = "GW_HERO_REQUEST_NEED_HERO".LocaliseFormat(War.GetPlayerName(r.requesterId));
            // Players get no donate button on their own request. The click only opens the hero
            // panel; nothing is lent until a hero is picked there.
            if (r.requesterId != PlayerId && entry.button != null)
            {
                var requester = r.requesterId;
                entry.button.Object.SetActive(true);
                entry.button.Clicked.Set(() => DonateArchetype(requester));
                var label = entry.button.Object.GetInChildren<Label>();
                if (label != null)
                    label.Text = "GUILD_BUTTON_DONATE".Localise();
            }
        }
        entry.Message = message;
        if (jump)
            StartRoutine(JumpToBottomOfLog());
        return entry;
    }

    /// <summary>Scrolls to the log's end once the panel shows, then culls.</summary>
    public IEnumerator JumpToBottomOfLog()
    {
        // The panel stays hidden until the log is marked as built, and while the shop or the card
        // screen is open, so this may wait many frames.
        while (!ui.IsActive)
            yield return Wait.EndOfFrame;
        // The layout must be rebuilt before the scroll position is set, or the bottom would be
        // measured without the new entries.
        Layout.Rebuild(logHistoryItems);
        battlelogScrollbar.VerticalPosition = 0;
        UpdateLogElementsVisibility();
    }

    /// <summary>Only the entries that touch the viewport keep their content on.</summary>
    public void UpdateLogElementsVisibility()
    {
        var window = logHistoryViewport.Require<UIRect>().WorldCorners();
        var (bottom, top) = (window.Min(corner => corner.Y), window.Max(corner => corner.Y));
        foreach (var child in logHistoryItems.Children)
        {
            // Inactive children are skipped, so an entry whose own object were switched off would
            // not be switched back on here; DeactivateUI must leave that object active.
            if (!child.IsActive || !child.TryGet<GuildWarBattleInfoUI>(out var entry))
                continue;
            var corners = child.Require<UIRect>().WorldCorners();
            // An overlap test in world space, edges included: with a viewport from 100 to 500, an
            // entry from 480 to 560 stays on and one from 510 to 590 goes off.
            var inside = corners.Min(corner => corner.Y) <= top && corners.Max(corner => corner.Y) >= bottom;
            if (inside)
                entry.ActivateUI();
            else
                entry.DeactivateUI();
        }
    }

    /// <summary>Opens the player's heroes to lend to a mate, unless the war's lending cap is reached.</summary>
    public void DonateArchetype(string requesterId)
    {
        var lent = War.DonatedArchetypes;
        if (lent.Count >= War.maxArchetypeDonationsPerWar)
        {
            MessageBoxManager.Tell("GW_DONATE_MAXIMUM_REACHED".Localise());
            return;
        }
        archetypeDonationUI.SetActive(true);
        archetypeDonationList.Fill(
            Player.Archetypes,
            archetypeDonationPrefab,
            (tile, hero) =>
            {
                tile.Object.SetActive(true);
                tile.Archetype = hero;
                var button = tile.Object.GetOrAdd<Button>();
                // Heroes already lent stay in the list, greyed out and without a click action, so
                // the same hero can't be picked twice.
                if (lent.Contains(hero.Id))
                {
                    tile.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
                    button.Clicked.Clear();
                    button.Interactable = false;
                    return;
                }
                // A pick closes the panel, so the next opening reads the lent heroes and the cap
                // again.
                button.Clicked.Set(() =>
                {
                    War.DonateArchetype(requesterId, hero.Id);
                    CloseArchetypeDonationUI();
                });
            }
        );
    }

    public void CloseArchetypeDonationUI()
    {
        // Also called when the whole screen closes, when the panel may never have been opened.
        if (!archetypeDonationUI.IsActiveInTree)
            return;
        archetypeDonationList.Empty();
        archetypeDonationUI.SetActive(false);
    }
}
