/*
 * Checks what a reported kill pays and which reports are refused, in a run of one dungeon with two
 * monsters. Each test opens the run directly on the server's records, sends kills through the
 * player's commands and compares the record before and after. The expected sums follow from the
 * levels and rewards in the configuration.
 */
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Rewards;

public sealed class KillTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The den's level of 1 and the offsets put the rat at level 2 and the crow at level 0. The
    /// bounty is 10 and 5 more per level, so 10 + 2 × 5 = 20 for the rat.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig", "baseIntValues": { "Gold": 10 },
                       "levelUpData": [{ "category": "Gold", "b": 5 }] },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "archetypeLevelCapFactor": 1 },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight" },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3 } },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "cut": { "configType": "CardConfig", "experienceLevels": { "baseValue": 20 } },
          "den": { "configType": "DungeonConfig", "carrier": "den", "level": 1,
                   "rooms": [{ "combatants": [{ "combatant": "rat", "levelOffset": 1 }, { "combatant": "crow", "levelOffset": -1 }] }] },
          "rat": { "configType": "CombatantConfig", "carrier": "rat" },
          "bounty": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 0, "baseAmountCategory": "Gold",
                      "levelUpData": { "category": "Gold" } },
          "heroXp": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 2, "baseAmountOffset": 30 },
          "cardXp": { "configType": "RewardConfig", "carrier": "rat", "rewardType": 3, "baseAmountOffset": 7 },
          "crow": { "configType": "CombatantConfig", "carrier": "crow" },
          "feather": { "configType": "RewardConfig", "carrier": "crow", "rewardType": 1, "baseAmountOffset": 2 }
        }
        """;

    [Fact]
    public void AKillPaysItsMonstersLootAtItsLevelOnceToTheHeroesNamed()
    {
        Player.Send("add_archetype", new { archetype = "knight" });
        Player.Edit(call => Runs.Open(call, EGameMode.Campaign, "den", 0, team: null));
        // Read after the hero and the run are in place, so that the difference is the kill's
        // alone.
        var gold = Player.Record.Int("gold");
        // The packet is built once with a fixed id, so both sends below are the same packet and
        // the second must pay nothing.
        var kill = Packet("rat", Command("kill_enemy", Kill(2, 1.1f, "bounty", "heroXp", "cardXp")));

        Player.SendPackets(kill);
        Player.SendPackets(kill);

        // The bounty is 20 at level 2. In doubles 1.1 × 20 would round up to 23, but both sides count in floats.
        Assert.Equal(22, PlayerRules.LootedGold(20, 1.1f));
        var record = Player.Record;
        // The kill names an archer too, but the knight is the one hero owned, so it is first in
        // the list. Its deck holds card ids, which are the keys of the card map.
        var knight = record.Items("archetypes")[0].As<OwnedHero>();
        var cut = record["playerCards"].Member("cards").Get<OwnedCard>(knight.deck[0]);
        Assert.Equal((gold + 22, 22), (record.Int("gold"), record.Int("totalGoldEarned")));
        Assert.Equal((30, 7), (knight.experience, cut.experience));
    }

    [Fact]
    public void ALootListMustBelongToOneMonsterOfTheRunAtItsLevel()
    {
        Player.Edit(call => Runs.Open(call, EGameMode.Campaign, "den", 0, team: null));
        var (gold, gems) = (Player.Record.Int("gold"), Player.Record.Int("gems"));
        // In turn: rewards of two monsters, one reward twice, a factor too high, a negative one, a
        // level too high, the dungeon's own level, which neither monster has, and a negative
        // level.
        object[] refused =
        [
            Kill(2, 1, "bounty", "feather"),
            Kill(2, 1, "bounty", "bounty"),
            Kill(2, 101, "bounty"),
            Kill(2, -1, "bounty"),
            Kill(10_001, 1, "bounty"),
            Kill(1, 1, "bounty"),
            Kill(-1, 1, "bounty"),
        ];
        foreach (var kill in refused)
            Player.IsRefused("kill_enemy", kill);

        // Level 0 is valid here, being the crow's: 1 - 1. The refusals before it have not used up
        // its loot.
        Player.Send("kill_enemy", Kill(0, 1, "feather"));
        // A kill without rewards is accepted and adds nothing, so the gems rise by 2 in all.
        Player.Send("kill_enemy", Kill(0, 1));
        Assert.Equal((gold, gems + 2), (Player.Record.Int("gold"), Player.Record.Int("gems")));
    }

    private static object Kill(int level, float factor, params string[] rewards) =>
        new
        {
            rewards,
            level,
            factor,
            archetypes = new[] { "knight", "archer" },
        };
}
