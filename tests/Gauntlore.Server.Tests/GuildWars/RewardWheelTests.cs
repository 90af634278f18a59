using Gauntlore.Server.GuildWars;
using Gauntlore.Server.Tests.Guilds;

namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>The wheel of a season that is over: its spins, its draw from the guild's tier, and the winners' read.</summary>
public sealed class RewardWheelTests : OnePlayerTest
{
    // A season every other day: announced at noon, starting at six, three wars, winners an hour after the last. Two
    // tiers: first place, and everyone after.
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["slash"], "experienceLevels": { "baseValue": 50 } },
          "guilds": { "configType": "GuildConfig", "fameLevelRequired": 0, "maximumSize": 5, "createGuildCost": 0,
                      "giftPointsPerRarity": { "Common": 10 }, "boosterDonationIntervalInSeconds": 3600,
                      "giftPointsIntervalInSeconds": 86400, "maxJoinRequests": 3 },
          "war": { "configType": "GuildWarConfig", "announcementSecondsBeforeEventStart": 21600, "battleKeyCost": 1,
                   "pointsForWinning": 100, "pointsForLosing": 10, "pointsForDefensiveWin": 20,
                   "minSpinsPerGuildMember": 1, "maxSpinsPerGuildMember": 3, "numSpinsContributedPerMember": 1,
                   "minScoreForSpins": 1, "partySize": 2 },
          "tide": { "configType": "GuildWarEventConfig", "start": 1768240800000, "end": 1768294799999,
                    "warDurationSeconds": 14400, "cooldownSeconds": 3600, "cooldownAfterEndSeconds": 3600,
                    "maximumPurchasableBattleKeys": 3, "battleKeyRefillCount": 5 },
          "first": { "configType": "GuildWarEventRewardsTierConfig", "owner": "tide", "minRank": 1, "maxRank": 1,
                     "rewardIds": ["first-gold"] },
          "rest": { "configType": "GuildWarEventRewardsTierConfig", "owner": "tide", "isPercentage": true,
                    "maxPercentage": 100, "rewardIds": ["rest-card", "rest-set"] },
          "first-gold": { "configType": "RewardContainerConfig", "type": 0, "quantity": 2, "rewardId": "gold" },
          "rest-card": { "configType": "RewardContainerConfig", "type": 1, "quantity": 1, "rewardId": "slash" },
          "rest-set": { "configType": "RewardContainerConfig", "type": 4, "quantity": 1, "rewardId": "set" },
          "gold": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 500 },
          "slash": { "configType": "CardConfig" },
          "set": { "configType": "RandomRewardSetConfig", "rewardSet": 4 }
        }
        """;

    public RewardWheelTests()
        : base(Config) { }

    private string FoundAndDeclare()
    {
        var guild = Player.FoundGuild("Wardens");
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        return guild;
    }

    private void AfterTheWinners() => Server.Clock.Advance(TimeSpan.FromHours(6 + 15 + 1.5));

    private void GiveSpins(string guild, int spins) =>
        Player.Edit(call =>
        {
            var (_, record) = RewardWheel.SpinSeason(call)!.Value;
            var member = record.guilds[guild].members[call.PlayerId] = new MemberTotals { score = 200 };
            (member.numSpinsRemaining, member.totalSpins) = (spins, spins);
        });

    private int Cards() =>
        Player.Read(call => call.Rows<OwnedCard>().All().Values.Count(card => card.configId == "slash"))
        - StartingCards;

    private int StartingCards { get; set; }

    private JsonNode Winners => Player.Get("v1/guildwars/getwinners").Json;

    /// <summary>The wheel turns from the very moment the winners are told.</summary>
    [Fact]
    public void TheWheelTurnsFromTheMomentTheWinnersAreTold()
    {
        var guild = FoundAndDeclare();
        Server.Clock.Advance(TimeSpan.FromHours(6 + 15 + 1));
        Player.Read(call => Gauntlore.Server.GuildWars.GuildWars.State(call));
        GiveSpins(guild, 1);
        Assert.True(Player.Send("guild_war_event_spin_wheel")["success"]!.GetValue<bool>());
    }

    /// <summary>A guild that never declared reads the winners, but holds no place among them and no standing.</summary>
    [Fact]
    public void AGuildThatDidNotDeclareReadsTheWinnersWithoutAPlaceOrStanding()
    {
        Player.FoundGuild("Wardens");
        AfterTheWinners();
        var winners = Winners;
        Assert.Equal(3, winners["eventWinners"]!.AsArray().Count);
        Assert.True(winners["rank"] is null && winners["rankWithinGuild"] is null && winners["ranks"] is null);
    }

    /// <summary>The player's screen may still show a wheel that has gone: its spin is a no, and nothing is paid.</summary>
    [Fact]
    public void ASpinOfAWheelThatHasGoneIsANoAndPaysNothing()
    {
        var guild = FoundAndDeclare();
        AfterTheWinners();
        Player.Read(call => Gauntlore.Server.GuildWars.GuildWars.State(call));
        GiveSpins(guild, 1);
        StartingCards = Cards();
        Player.Send("guild_leave", new { player = Player.Id, guildId = guild });

        Assert.False(Player.Send("guild_war_event_spin_wheel")["success"]!.GetValue<bool>());
        Assert.Equal(0, Cards());
    }

    [Fact]
    public void ASpinDrawsFromTheGuildsTierAndCountsDownUntilNoneIsLeft()
    {
        var guild = FoundAndDeclare();
        Player.IsRefused("guild_war_event_spin_wheel");
        AfterTheWinners();
        Player.Read(call => Gauntlore.Server.GuildWars.GuildWars.State(call));
        GiveSpins(guild, 2);
        StartingCards = Cards();

        // The server's own guilds declared and fought too, and each of them outscored a guild that never fought.
        var winners = Winners;
        Assert.Equal(3, winners["eventWinners"]!.AsArray().Count);
        Assert.True(winners["rank"]!.GetValue<int>() > 0);
        var own = winners["ranks"]![winners["rankWithinGuild"]!.GetValue<int>()]!;
        Assert.Equal((Player.Id, 2), (own["id"]!.GetValue<string>(), own["remainingSpins"]!.GetValue<int>()));

        // Not first, so the wheel is the second tier's, whose random set stays off it.
        for (var spin = 0; spin < 2; spin++)
        {
            var resp = Player.Send("guild_war_event_spin_wheel");
            Assert.True(resp["success"]!.GetValue<bool>());
            Assert.Equal("rest-card", resp["reward_container_id"]!.GetValue<string>());
            Assert.Equal("slash", resp["added_cards"]![0]!["configId"]!.GetValue<string>());
        }
        Assert.Equal(2, Cards());

        // With none left, the spin is refused and nothing is paid.
        Player.IsRefused("guild_war_event_spin_wheel");
        Assert.Equal(2, Cards());
        Assert.Equal(
            0,
            Winners["ranks"]![Winners["rankWithinGuild"]!.GetValue<int>()]!["remainingSpins"]!.GetValue<int>()
        );
    }
}
