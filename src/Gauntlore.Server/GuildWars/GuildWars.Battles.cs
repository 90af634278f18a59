using Gauntlore.Server.Guilds;
using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.GuildWars;

/// <summary>A feature that lends heroes says whether the player may fight with this one now, and marks it used.</summary>
public sealed class BorrowedHeroUsed(string archetype, bool quit)
{
    public string Archetype { get; } = archetype;

    /// <summary>The battle was cut short by closing the game.</summary>
    public bool Quit { get; } = quit;

    public bool Accepted { get; set; }
}

// Taking part: the sign-up, battle keys, the end of a battle and a battle cut short.
public static partial class GuildWars
{
    private const int MostTurns = 10_000;

    [Command("guild_war_event_sign_up")]
    private static object SignUp(Call call, string guildId)
    {
        var (guild, seat) = Guilds.Guilds.Mine(call, guildId);
        call.Require(GuildRanks.MayEdit(seat.position), "Only the leaders sign a guild up");
        var (season, record) = Latest(call) ?? throw new Refusal("No war event");
        // Members come and go, and the event ends, while the leader's pop-up is open: a sign-up that comes too late or
        // too small is turned down with an answer, never as a client that is out of step.
        if (call.Now >= season.End || guild.members.Count < MembersNeeded(call, season))
            return new { success = false };
        if (!record.signedUp.Contains(guildId))
            record.signedUp.Add(guildId);
        return new { success = true };
    }

    /// <summary>The members that a guild needs to sign up for the season.</summary>
    private static int MembersNeeded(Call call, WarCalendar.Season season) =>
        SignUpRules.MinimumMembers(call.Server.Options.Environment, season.Event.minPlayersGuild);

    [Command("purchase_battle_keys")]
    private static object PurchaseKeys(Call call, int count)
    {
        var config = Config(call);
        var (season, war) = PlayersWar(call);
        call.Require(count >= 1, "Not a number of keys");
        var round = season.WarAt(call.Now);
        call.Require(
            season.WarEnd(round) - call.Now > config.secondsBeforeEndOfWarPurchasingNotPermitted,
            "Keys are no longer sold in this war"
        );
        Refill(call, season, war);
        var profile = call.Profile;
        call.Require(
            profile.battleKeysPurchasedDuringCurrentWar + count <= season.Event.maximumPurchasableBattleKeys,
            "No more keys may be bought in this war"
        );
        var cost = count * config.battleKeyGemsCost;
        profile.SpendGems(cost);
        profile.battleKeys += count;
        profile.battleKeysPurchasedDuringCurrentWar += count;
        profile.totalBattleKeysBought += count;
        return new { cost };
    }

    /// <summary>
    /// Scores a battle against a member of the rival guild. One that ends after its war is over scores nothing and
    /// says so; anything that names another guild, a stranger or heroes the player does not have is refused.
    /// </summary>
    [Command("guild_war_battle_end")]
    private static object EndBattle(
        Call call,
        string guildId,
        string opponentId,
        bool win,
        int health,
        int turns,
        string war,
        List<string> own_archetypes,
        string? donated_archetype = null,
        string? bragId = null
    )
    {
        var config = Config(call);
        var (guild, _) = Guilds.Guilds.Mine(call, guildId);
        call.Require(health is >= 0 and <= 100 && turns <= MostTurns, "Not a battle's health and turns");
        call.Require(
            own_archetypes.Count is >= 1 && own_archetypes.Count <= Math.Max(1, config.partySize),
            "Not a team"
        );
        call.Require(own_archetypes.TrueForAll(id => call.Rows<OwnedHero>().Find(id) != null), "Not the player's hero");
        var (season, record) = Latest(call) ?? throw new Refusal("No war event");
        var fought = War(call, war);
        call.Require(fought != null && fought.Side(guildId) != null, "Not a war of the player's guild");
        var rival = Guilds.Guilds.Find(call, fought.Other(guildId)!.guildId);
        var defender = rival?.Seat(opponentId);
        call.Require(defender != null, "Not a member of the rival guild");
        // Fought, whether or not it scores: what the fight dealt, healed and shielded counts for the quests.
        Quests.Deeds.HeroesMet(call, [opponentId], Math.Max(1, config.partySize));
        if (Fighting(call, season, record, guildId) != fought)
            return new { success = false };

        WarMates.Fight(call, season, fought, call.Now);
        var state = Refill(call, season, fought);
        var cost = config.battleKeyCost + (donated_archetype != null ? config.useDonatedArchetypeKeyCost : 0);
        var profile = call.Profile;
        call.Require(profile.battleKeys >= cost, "Not enough battle keys");
        if (donated_archetype != null)
            call.Require(call.Raise(new BorrowedHeroUsed(donated_archetype, quit: false)).Accepted, "Not a lent hero");
        var bragMet = bragId != null;
        call.Require(!bragMet || (win && bragId == season.Event.eventBragId), "Not the event's brag");

        var battle = new WarScoring.Battle(
            win,
            health,
            turns,
            defender.position,
            fought.Other(guildId)!.Member(opponentId).strikes,
            profile.fameLevel,
            call.For(opponentId).Profile.fameLevel,
            bragMet,
            UsesCard(call, own_archetypes, season.Event.bragCard)
        );
        var points = WarScoring.Score(config, season.Event, battle);
        Record(call, fought, guildId, call.PlayerId, opponentId, win, points.Total, bragMet ? bragId : null, call.Now);

        // The client counts one key a battle, whatever it cost; the balance is the server's.
        profile.battleKeys -= cost;
        profile.totalBattleKeysSpent += 1;
        Quests.Sightings.Saw(call, Quests.Deeds.GuildWarBattles);
        profile.totalGuildPointsEarned += points.Total;
        profile.guildPointsBalance += points.Total;
        if (bragMet && state.bragKeysAwarded < season.Event.maximumBragBattleKeysAwardable)
        {
            state.bragKeysAwarded++;
            profile.battleKeys++;
        }

        var reply = new Dictionary<string, object?>
        {
            ["success"] = true,
            ["score"] = points.Total,
            ["totalGuildPointsEarned"] = profile.totalGuildPointsEarned,
            ["guildPointsBalance"] = profile.guildPointsBalance,
            ["battleKeys"] = profile.battleKeys,
        };
        if (bragMet)
            (reply["brag_bonus"], reply["totalAwarded"]) = (points.Brag, state.bragKeysAwarded);
        if (battle.BragCardUsed)
            reply["brag_card_bonus"] = points.Card;
        return reply;
    }

