/*
 * Checks how rewards become tiles in the pop-up's reward collection: which ones are shown, in what
 * order and place, and how their counts are written. Some tests fill the shared tally of received
 * rewards and let GenerateUI gather it by giver; others pass a RewardList straight to
 * Tiles.Initialise, followed by Layout where positions or capacity matter. Two tests build a
 * single tile without the collection. The pop-up is cloned onto the canvas of a test world for
 * each test, and the results are read back through ShownTiles and Counts.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Client.Tests.Rewards;

public sealed class RewardTileTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly RewardsReceivedUI popUp;

    /// <summary>
    /// The world field is initialised before this body runs, so there is a canvas to clone onto.
    /// </summary>
    public RewardTileTests() => popUp = RewardTiles.PopUp.Clone(MessageBoxManager.Canvas!.Object);

    private RewardCollection Tiles => popUp.ownRewardCollection!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePopUpSumsItsGiversAndShowsEveryKindInOrder()
    {
        var tally = ReceivedRewardsManager.Instance;
        // The kinds are added out of display order and under two givers, so the order on screen
        // and the sum of the gold cannot come from the order of these calls.
        tally.AddCardReward("monster", Cards.PotLid);
        tally.AddFeederCardReward("monster", FeederCards.Of(ECardElement.Fire, ECardRarity.Rare), 2);
        tally.AddCraftingMaterialReward("dungeon", HeroMaterials.Crystal, 1);
        tally.AddReward("monster", RewardType.Gold, 200);
        tally.AddReward("dungeon", RewardType.ArchetypeExperience, 9);
        tally.AddReward("dungeon", RewardType.Gold, 50);

        popUp.GenerateUI(["dungeon", "monster"]);
        // The tiles are not ready as soon as GenerateUI returns, so positions are read only after
        // the collection says so and a further second has passed.
        game.Until(() => Tiles.isReadyToDisplay).Wait(1);

        // Gold is added up over the givers, 200 + 50 = 250. Five kinds were tallied but four tiles
        // appear, and a single card shows no number.
        Assert.Equal(["x250", "", "x2", ""], Counts());
        // Four tiles 230 apart and centred on zero: 1.5 steps is 345 and half a step is 115.
        Assert.Equal(
            [-345, -115, 115, 345],
            Tiles.ShownTiles.Select(tile => MathF.Round(tile.Rect!.AnchoredPosition.X))
        );
        // The card was tallied first and is shown last.
        Assert.Equal(Cards.PotLid.Id, Tiles.ShownTiles[^1].GetInChildren<CardButton>()!.Card!.Id);
        game.See("Regret Pepper").Tap(Tiles.ShownTiles[2]).Until(MessageBoxManager.Instance.IsShowingMessage);
    }

    [Fact]
    public void HiddenEntriesUseUpTheCapacity()
    {
        // The largest key is 3, and only that container has a layout to put tiles in.
        Tiles.RewardContainers = new()
        {
            [1] = new(),
            [3] = new() { Layout = Tiles.Object },
        };
        var list = new RewardList
        {
            Rewards =
            {
                [RewardType.Gold] = 250,
                [RewardType.ArchetypeExperience] = 5,
                [RewardType.RaidKey] = -1,
                [RewardType.Gems] = 3,
            },
        };

        Tiles.Initialise(list, addBg: true, showValues: true, large: false);
        Tiles.Layout();

        // Four entries yield two tiles. The hidden one still takes one of the three places, so the
        // gems, which come last and would read "3", are left out.
        Assert.Equal(["250", ""], Counts());
        game.Wait(1).Tap(Tiles.ShownTiles[0]).See("INVENTORY_GOLD_COIN");
    }

    /// <summary>
    /// German separates thousands with a dot. The x in front belongs to the large tile; the small
    /// gold tile leaves it out.
    /// </summary>
    [Theory]
    [InlineData(false, "1.080")]
    [InlineData(true, "x1.080")]
    public void ACountGroupsItsThousandsInThePlayersLanguage(bool large, string written)
    {
        var manager = LocalisationManager.Instance;
        var switching = manager.StartRoutine(manager.SetLanguage("German"));
        // The language changes over several frames and must be in place before Initialise writes
        // the counts.
        game.Until(() => switching.IsDone);

        Tiles.Initialise(
            new RewardList { Rewards = { [RewardType.Gold] = 1080 } },
            addBg: true,
            showValues: true,
            large
        );

        Assert.Equal([written], Counts());
    }

    [Fact]
    public void MoreTilesThanTheRowHoldsShrinkToFitSideBySide()
    {
        var list = new RewardList();
        foreach (
            var kind in (RewardType[])
                [
                    RewardType.Gold,
                    RewardType.Gems,
                    RewardType.ArchetypeExperience,
                    RewardType.CardExperience,
                    RewardType.Fame,
                    RewardType.PitKey,
                    RewardType.DungeonKey,
                    RewardType.RaidKey,
                    RewardType.Fragments,
                ]
        )
            list.Rewards[kind] = 5;

        // SizeDelta is copied with only its width changed and then assigned back, which leaves the
        // height alone.
        var room = Tiles.Require<UIRect>();
        room.SizeDelta = room.SizeDelta with { X = 1200 };
        Tiles.Initialise(list, addBg: true, showValues: true, large: true);
        Tiles.Layout();
        game.Wait(1);

        // The row's own rectangle shrinks with it; the room it was given is that rectangle at full size.
        var shrink = Tiles.Object.LocalScale.X;
        var row = Canvas.ScreenRectOf(Tiles.Object);
        // Dividing by the scale recovers the full width. A row measured as 600 wide at a scale of
        // 0.5 had 1200 to fill, so its edges lie 600 to either side of the centre.
        var (left, right) = (row.Center.X - (row.Width / shrink / 2), row.Center.X + (row.Width / shrink / 2));
        var tiles = Tiles.ShownTiles.ConvertAll(Canvas.ScreenRectOf);
        // Guards the test itself: with fewer tiles the row would fit unshrunk, and the checks
        // below would prove nothing.
        Assert.True(tiles.Count >= 6, "more tiles than the row holds at full size");
        // Zipping the list with itself shifted by one pairs each tile with its right-hand
        // neighbour.
        Assert.All(tiles.Zip(tiles.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second)));
        // One unit of slack on either side allows for rounding.
        Assert.All(tiles, tile => Assert.True(tile.X >= left - 1 && tile.Max.X <= right + 1));
    }

    /// <summary>
    /// The count is the set's quantity times the container's: 2 × 3 = 6. Of the two small tiles,
    /// the one for runes leaves out the x and the one for battle cards writes it.
    /// </summary>
    [Theory]
    [InlineData(RandomRewardSet.RewardSetType.HeroRune, false, "6")]
    [InlineData(RandomRewardSet.RewardSetType.BoosterCard, true, "x6")]
    [InlineData(RandomRewardSet.RewardSetType.BattleCard, false, "x6")]
    public void AContainerOfRandomRewardsShowsTheirTotal(RandomRewardSet.RewardSetType kind, bool large, string count)
    {
        var set = SceneObject.Template("Lucky dip").Add(new RandomRewardSet { RewardSet = kind, Quantity = 2 });
        var container = set.Object.Add(
            new RewardContainer
            {
                type = RewardContainerType.RandomRewardSet,
                randomRewardSet = set,
                quantity = 3,
            }
        );

        var tile = container.CreateRewardGO(disableOnClick: true, large)!;

        // Passing disableOnClick must leave the tile's button disabled.
        Assert.Equal((count, false), (tile.Require<RewardUI>().quantity!.Text, tile.Require<Button>().Enabled));
    }

    [Fact]
    public void AFeederCardOfARarityIsPromisedByItsBadgeAndEveryCopyCounted()
    {
        var promise = new SceneObject("Quest").Add(
            new PreviewableFeederCardReward { rarity = ECardRarity.Rare, quantity = 1 }
        );
        var list = new RewardList { PreviewableFeederCards = { [promise] = 1 } };

        Tiles.Initialise(list, addBg: true, showValues: true, large: false);
        // The small tile is taken out before Clear and kept by reference, because ShownTiles is
        // filled again for the large one.
        var small = Tiles.ShownTiles[0].Require<RewardUI>();
        Tiles.Clear();
        Tiles.Initialise(list, addBg: true, showValues: true, large: true);
        game.Step();
        var large = Tiles.ShownTiles[0];

        // A small tile promises the rarity through its icon and badge sprites. A single copy is
        // written as "x1" here, where other small tiles may leave the count empty.
        Assert.Equal(
            (Globals.Instance.feederCardSmallIcons[0], Globals.Instance.cardRewardRarityIcons[2], "x1"),
            (small.icon!.Sprite, small.stars!.Sprite, small.quantity!.Text)
        );
        // The large tile shows the rarity on an unknown card, since which card it will be is not
        // settled.
        Assert.Equal(
            ("x1", ECardRarity.Rare),
            (large.Require<RewardUI>().quantity!.Text, large.Require<UnknownCardUI>().Rarity)
        );
    }

    [Fact]
    public void ACardOnOfferOpensADetailsWindowOfAnInertCopyWhichTheBackKeyCloses()
    {
        var tile = RewardCollection.CreateCardGO(Cards.PotLid, ECardRarity.Common, true, true, 3);
        // The tile has to be put under the canvas by hand before it can be seen and tapped.
        tile.SetParent(MessageBoxManager.Canvas!.Object, keepWorld: false);

        game.See("x3").Tap(tile);
        var details = game.Find<CardDetails>();

        Assert.Equal(CardDetailsSharedElements.Mode.CardPackOpening, details.detailsElements.mode);
        var effects = details.Card!.Object.Children.Where(child => child.Has<Targeting>()).ToList();
        // Assert.All passes on an empty list, so this makes sure there are effects to check.
        Assert.NotEmpty(effects);
        Assert.All(effects, effect => Assert.False(effect.IsActive));
        // The variable is never reassigned, so the wait can end only because a destroyed object
        // compares equal to null.
        game.Back().Until(() => details == null);
    }

    [Fact]
    public void EachRevealRisesInPitchFromWhereTheSoundStarted()
    {
        var tally = ReceivedRewardsManager.Instance;
        tally.AddReward("monster", RewardType.Gold, 200);
        tally.AddReward("monster", RewardType.Gems, 2);
        popUp.GenerateUI(["monster"]);
        game.Until(() => Tiles.isReadyToDisplay).Wait(1);
        var sound = new SceneObject("Chime").Add<SoundSource>();
        // Starting from a pitch other than 1 shows that the rise is relative to the sound's own
        // pitch.
        sound.Pitch = 0.8f;

        var pitches = new List<float>();
        for (var reveal = 0; reveal < 2; reveal++)
        {
            // Declared inside the loop, so each reveal's callback sets a flag of its own and the
            // second wait cannot end on the first one's.
            var done = false;
            Tiles.Reveal(0.1f, 0.1f, sound, onFinished: () => done = true);
            game.Until(() => done);
            pitches.Add(sound.Pitch);
        }

        // Two tiles raise the pitch twice by 1.05: 0.8 × 1.1025 = 0.882. The second reveal must
        // end there too; going on from where the first ended would give about 0.972.
        Assert.Equal([0.8f * 1.05f * 1.05f, 0.8f * 1.05f * 1.05f], pitches);
        sound.Object.Destroy();
    }

    private IEnumerable<string> Counts() => Tiles.ShownTiles.Select(tile => tile.Require<RewardUI>().quantity!.Text);
}
