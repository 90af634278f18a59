/*
 * Tests who gets daily quests and what they pay. Two tests edit the player's profile on a server
 * built from the config below, then ask for the day's set through daily_quests_start. A set
 * already dealt stands until the day ends, so joining a guild shows only after the clock moves on.
 * The third test sends no command and calls RewardsOf on configs built by hand.
 */
using Gauntlore.Server.Daily;
using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.Tests.Daily;

/// <summary>Who is dealt the day's quests, which of them, and the set that each kind of quest pays.</summary>
public sealed class DailyQuestGateTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The day asks for three quests and the pool holds three, so luck plays no part: a quest
    /// missing from the set was held back by a gate.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "daily": { "configType": "DailyQuestsConfig", "easyQuestIds": ["plain", "donate", "ask"], "numDailyEasyQuests": 3,
                     "dailyQuestsActive": true, "fameLevelRequired": 2 },
          "plain": { "configType": "QuestConfig", "questCategory": 13, "objectives": ["plain-o"] },
          "plain-o": { "configType": "ObjectiveCompleteDungeonConfig", "carrier": "plain", "quantity": 1 },
          "donate": { "configType": "QuestConfig", "questCategory": 13, "questSubcategory": 6, "objectives": ["donate-o"] },
          "donate-o": { "configType": "ObjectiveDonateBoostersGuildConfig", "carrier": "donate", "quantity": 1 },
          "ask": { "configType": "QuestConfig", "questCategory": 13, "questSubcategory": 7, "objectives": ["ask-o"] },
          "ask-o": { "configType": "ObjectiveRequestBoostersGuildConfig", "carrier": "ask", "quantity": 1 }
        }
        """;

    private List<string> Today() => Player.Send("daily_quests_start").Get<List<string>>("todayEasyQuests");

    private void Famous() => Player.Edit(call => call.Profile.fameLevel = 2);

    [Fact]
    public void APlayerBelowTheFameTheyNeedIsDealtNone()
    {
        Assert.Empty(Player.Record.Get<List<string>>("todayEasyQuests"));
        Player.IsRefused("daily_quests_start");
        Assert.Empty(Player.Record["activeQuests"]!.AsObject());

        // The refused start did not use up the day: once fame reaches the required 2, a start on
        // the same day deals. Only the quest without a guild subcategory comes.
        Famous();
        Assert.Equal(["plain"], Today());
    }

    [Fact]
    public void TheQuestsOfAGuildsBoostersAreDealtOnlyToAMember()
    {
        Famous();
        Assert.Equal(["plain"], Today());

        // Membership is written on both sides, in the guild's member list and in the player's
        // profile.
        Player.Edit(call =>
        {
            var guild = new GuildRecord { id = "oaks", members = [new() { playerId = call.PlayerId }] };
            call.Store.Rows<GuildRecord>(guild.id).Add("", guild);
            call.Profile.playerGuild = guild.id;
        });
        Server.Clock.Advance(TimeSpan.FromDays(1));
        // Sorted, because the order of dealing is not what is tested.
        Assert.Equal(["ask", "donate", "plain"], Today().Order());
    }

    /// <summary>The kinds of daily quest by their number, whose names file the sets that they pay.</summary>
    private static readonly string[] Kinds =
    [
        "CompleteDungeons",
        "CompleteEliteDungeons",
        "CompleteGauntletDungeons",
        "WinArenaBattles",
        "DispatchBounties",
        "CompleteBounties",
        "DonateBoostersGuild",
        "RequestBoostersGuild",
        "LevelUpCards",
        "UseGoldHouse",
        "ActivateBonusLoot",
        "ActivateDoubleLoot",
        "PlayGuildWarBattles",
        "OpenFreePack",
        "CompleteAll",
    ];

    [Fact]
    public void EachKindOfDailyQuestPaysTheSetFiledUnderItsNameOrItsNumber()
    {
        // Each kind pays a set holding just its own name, so a number leading to the wrong name
        // would show: 6 must give DonateBoostersGuild.
        var byName = new DailyQuestsConfig
        {
            dailyQuestRewards = Kinds.ToDictionary(kind => kind, kind => (List<string>)[kind]),
        };
        var byNumber = new DailyQuestsConfig { dailyQuestRewards = new() { ["3"] = ["arena"] } };

        Assert.Equal(Kinds.Select(kind => (List<string>)[kind]), Kinds.Select((_, number) => byName.RewardsOf(number)));
        Assert.Equal(["arena"], byNumber.RewardsOf(3));
        // A kind with no set filed gives an empty list, not an exception.
        Assert.Empty(byNumber.RewardsOf(4));
    }
}
