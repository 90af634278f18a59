/*
 * Checks the cards a player owns: levels and experience, evolutions, feeding and selling, the
 * saved record and the copy dealt into battle. Nearly all tests start from Owned, which builds a
 * template with small round costs and clones it, so expected numbers can be added up by hand.
 * Levels run from 0 to 4 and evolutions from 0 to 3. Evolution results are stored per target id
 * and evolution index, which is why StatOf supplies the id of the card's only marker.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class OwnedCardTests : CardTableTest
{
    /// <summary>A common card of five levels that need 100, 110, 120... and feed 10, 15, 20...</summary>
    private static Card Owned(int level = 0, ECardElement element = ECardElement.Neutral)
    {
        var kind = Template(ECardType.Attack, [Enemy(), Status(ECardEffect.Burn)]);
        (kind.heroDeckCard, kind.CardElement) = (true, element);
        (kind.experienceLevels, kind.experienceFeedLevels) = (new(100, b: 10), new(10, b: 5));

        // The template's children may be inactive, so the search has to include them. All three
        // evolutions point at this one marker.
        var stat = kind.GetInChildren<Marker>(includeInactive: true);
        for (var evolution = 0; evolution < 3; evolution++)
            kind.evolutionLevels.Add(
                new() { targets = [new() { target = stat, evolutionStatIncreaseCategory = "Damage" }] }
            );

        // Cloned only after the template is complete, so that the clone gets its costs and
        // evolution targets.
        var card = kind.Clone();
        card.Level = level;
        return card;
    }

    private static string StatOf(Card card) => card.GetEffectsToCast<Marker>()[0].Id;

    /// <summary>
    /// Assigning experience settles the level at once. From level 0, 215 pays 100 and 110 and
    /// leaves 5 at level 2. From level 3, 5000 pays 130 and the rest stays, as level 4 is the last.
    /// Going down, -5 at level 2 becomes 110 - 5 = 105 at level 1, while at level 0 a debt simply
    /// remains, as with -30.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 0, 99)]
    [InlineData(0, 100, 1, 0)]
    [InlineData(0, 215, 2, 5)]
    [InlineData(3, 5000, 4, 4870)]
    [InlineData(2, -5, 1, 105)]
    [InlineData(1, -130, 0, -30)]
    public void ExperienceMovesTheLevelBothWays(int from, int experience, int level, int left)
    {
        var card = Owned(from);
        card.Experience = experience;
        Assert.Equal((level, left), (card.Level, card.Experience));
    }

    [Fact]
    public void TotalsCountEveryLevelOfEachEvolution()
    {
        var card = Owned(3);
        (card.Experience, card.EvolutionLevel) = (10, 1);

        // The finished evolution counts all five levels, 100 to 140, making 600; levels 0 to 2 of
        // the current one add 330, and 10 is in hand.
        Assert.Equal(600 + 330 + 10, card.GetTotalExperience());
        // Measured from the given level and experience to the card's own, so it is negative when
        // the given point lies ahead.
        Assert.Equal(110 - 5 + 120 + 10, card.GetExperienceDelta(1, 5));
        Assert.Equal(-(130 - 10 + 7), card.GetExperienceDelta(4, 7));
    }

    /// <summary>
    /// Each of the two finished evolutions is worth the top feed value of 30, and level 3 adds 25,
    /// making 85. A shared element gives half again, 127.5 cut to 127, but two Neutral cards get no
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(ECardElement.Neutral, ECardElement.Neutral, 85)]
    [InlineData(ECardElement.Fire, ECardElement.Water, 85)]
    [InlineData(ECardElement.Fire, ECardElement.Fire, 127)]
    public void FodderOfTheSameElementIsWorthMore(ECardElement fodder, ECardElement fed, int worth)
    {
        var card = Owned(3, fodder);
        card.EvolutionLevel = 2;
        Assert.Equal(worth, card.GetExperienceFeedValue(Owned(0, fed)));
    }

    [Fact]
    public void TheRecordSurvivesJsonWithItsIdAndACappedLevel()
    {
        var card = Owned(9);
        card.AddEvolutionResult("stat", 1, 1.7f);
        (card.EvolutionLevel, card.AddedTime, card.IsNew) = (2, 9007199254740993, true);
        var json = GameJson.Write(card.GetPersistentData());

        var read = Owned();
        read.CopyFromPersistence(GameJson.Read<CardPersistence>(json));

        Assert.Equal(json, GameJson.Write(card.GetPersistentData()));
        Assert.Equal(
            (card.PersistenceId, 4, 2, 9007199254740993, true),
            (read.PersistenceId, read.Level, read.EvolutionLevel, read.AddedTime, read.IsNew)
        );
        Assert.True(read.GetEvolutionResult("stat", 1, out var result));
        Assert.Equal(1, result);
        Assert.False(read.GetEvolutionResult("stat", 0, out _));
    }

    [Fact]
    public void ARecordIsWrittenOnceATargetAndReadFromWhatItHolds()
    {
        var card = Owned();
        card.configId = null;
        card.evolutionResults.Add(new() { target = "stat", statIncreases = { [0] = 0.5f } });
        // A second entry for the same target: the record keeps one per target, and the later one
        // replaces the earlier instead of merging with it.
        card.evolutionResults.Add(new() { target = "stat", statIncreases = { [1] = 0.25f } });

        var first = card.GetPersistentData();
        Assert.Contains("\"configId\":null", GameJson.Write(first));
        Assert.Equal(new Dictionary<int, float> { [1] = 0.25f }, first.evolutionResults["stat"]);
        // The first call gives the card an id, and later calls must return the same one, or the
        // card would change identity between saves.
        Assert.Equal((true, first.id), (Guid.TryParse(first.id, out _), card.GetPersistentData().id));

        // Fields missing from the record are reset, not kept from the card. The 215 experience is
        // settled into level 2 with 5 left, as on any assignment.
        card.CopyFromPersistence(GameJson.Read<CardPersistence>("""{ "level": 0, "experience": 215 }"""));
        Assert.Equal((2, 5, ""), (card.Level, card.Experience, card.PersistenceId));
        Assert.Empty(card.evolutionResults);
        Assert.Equal("This card's description needs to be setup", card.Description);
    }

    /// <summary>Five levels. The share goes by the level as stored, the feeding cost (7 + 3 a level) by the capped one.</summary>
    [Theory]
    [InlineData(0, 10, 50, 10, 7)]
    [InlineData(3, 10, 50, 40, 16)]
    [InlineData(1, 0, 33, 8, 10)]
    [InlineData(9, 10, 50, 100, 19)]
    public void ASoldCardReturnsMoreOfItsMaterialsTheHigherItStands(int level, int min, int max, int share, int cost)
    {
        (Manager.minResaleMaterialsPercentage, Manager.maxResaleMaterialsPercentage) = (min, max);
        var card = Owned(level);
        card.goldFeedingCostLevels = new(7, b: 3);

        Assert.Equal((share, cost), (card.GetMaterialResalePercentage(), card.GetFeedingCost()));
    }

    [Fact]
    public void OnlyClearingTheNewFlagTellsTheServer()
    {
        World.Provide(new ConnectionSettings());
        Install(new Session());
        Install(new HTTPRequestManager());
        var commands = Install(new CommandManager());
        var card = Owned();

        // Neither writing false here nor raising the flag afterwards queues a command; only the
        // step from true to false does.
        card.IsNew = false;
        card.IsNew = true;
        Assert.True(commands.IsIdle);

        card.IsNew = false;
        Assert.False(commands.IsIdle);
    }

    [Fact]
    public void ABattleCopyKeepsWhatThePlayerPutIntoTheCard()
    {
        var owned = Owned();
        owned.SetEvolutionLevel(2);
        owned.Level = 3;

        var dealt = Deal(Fighter(), owned);

        Assert.Equal((3, 2), (dealt.Level, dealt.EvolutionLevel));
        Assert.True(dealt.GetEvolutionResult(StatOf(owned), 1, out _));
        // The copy's evolutions must point at its own child. A target still inside the owned card
        // would send battle changes to the player's card.
        Assert.Same(dealt.Object, dealt.evolutionLevels[0].targets[0].target!.Object.Parent);
    }

    [Fact]
    public void PreviewsFillEvolutionsAndStopAtTheLast()
    {
        Manager.evolutionStatIncreaseValues =
        [
            new()
            {
                evolutionStatIncreaseCategory = "Damage",
                minStatIncrease = 110,
                maxStatIncrease = 130,
            },
        ];
        var card = Owned();

        // Only three evolutions exist, so 5 stops at 3, and with no next evolution the call below
        // leaves the level at 0.
        card.SetEvolutionLevel(5);
        card.SetAllMaxedOutForNextEvoLevel();
        Assert.Equal((3, 0), (card.EvolutionLevel, card.Level));

        // Going back also drops the results of the later evolutions, which were filled in on the
        // way up.
        card.SetEvolutionLevel(1);
        Assert.False(card.GetEvolutionResult(StatOf(card), 1, out _));

        card.SetAllMaxedOutForNextEvoLevel();
        card.AddEvolutionResult(StatOf(card), 0, 0.25f);
        // A result is a position between the category's limits: 0.25 of the way from 110 to 130 is
        // 115, and the maxed one gives 130.
        Assert.Equal([115, 130], card.GetEvolutionIncreases(StatOf(card)));
        Assert.True(card.IsReadyToEvolve);
    }

    [Fact]
    public void APatchedRecordFindsItsEvolutionTargetsAgain()
    {
        var card = Owned();
        var record = GameJson.Read<CardConfig>(GameJson.Write(card.GetConfig()));
        // Targets are found again by id. One that cannot be found is reported as a failure, and
        // the rest of the record still loads.
        record.evolutionLevels[2].targets[0].targetId = "gone";
        record.cardRarity = ECardRarity.Rare;

        card.LoadConfig(record);

        Assert.Equal(ECardRarity.Rare, card.CardRarity);
        Assert.Same(card.GetEffectsToCast<Marker>()[0], card.evolutionLevels[1].targets[0].target);
        Assert.Equal(["Cannot find evolution target with id gone"], TakeFailures());
    }
}
