/*
 * Checks the tavern's hiring, ability prices and training terms in a loaded game with a server
 * behind it. Tests change one side, by Given on the server's data or directly on the client's
 * catalogue, and then look at what the client shows or allows. FameLevelAfterWinning works out how
 * far the first location takes a new player.
 */
using static Gauntlore.Client.Campaign.DungeonBase.EDungeonDifficulty;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Client.Tests.Heroes;

public sealed class TavernTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose()
    {
        // Finish runs first, and the using block disposes of the driver even if Finish throws.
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
        // The lower bound of 1 keeps the second hero from being hired before any battle. The upper
        // bound makes sure that winning the first location is enough.
        Assert.InRange(catalogue.archetypeHireFameLevelRequirements[1], 1, fameLevel);
        Assert.InRange(Challenges.Instance.fameLevelRequired, 1, fameLevel);
        // Compared with the gold the player holds at the start, so the hire does not depend on any
        // winnings.
        Assert.InRange(catalogue.NextHireCost(game.Player), 0, game.Player.Gold);
    }

    [Fact]
    public void AnAbilityThatTheServerPricesOtherwiseRebootsTheGame()
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        game.Given(call => call.Profile.craftingMaterials[rune] = 5);
        // Keeps the player and the ability as they are now, because the reboot replaces the player
        // object and the old one is needed for comparison.
        var (before, trait) = (game.Player, game.Hero("Aldric").Abilities[0]);
        // Lowers the price on the client alone, from 100 to 99, which gives the two numbers in the
        // expected error.
        trait.unlockGoldCost--;

        game.Tap("HUB_HEROES").See("TAVERN_TRAIN_HERO");
        game.Tap(game.Find<AbilityUIElement>(panel => panel.Ability == trait).action);
        game.ExpectError("consistency failure").ExpectError("Expected: 99, Server: 100").See("SESSION_SERVER_ERROR");
        // The client must not apply the unlock it could not agree on: the ability stays locked and
        // all five materials are still there.
        Assert.Equal(ArchetypeAbility.Locked, trait.Level);
        Assert.Equal(5, before.GetCraftingMaterial(trait.craftingMaterial));

        game.Tap("FE_OK");
        // A different player object proves that the game was loaded again and not just carried on.
        Assert.NotSame(before, game.UntilLoaded().Player);
        Assert.Equal(0, game.Hero("Aldric").Abilities[0].Level);
    }

    [Fact]
    public void OnlyAHeroOfTheCatalogueWithinItsDatesIsForHire()
    {
        var catalogue = ArchetypeManager.Instance;
        // Only one of the two gets an end date, so the other shows that the date is what removes a
        // hero from hire.
        var (gone, kept) = (catalogue.archetypes[1], catalogue.archetypes[2]);
        (gone.hasEndDate, gone.end) = (true, 1000);

        Assert.False(catalogue.IsArchetypeAvailable("nobody"));
        Assert.False(catalogue.IsArchetypeAvailable(gone.Id));
        Assert.True(catalogue.IsArchetypeAvailable(kept.Id));
        Assert.DoesNotContain(gone, catalogue.GetAvailableArchetypes());
    }

    // Training from level 1 costs 80 in full; at fame level 0 the cap is level 2.
    [Theory]
    [InlineData(80, 0, false, false)]
    [InlineData(79, 0, true, false)]
    [InlineData(1000, 1, false, true)]
    public void TheTrainingTermsShowWhatTheGoldAndTheCapAllow(int gold, int level, bool isShort, bool isCapped)
    {
        // Set on the server before the party screen opens. Single also relies on a new player
        // owning exactly one hero.
        game.Given(call =>
        {
            call.Profile.gold = gold;
            call.Rows<Gauntlore.Server.Heroes.OwnedHero>().All().Values.Single().level = level;
        });
        game.OpenParty();
        var (dialog, hero) = (game.Find<TrainArchetypeDialog>(), game.Hero("Aldric"));

        // A grey button greys its price as well.
        if (!isCapped)
            Assert.Equal(isShort ? dialog.costNotEnoughColor : dialog.costDefaultColor, dialog.gold.Color);
        var promise = isCapped ? "" : $" <sprite=6> {hero.GetHealth(level + 1)}";
        Assert.Equal($"{"TAVERN_HP2".Localise()}: {hero.GetHealth(level)}{promise}", dialog.health.Text);
        // Only the cap greys the button. With 79 gold the price changes colour, but the button
        // keeps its full colour.
        Assert.Equal(isCapped ? 1 : 0, dialog.trainButton.Require<UIDesaturate>().CurrentDesaturation);
    }

    private int FameLevelAfterWinning(DungeonSequence location)
    {
        var (fame, level) = (
            location.dungeons.Sum(d => CampaignObjectivesPopUp.Preview(d, NORMAL).Rewards[RewardType.Fame]),
            0
        );
        // Takes off the cost of one level after another while the fame lasts. If the levels cost
        // 10, 20 and 40, a fame of 35 would pay for the first two, leave 5 and return 2.
        while (fame >= game.Player.fameLevels.ComputeLevelValue(level))
            fame -= game.Player.fameLevels.ComputeLevelValue(level++);
        return level;
    }
}
