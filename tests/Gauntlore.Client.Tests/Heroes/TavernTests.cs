using static Gauntlore.Client.Campaign.DungeonBase.EDungeonDifficulty;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Client.Tests.Heroes;

public sealed class TavernTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    /// <summary>
    /// The first location's team cannot be edited, and fills itself only while there is one hero. A second hero must
    /// therefore come after a first battle there, which saves the team, and before a dungeon that needs two.
    /// </summary>
    [Fact]
    public void ANewPlayerHiresASecondHeroBetweenTheFirstBattleAndTheFirstTeamOfTwo()
    {
        var first = DungeonManager.Instance.dungeonSequences[0];
        var catalogue = ArchetypeManager.Instance;
        Assert.All(first.dungeons, dungeon => Assert.True(first.IsForOneHero(dungeon), dungeon.Name));

        var fameLevel = FameLevelAfterWinning(first);
        Assert.InRange(catalogue.archetypeHireFameLevelRequirements[1], 1, fameLevel);
        Assert.InRange(Challenges.Instance.fameLevelRequired, 1, fameLevel);
        Assert.InRange(catalogue.NextHireCost(game.Player), 0, game.Player.Gold);
    }

    [Fact]
    public void AnAbilityThatTheServerPricesOtherwiseRebootsTheGame()
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        game.Given(call => call.Profile.craftingMaterials[rune] = 5);
        var (before, trait) = (game.Player, game.Hero("Aldric").Abilities[0]);
        trait.unlockGoldCost--;

        game.Tap("HUB_HEROES").See("TAVERN_TRAIN_HERO");
        game.Tap(game.Find<AbilityUIElement>(panel => panel.Ability == trait).action);
        game.ExpectError("consistency failure").ExpectError("Expected: 99, Server: 100").See("SESSION_SERVER_ERROR");
        Assert.Equal(ArchetypeAbility.Locked, trait.Level);
        Assert.Equal(5, before.GetCraftingMaterial(trait.craftingMaterial));

        game.Tap("FE_OK");
        Assert.NotSame(before, game.UntilLoaded().Player);
        Assert.Equal(0, game.Hero("Aldric").Abilities[0].Level);
    }

    private int FameLevelAfterWinning(DungeonSequence location)
    {
        var (fame, level) = (
            location.dungeons.Sum(d => CampaignObjectivesPopUp.Preview(d, NORMAL).Rewards[RewardType.Fame]),
            0
        );
        while (fame >= game.Player.fameLevels.ComputeLevelValue(level))
            fame -= game.Player.fameLevels.ComputeLevelValue(level++);
        return level;
    }
}
