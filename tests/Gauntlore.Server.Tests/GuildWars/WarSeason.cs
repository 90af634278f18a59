namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>
/// What the wars' tests stand on: two heroes, guilds that a famous player may found for nothing, and a season every
/// other day, announced at noon and starting at six, whose wars last four hours, an hour apart.
/// </summary>
public static class WarSeason
{
    private const string Ground = """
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
          "war": { "configType": "GuildWarConfig", "announcementSecondsBeforeEventStart": 21600 },
          "tide": { "configType": "GuildWarEventConfig", "start": 1768240800000, "end": 1768294799999,
                    "warDurationSeconds": 14400, "cooldownSeconds": 3600, "cooldownAfterEndSeconds": 3600,
                    "maximumPurchasableBattleKeys": 3, "battleKeyRefillCount": 5 }
        }
        """;

    /// <summary>
    /// The shared records with a test's own, each set in turn: a member it names is set in the record of that id.
    /// </summary>
    public static string With(params string[] records)
    {
        var config = GameJson.Parse(Ground).AsObject();
        foreach (var (id, record) in records.SelectMany(own => GameJson.Parse(own).AsObject()))
        {
            if (config[id] is JsonObject shared && record is JsonObject own)
            {
                foreach (var (key, value) in own)
                    shared[key] = value?.DeepClone();
            }
            else
                config[id] = record?.DeepClone();
        }
        return config.ToJsonString();
    }
}
