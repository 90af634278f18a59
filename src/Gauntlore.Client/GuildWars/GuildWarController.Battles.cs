using System.Text.Json.Nodes;

namespace Gauntlore.Client.GuildWars;

// Taking part in a war: the sign-up, battle keys, the end of a battle and a battle cut short.
public sealed partial class GuildWarController
{
    /// <summary>
    /// Signs the player's guild up for the event; <paramref name="action"/> runs once the server has agreed. A guild
    /// that the server finds too small (a mate left since the guild was last read) is read again, and then
    /// <paramref name="refused"/> runs.
    /// </summary>
    public void EventSignUp(Action? action, Action? refused = null)
    {
        if (PlayerGuild is not { } guild)
        {
            Log.Error("GuildWarController - Sign up: Can't sign up if player doesn't belong to a guild!!");
            return;
        }
        Backend.Command(
            "guild_war_event_sign_up",
            new { guildId = guild.id },
            then: resp =>
            {
                if (!resp.Bool("success", false))
                {
                    Log.Warning("Couldn't sign up for the event!!");
                    if (GuildController.HasInstance)
                        GuildController.Instance.Pull(refused);
                    return;
                }
                SignedUp = true;
                action?.Invoke();
            },
            immediate: true
        );
    }

    public bool GuildHasNumberOfPlayersRequired()
    {
        if (PlayerGuild is not { } guild)
        {
            Log.Warning("Player doesn't belong to a guild!");
            return false;
        }
        var relevant = GetRelevantEvent();
        if (relevant == null)
        {
            Log.Warning("No active event or event to announce!");
            return false;
        }
        return guild.members.Count >= relevant.GetMinPlayersGuild();
    }

    /// <summary>Keys are sold until the last stretch of a war.</summary>
    public bool CanBuyBattleKeys => secondsBeforeWarEndPurchasingNotPermitted < SecondsToEndOfWar;

    /// <summary>Keys that an attack needs, more with a borrowed hero in the team.</summary>
    public int AttackKeyCost(bool withBorrowedHero) =>
        battleKeyCost + (withBorrowedHero ? useDonatedArchetypeKeyCost : 0);

    public bool CanAttack(bool withBorrowedHero) => Player.BattleKeys >= AttackKeyCost(withBorrowedHero);

    /// <summary>The keys' box, or why no key can be bought now; the war screen's purchase gate opens it.</summary>
    public void OfferBattleKeys()
    {
        var active = ActiveGuildWarEvent;
        if (!CanBuyBattleKeys || active == null)
        {
            MessageBoxManager.Refuse("GUILD_WARS_KEYS_CLOSED".Localise());
            return;
        }
        if (Player.BattleKeysPurchasedDuringCurrentWar >= active.maximumPurchasableBattleKeys)
        {
            MessageBoxManager.Refuse("GUILD_WARS_NO_MORE_KEYS".Localise());
            return;
        }
        var canvas = MessageBoxManager.Canvas;
        if (BattleKeysPopupInstance == null && battleKeysPopupPrefab.IsSet && canvas != null)
            BattleKeysPopupInstance = battleKeysPopupPrefab.Required.Clone(canvas.Object);
    }

    public void PurchaseBattleKeys(int count)
    {
        var cost = count * battleKeyGemsCost;
        var player = Player;
        if (player.Gems < cost)
        {
            Shop.OfferGems("main_area");
            return;
        }
        player.Pay(Globals.ECurrency.Gems, cost);
        player.BattleKeys += count;
        player.BattleKeysPurchasedDuringCurrentWar += count;
        player.TotalBattleKeysBought += count;
        Backend.Command(
            "purchase_battle_keys",
            new { count },
            validate: resp =>
            {
                var charged = resp.Int("cost", -1);
                Analytics.OnGuildWarBuyKeys(count, cost);
                if (GuildWarUI.HasInstance && GuildWarUI.Instance.IsActive)
                    GuildWarUI.Instance.StartRoutine(GuildWarUI.Instance.OnKeysPurchased());
                return Backend.Agrees(cost, charged);
            },
            overlay: true
        );
    }

    public void SpendBattleKeyOnClient()
    {
        Player.BattleKeys -= 1;
        Player.TotalBattleKeysSpent += 1;
    }

    public void OnWin(int health, int turns, Action action) => EndBattle(true, health, turns, action);

    public void OnLose(int health, int turns, Action action) => EndBattle(false, health, turns, action);

