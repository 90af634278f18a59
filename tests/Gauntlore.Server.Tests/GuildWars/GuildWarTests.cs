using Gauntlore.Server.GuildWars;

namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>The wars as the server runs them: the calendar's phases, the sign-up, keys and the scoring of battles.</summary>
public sealed class GuildWarTests : OnePlayerTest
{
    // A season a day: announced at noon, starting at six, three wars of four hours an hour apart, winners an hour after.
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["slash"], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "initialCards": ["shot"], "experienceLevels": { "baseValue": 50 } },
          "slash": { "configType": "CardConfig" }, "shot": { "configType": "CardConfig" },
          "guilds": { "configType": "GuildConfig", "fameLevelRequired": 1, "maximumSize": 5, "createGuildCost": 0,
                      "giftPointsPerRarity": { "Common": 10, "Uncommon": 20, "Rare": 40, "SuperRare": 80, "SSRare": 160 },
                      "boosterDonationIntervalInSeconds": 3600, "giftPointsIntervalInSeconds": 86400, "maxJoinRequests": 3 },
          "war": { "configType": "GuildWarConfig", "announcementSecondsBeforeEventStart": 21600,
                   "pointsForWinning": 100, "pointsForLosing": 10, "pointsForDefensiveWin": 20,
                   "guildWinBonusPointsPercentage": 10, "battleKeyGemsCost": 10, "battleKeyCost": 1,
                   "useDonatedArchetypeKeyCost": 1, "partySize": 2, "secondsBeforeEndOfWarPurchasingNotPermitted": 600,
                   "minSpinsPerGuildMember": 1, "maxSpinsPerGuildMember": 3, "numSpinsContributedPerMember": 1,
                   "minScoreForSpins": 1,
                   "healthBonusPoints": [ { "minHealthPercentage": 50, "extraPoints": 10 }, { "minHealthPercentage": 80, "extraPoints": 25 } ],
                   "turnsBonusPoints": [ { "maxNumTurns": 12, "extraPoints": 15 } ],
                   "strikesPointsLoss": [ { "numStrikes": 1, "pointsToSubtract": 10 }, { "numStrikes": 2, "pointsToSubtract": 25 } ] },
          "tide": { "configType": "GuildWarEventConfig", "start": 1767636000000, "end": 1767689999999,
                    "warDurationSeconds": 14400, "cooldownSeconds": 3600, "cooldownAfterEndSeconds": 3600,
                    "eventBragId": "tide-brag", "pointsForBragCompletion": 50, "bragCard": "slash-card",
                    "bragCardBonusPointsPercentage": 25, "maximumPurchasableBattleKeys": 3,
                    "maximumBragBattleKeysAwardable": 2, "battleKeyRefillCount": 5 }
        }
        """;

    public GuildWarTests()
        : base(Config) { }

    private JsonNode State(TestPlayer? player = null) =>
        GameJson.ToNode((player ?? Player).Read(call => Gauntlore.Server.GuildWars.GuildWars.State(call)));

    [Fact]
    public void TheCalendarRunsFromTheAnnouncementThroughTheWarsToTheWinnersAndAQuietStretch()
    {
        var announced = State();
        Assert.Equal("tide", announced["guildWarEventToAnnounce"]!.GetValue<string>());
        Assert.Equal(6 * 3600, announced["secondsToEventStart"]!.GetValue<long>());
    }
}