    /// <summary>A war battle left by closing the game costs its keys, as a lost one would, but scores nothing.</summary>
    [Command("guid_war_battle_quit")]
    private static object Quit(Call call, string? donated_archetype = null)
    {
        var config = Config(call);
        var (season, war) = PlayersWar(call);
        Refill(call, season, war);
        var cost = config.battleKeyCost + (donated_archetype != null ? config.useDonatedArchetypeKeyCost : 0);
        if (donated_archetype != null)
            call.Require(call.Raise(new BorrowedHeroUsed(donated_archetype, quit: true)).Accepted, "Not a lent hero");
        var profile = call.Profile;
        profile.battleKeys = Math.Max(0, profile.battleKeys - cost);
        return new { success = true, battleKeys = profile.battleKeys };
    }

    /// <summary>The running war of the player's guild; anything else is refused.</summary>
    private static (WarCalendar.Season Season, WarRecord War) PlayersWar(Call call)
    {
        var (season, record) = Latest(call) ?? throw new Refusal("No war event");
        var war = Fighting(call, season, record, Guilds.Guilds.Of(call)?.id);
        call.Require(war != null, "The guild fights no war now");
        return (season, war);
    }

    /// <summary>The guild's war that its members may attack in now: one running, not in its cool-down.</summary>
    private static WarRecord? Fighting(Call call, WarCalendar.Season season, WarSeasonRecord record, string? guildId) =>
        call.Now < season.WarEnd(season.WarAt(call.Now)) ? WarOf(call, season, record, guildId) : null;

    /// <summary>
    /// Whether the player may fight a war battle before <paramref name="until"/>: the guild's war runs now, or a war
    /// begins by then, which the guild has declared for or may still declare for, with the members that a sign-up
    /// needs. A war under way without the guild, a cool-down with no war after it, and the quiet between seasons hold
    /// none.
    /// </summary>
    public static bool MayFightBefore(Call call, long until)
    {
        var guild = Guilds.Guilds.Of(call);
        if (guild == null || Latest(call) is not var (season, record))
            return false;
        if (Fighting(call, season, record, guild.id) != null)
            return true;
        var calendar = WarCalendar.Of(call);
        for (var next = season; next.Start < until; next = calendar.At(next.Number + 1))
        {
            var declared = next.Number == season.Number && record.signedUp.Contains(guild.id);
            if (!declared && guild.members.Count < MembersNeeded(call, next))
                continue;
            for (var war = 0; war < next.Wars; war++)
            {
                if (next.WarStart(war) > call.Now && next.WarStart(war) < until)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether the featured card is in the deck of one of the heroes the player fought with.</summary>
    private static bool UsesCard(Call call, List<string> heroes, string card) =>
        card != ""
        && heroes.Exists(id =>
            call.Rows<OwnedHero>().Find(id)?.deck.Exists(owned => call.Rows<OwnedCard>().Find(owned)?.configId == card)
            == true
        );
}