    /// <summary>Reports the battle; <paramref name="action"/> runs after the war has been read again.</summary>
    public void EndBattle(bool win, int health, int turns, Action action)
    {
        if (PlayerGuild is not { } guild)
        {
            // The run still ends: with nothing to report, the results show no score.
            Log.Warning("GuildWarController - EndBattle: Player has left the Guild!!");
            ClearBattleResults();
            action();
            return;
        }
        var run = DungeonFlow.Instance;
        var bragId = EventBragId;
        var bragMet = win && bragId != "" && BragManager.IsBragCompleted(bragId);
        var args = new
        {
            guildId = guild.id,
            opponentId = GuildController.Instance.opponentPlayer?.playerId ?? "",
            win,
            health,
            turns,
            war = CachedGuildWar?.id ?? "",
            own_archetypes = OwnHeroes(run).ToList(),
            donated_archetype = BorrowedHero(run),
            bragId = bragMet ? bragId : null,
        };
        Backend.Command(
            "guild_war_battle_end",
            args,
            then: resp =>
            {
                TakeBattleResult(resp, bragMet);
                if (win)
                {
                    QuestManager.OnGuildWarBattleWin();
                    Analytics.OnGuildWarBattleWin();
                }
                else
                {
                    QuestManager.OnGuildWarBattleLose();
                    Analytics.OnGuildWarBattleLose();
                }
                Pull(action, true);
            },
            overlay: true,
            immediate: true
        );
    }

    private void TakeBattleResult(JsonNode resp, bool bragMet)
    {
        if (!resp.Bool("success", false))
        {
            // A refused battle scores nothing: the results must not show the last one's score.
            Log.Warning("Couldn't end current battle!!");
            ClearBattleResults();
            return;
        }
        (currentBattleDidCompleteBrag, currentBattleBragScore) = (resp.Has("brag_bonus"), resp.Int("brag_bonus", 0));
        (currentBattleDidUseBragCard, currentBattleBragCardScore) = (
            resp.Has("brag_card_bonus"),
            resp.Int("brag_card_bonus", 0)
        );
        currentBattlePlayerScore = resp.Int("score", 0);
        SpendBattleKeyOnClient();
        if (resp.Has("totalGuildPointsEarned"))
            Player.TotalGuildPointsEarned = resp.Int("totalGuildPointsEarned");
        if (resp.Has("guildPointsBalance"))
            Player.GuildPointsBalance = resp.Int("guildPointsBalance");
        Player.BattleKeys = resp.Int("battleKeys", Player.BattleKeys);
        if (bragMet)
        {
            var total = resp.Int("totalAwarded", BragManager.TotalBattleKeysAwarded);
            BragManager.WasAwardedBattleKey = BragManager.TotalBattleKeysAwarded != total;
            BragManager.TotalBattleKeysAwarded = total;
        }
    }

    private void ClearBattleResults()
    {
        (currentBattlePlayerScore, currentBattleBragScore, currentBattleBragCardScore) = (0, 0, 0);
        (currentBattleDidCompleteBrag, currentBattleDidUseBragCard) = (false, false);
        BragManager.WasAwardedBattleKey = false;
    }

    /// <summary>Reports a war battle left by closing the game, with the borrowed hero it used.</summary>
    public new void OnQuit()
    {
        var borrowed = DungeonFlow.HasInstance ? BorrowedHero(DungeonFlow.Instance) : null;
        Backend.Command("guid_war_battle_quit", new { donated_archetype = borrowed }, immediate: true);
    }

    private static IEnumerable<string> OwnHeroes(DungeonFlow run) =>
        run
            .PlayerTeam.Members.Select(member => member.Archetype)
            .OfType<Archetype>()
            .Where(hero => hero.GetInParent<Player>() == Player)
            .Select(hero => hero.Id);

    /// <summary>The hero in the team that another player owns: the borrowed one, the last if there are several.</summary>
    private static string? BorrowedHero(DungeonFlow run)
    {
        var borrowed = run
            .PlayerTeam.Members.Select(member => member.Archetype)
            .OfType<Archetype>()
            .LastOrDefault(hero => hero.GetInParent<Player>() != Player);
        return borrowed != null ? borrowed.Id : null;
    }

    public bool IsValidGameMode(EGameMode gameMode) => gameMode == EGameMode.GuildWarBattle;

    /// <summary>The battleground's buff for the running event's element; none without one.</summary>
    public List<ArchetypeAbility> GetActiveEventStaticBuffs()
    {
        var active = ActiveGuildWarEvent;
        var buff = active != null ? elementalBuffs.GetValueOrDefault(active.eventElement) : null;
        return buff != null ? [buff] : [];
    }

    /// <summary>The guild of the current war that has the player as a member.</summary>
    public Guild? GetPlayerGuild(string player_id)
    {
        if (CurrentGuildWar == null)
        {
            Log.Error("Trying to get a player's guild when there's no current war");
            return null;
        }
        var found = CurrentGuildWar.participants.Find(p => p.guild?.GetMember(player_id) != null)?.guild;
        if (found == null)
            Log.Error("Player doesn't belong to the your guild or the opponent's");
        return found;
    }

    public string GetPlayerName(string player_id) => GetPlayerGuild(player_id)?.GetMember(player_id)?.name ?? "";
}
