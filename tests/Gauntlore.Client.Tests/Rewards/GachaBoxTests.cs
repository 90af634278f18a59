/*
 * Exercises one gacha box, cloned for each test onto the canvas of a test world. A test hands
 * SetItems a server state, often one built by InProgress, and then reads what follows from it on
 * the same box: copies left, best prize or preview. Two further tests export the box's config and
 * turn a drawn entry into a prize from a list of card records. The player's collection belongs to
 * the world, which is disposed after each test.
 */
using static Gauntlore.Client.Rewards.GachaBox;

namespace Gauntlore.Client.Tests.Rewards;

public sealed class GachaBoxTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly GachaBox box;

    /// <summary>
    /// Field initialisers run before this body, so the test world already exists when the canvas is
    /// read.
    /// </summary>
    public GachaBoxTests() => box = GachaBoxes.WishingWell.Clone(MessageBoxManager.Canvas!.Object);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Nests the flat triples by kind and then by id: ("cards", "a", 1) and ("rewards", "b", 2)
    /// become items["cards"]["a"] = 1 and items["rewards"]["b"] = 2. Naming an id twice within a
    /// kind throws in ToDictionary.
    /// </summary>
    private static GachaBoxData InProgress(params (string Kind, string Id, int Left)[] counts) =>
        new()
        {
            inProgress = true,
            items = counts
                .GroupBy(count => count.Kind)
                .ToDictionary(kind => kind.Key, kind => kind.ToDictionary(count => count.Id, count => count.Left)),
        };

    [Fact]
    public void AStateSetsTheCopiesLeftOfEachEntry()
    {
        // A state that is not in progress means a full box, so the total is the sum of
        // quantityInBox over the five lists.
        box.SetItems(new GachaBoxData());
        Assert.Equal(
            box.rewardItems.Concat<BoxItemBase>(box.cardItems)
                .Concat(box.feederItems)
                .Concat(box.materialItems)
                .Concat(box.wildcardItems)
                .Sum(item => item.quantityInBox),
            box.totalItemsRemaining
        );

        var card = box.cardItems[0];
        // Once the box is in progress, an entry missing from the state has no copies left: 1 + 2 =
        // 3, and the feeder reads 0.
        box.SetItems(InProgress(("cards", card.Id, 1), ("rewards", box.rewardItems[0].Id, 2)));
        Assert.Equal(3, box.totalItemsRemaining);
        Assert.Equal(0, box.feederItems[0].quantityRemaining);

        // Null brings the total to 0 but leaves the entries' own counts from the state before, so
        // the card still reads 1.
        box.SetItems(null);
        Assert.Equal(0, box.totalItemsRemaining);
        Assert.Equal(1, card.quantityRemaining);
    }

    [Fact]
    public void TheBestPrizeIsTheRarestLeftWithCardsFirstAmongEquals()
    {
        box.SetItems(new GachaBoxData());
        Assert.Same(box.cardItems[0], box.BestItem);

        box.SetItems(InProgress(("rewards", box.rewardItems[1].Id, 1), ("cards", box.cardItems[1].Id, 1)));
        Assert.Same(box.cardItems[1], box.BestItem);

        // Listing an entry with 0 copies is the same as its being drawn. With nothing left,
        // BestItem is null and GetBestItem must not put anything into the container.
        box.SetItems(InProgress(("feeders", box.feederItems[0].Id, 0)));
        Assert.Null(box.BestItem);
        var container = new SceneObject("Best", MessageBoxManager.Canvas!.Object);
        box.GetBestItem(container, removeButton: true);
        Assert.Empty(container.Children);
    }

    [Fact]
    public void ThePreviewShowsEveryCopyRarestFirstWithTheDrawnOnesGreyedAfterThoseLeft()
    {
        var gold = box.rewardItems[0];
        // One gold copy is left and the rest of the box is drawn, yet drawn copies must still get
        // a slot each.
        box.SetItems(InProgress(("rewards", gold.Id, 1)));
        var layout = new SceneObject("Layout", MessageBoxManager.Canvas!.Object);
        List<IOnDemandDisplayStatus> waiting = [];
        box.PreviewContent(layout, waiting);
        game.Step(2);

        Assert.Equal(
            box.rewardItems.Concat<BoxItemBase>(box.cardItems)
                .Concat(box.feederItems)
                .Concat(box.materialItems)
                .Concat(box.wildcardItems)
                .Sum(item => item.quantityInBox),
            layout.Children.Count
        );
        Assert.Equal(layout.Children.Count, waiting.Count);
        // The first slot is a card although no card is left, so being left moves a copy forward
        // only among copies of its own entry.
        Assert.NotNull(layout.Children[0].GetInChildren<CardButton>());
        var golds = layout
            .Children.Where(slot =>
                slot.GetInChildren<CardButton>() == null
                && slot.GetInChildren<RewardUI>()!.icon!.Sprite
                    == Globals.Instance.rewardUISprites[(int)RewardType.Gold]
            )
            .ToList();
        Assert.Equal(gold.quantityInBox, golds.Count);
        // The single copy left comes first and keeps its colour; the other gold slots must each
        // hold a desaturated graphic.
        Assert.DoesNotContain(golds[0].GetAllInChildren<UIDesaturate>(), grey => grey.CurrentDesaturation > 0);
        Assert.All(
            golds.Skip(1),
            slot => Assert.Contains(slot.GetAllInChildren<UIDesaturate>(), grey => grey.CurrentDesaturation > 0.5f)
        );
    }

    [Fact]
    public void TheConfigKeepsTheAuthoredEntryIdsAndAnEntryWithoutOneGetsOneThatStays()
    {
        var config = (GachaBoxConfig)box.GetConfig();
        Assert.Equal(box.cardItems[0].Id, config.cardItems[0].id);
        Assert.Equal(box.cardItems[0].card!.Id, config.cardItems[0].itemId);
        Assert.Equal(2, config.feederItems[0].packSize);

        // A blank id is replaced on export by one of 36 characters, the length of a dashed GUID.
        // The second export must return the same one, so it has to be stored on the entry.
        box.wildcardItems[0].Id = "";
        var fresh = ((GachaBoxConfig)box.GetConfig()).wildcardItems[0].id;
        Assert.Equal(36, fresh.Length);
        Assert.Equal(fresh, ((GachaBoxConfig)box.GetConfig()).wildcardItems[0].id);
    }

    [Fact]
    public void ADrawnCardIsAddedFromTheServersRecordsAndAnUnknownIdGrantsNothing()
    {
        var holder = new SceneObject("Prize", MessageBoxManager.Canvas!.Object);
        holder.Add<UIRect>();
        var card = box.cardItems[1];
        var before = game.Player.Collection.Count;
        List<Card.CardPersistence> records =
        [
            new() { id = "a", configId = card.card!.Id },
            new() { id = "b", configId = "someone-else" },
        ];

        Assert.Null(box.CreateItem(holder, "no-such-entry", records));
        Assert.Equal(before, game.Player.Collection.Count);
        Assert.NotNull(box.CreateItem(holder, card.Id, records));
        Assert.Equal(before + 1, game.Player.Collection.Count);
        // Granting the card uses up its record "a", which is removed from the caller's list so
        // that it cannot be granted again. Record "b", of another card, stays.
        Assert.Equal(["b"], records.Select(record => record.id));
    }
}
