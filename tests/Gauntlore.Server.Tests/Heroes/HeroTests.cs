namespace Gauntlore.Server.Tests.Heroes;

public sealed class HeroTests : IDisposable
{
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "archetypeLevelCapFactor": 1 },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "witch"],
                      "initialArchetype": "knight", "archetypeTrainCost": { "baseValue": 90, "levelUpData": { "b": 10 } } },
          "knight": { "configType": "ArchetypeConfig", "abilities": ["guard"], "experienceLevels": { "baseValue": 30 } },
          "archer": { "configType": "ArchetypeConfig", "abilities": ["aim"] },
          "witch": { "configType": "ArchetypeConfig" },
          "offer": { "configType": "ArchetypeRewardConfig", "archetype": "witch" },
          "guard": { "configType": "ArchetypeAbilityConfig", "craftingMaterial": "rune", "unlockLevel": 1,
                     "unlockGoldCost": 40, "unlockMaterialCost": 2,
                     "upgradeGoldCosts": { "baseValue": 50, "levelUpData": { "b": 25 } },
                     "upgradeMaterialCosts": { "baseValue": 1, "levelUpData": { "b": 1.5 } } },
          "aim": { "configType": "ArchetypeAbilityConfig" },
          "rune": { "configType": "CraftingMaterialConfig" }
        }
        """;

    private static readonly object Knight = new { archetype = "knight" };
    private static readonly object Guard = new { archetype = "knight", ability = "guard" };

    private readonly TestServer server = new(GameJson.Parse(Config));
    private readonly TestPlayer player;

    public HeroTests() => player = server.NewPlayer();

    private OwnedHero Hero => player.Record.Items("archetypes")[0].As<OwnedHero>();

    public void Dispose() => server.Dispose();

    [Fact]
    public void OnlyTheFirstHeroAndRewardsAreFree()
    {
        player.IsRefused("add_archetype", new { archetype = "archer" });
        player.Send("add_archetype", Knight);
        player.IsRefused("add_archetype", new { archetype = "archer" });
        Assert.Empty(player.Send("add_archetype", new { archetype = "witch" }).Object("cards"));
        player.IsRefused("add_archetype", new { archetype = "witch" });
    }

    [Fact]
    public void TrainingChargesForTheRestOfTheLevelAndStopsAtTheCap()
    {
        player.IsRefused("train_archetype", Knight);
        player.Edit(call => OwnedHeroes.Add(call, "knight"));
        player.Edit(call => (call.Profile.gold, call.Rows<OwnedHero>()["knight"].experience) = (59, 10));
        player.IsRefused("train_archetype", Knight);

        // Two thirds of 90 come to 61 when rounded up in doubles.
        player.Edit(call => call.Profile.gold = 1060);
        player.Send("train_archetype", Knight);
        player.IsRefused("train_archetype", Knight);

        Assert.Equal((1000, 1, 0), (player.Record.Int("gold"), Hero.level, Hero.experience));
    }

    [Fact]
    public void AnAbilityNeedsItsHeroLevelAndIsPricedAtTheLevelItLeaves()
    {
        player.Send("add_archetype", Knight);
        Stock(level: 0, runes: 9);
        player.IsRefused("unlock_ability", Guard);
        player.IsRefused("unlock_ability", new { archetype = "knight", ability = "aim" });
        Stock(level: 3, runes: 1);
        player.IsRefused("unlock_ability", Guard);
        Stock(level: 3, runes: 9);
        player.IsRefused("upgrade_ability", Guard);

        Assert.Equal((40, 2), Buy("unlock_ability"));
        player.IsRefused("unlock_ability", Guard);
        Assert.Equal((50, 1), Buy("upgrade_ability"));
        Assert.Equal((75, 2), Buy("upgrade_ability"));
        player.IsRefused("upgrade_ability", Guard);

        Assert.Equal((335, 4), (player.Record.Int("gold"), player.Record["craftingMaterials"].Int("rune")));
        Assert.Equal(2, Hero.abilityLevels["guard"]);

        void Stock(int level, int runes) =>
            player.Edit(call =>
                (call.Rows<OwnedHero>()["knight"].level, call.Profile.craftingMaterials["rune"]) = (level, runes)
            );

        (int, int) Buy(string command)
        {
            var reply = player.Send(command, Guard);
            return (reply.Int("gold_cost"), reply.Int("material_cost"));
        }
    }
}
