/*
 * Builds the tiles for a gacha box's entries and credits a drawn entry to the local player.
 * PreviewContent, GetBestItem and CreateItem each clear their container, get tiles from TileOf and
 * attach them; only CreateItem grants anything, through GiveReward. The preview and the best item
 * rely on quantityRemaining, which SetItems fills, so call that first. An entry without a prize
 * object gets neither a tile nor a grant.
 */
namespace Gauntlore.Client.Rewards;

// The tiles of a box's prizes, and the grant of the one that the server drew.
public sealed partial class GachaBox
{
    private const float PreviewScale = 0.7f;

    /// <summary>Lays out every copy of the full box, rarest first, those already drawn greyed after those left.</summary>
    public void PreviewContent(SceneObject layout, List<IOnDemandDisplayStatus> waitingForGraphics)
    {
        layout.DestroyChildren();

        // Counts down by enum value, so the rarities from Common to SSRare must be in ascending
        // order, and an entry outside that range isn't shown. Within a rarity, ShowingOrder
        // decides.
        for (var rarity = Card.ECardRarity.SSRare; rarity >= Card.ECardRarity.Common; rarity--)
            foreach (var item in ShowingOrder.Where(item => item.rarity == rarity))
                for (var j = 0; j < item.quantityInBox; j++)
                {
                    // The slot joins the layout before its tile is made, so a copy without a tile
                    // still takes up a place. The preview scale is set on the slot, not on the
                    // tile.
                    var slot = new SceneObject("Container");
                    slot.Add<UIRect>();
                    slot.SetParent(layout, keepWorld: false);
                    slot.LocalScale = new(PreviewScale);
                    var tile = TileOf(item);
                    if (tile == null)
                        continue;

                    tile.SetParent(slot, keepWorld: false);
                    tile.LocalPosition = Vector3.Zero;
                    Wait(tile, waitingForGraphics);
                    // Copies are interchangeable, so the first ones stand for those left: with 5
                    // in the box and 2 remaining, j = 0 and 1 keep their colour and 2 to 4 turn
                    // grey.
                    if (j >= item.quantityRemaining)
                        Grey(tile);
                }
    }

    /// <summary>Shows the rarest prize still in the box; nothing when it is empty.</summary>
    public void GetBestItem(SceneObject container, bool removeButton)
    {
        container.DestroyChildren();

        var best = BestItem;
        var tile = best != null ? TileOf(best) : null;
        if (tile == null)
            return;

        tile.SetParent(container, keepWorld: false);
        tile.LocalPosition = Vector3.Zero;
        if (!removeButton)
            return;
        // Inactive buttons are removed too, so none can reappear if part of the tile is activated
        // later.
        foreach (var button in tile.GetAllInChildren<Button>(includeInactive: true))
            button.Remove();
    }

    /// <summary>
    /// Searched afresh on each read. Within a rarity, cards come before feeders, rewards, materials
    /// and wildcards. A newly loaded box has 0 remaining everywhere, so this is null until SetItems
    /// has run.
    /// </summary>
    public BoxItemBase? BestItem
    {
        get
        {
            for (var rarity = Card.ECardRarity.SSRare; rarity >= Card.ECardRarity.Common; rarity--)
                if (
                    ShowingOrder.FirstOrDefault(item => item.rarity == rarity && item.quantityRemaining > 0) is { } best
                )
                    return best;
            return null;
        }
    }

    /// <summary>Grants the entry that the server drew and makes its tile; nothing for an id that the box lacks.</summary>
    public SceneObject? CreateItem(SceneObject container, string itemId, List<Card.CardPersistence> addedCards)
    {
        container.DestroyChildren();

        // Matches the entry's own id, not the prize's, because two entries can hold the same prize
        // with different pack sizes.
        var item = Entries.Select(entry => entry.Item).FirstOrDefault(entry => entry.Id == itemId);
        if (item == null)
        {
            Log.Error($"Failed to find gacha box item with id: {itemId}");
            return null;
        }

        // The grant comes before the tile, so the player gets the prize even if no tile can be
        // made. Each call grants again, so call this once per draw.
        GiveReward(item, addedCards);
        var tile = TileOf(item);
        if (tile == null)
            return null;

        tile.SetParent(container, keepWorld: false);
        tile.LocalPosition = Vector3.Zero;
        // A rarity beyond the end of the prefab list gives null, and the tile then appears without
        // a glow.
        var glow = CardOpeningUI.HasInstance
            ? CardOpeningUI.Instance.RarityGlowPrefabs.ElementAtOrDefault((int)item.rarity)
            : null;
        if (glow != null)
            glow.Clone(container);
        return tile;
    }

    // The server has credited the prize already: the grant here mirrors it, with the cards from its own records.
    private void GiveReward(BoxItemBase item, List<Card.CardPersistence> addedCards)
    {
        var player = Session.Instance.Player;
        // Each pattern requires a prize that isn't null, so an entry without one falls through
        // with no grant and no analytics.
        switch (item)
        {
            case BoxRewardItem { reward: { } reward }:
                Analytics.OnPullFromGachaBox(this, reward);
                reward.GiveRewardWithoutNotifyingServer("gacha", isPurchase: false, analytics: true);
                break;
            case BoxCardItem { card: { } card } entry:
                Analytics.OnPullFromGachaBox(this, card, entry.packSize);
                List<Card> added = [];
                for (var copy = 0; copy < entry.packSize; copy++)
                {
                    // Each copy needs a server record of its own. A used record is removed from
                    // the caller's list, so the next copy can't claim it again: with packSize 3
                    // and two matching records, two copies are added and the third ends the loop.
                    var record = addedCards.Find(persistence => persistence.configId == card.Id);
                    if (record == null)
                    {
                        Log.Error("Card hasn't been added server side - aborting!");
                        break;
                    }
                    added.Add(player.AddCardToCollectionWithoutNotifyingServer(card, record).Require<Card>());
                    addedCards.Remove(record);
                }
                // The break above leaves only the loop, so copies added before a missing record
                // are still passed on here.
                if (CardManagement.HasInstance)
                    CardManagement.Instance.OnAddCards(added, []);
                break;
            case BoxFeederItem { feeder: { } feeder } entry:
                Analytics.OnPullFromGachaBox(this, feeder, entry.packSize);
                player.AddFeederCard(feeder, notifyServer: false, entry.packSize);
                break;
            case BoxMaterialItem { material: { } material } entry:
                Analytics.OnPullFromGachaBox(this, material, entry.packSize);
                player.AddCraftingMaterials(material, entry.packSize);
                break;
            case BoxWildcardItem { wildcard: { } wildcard } entry:
                Analytics.OnPullFromGachaBox(this, wildcard, entry.packSize);
                player.AddWildcard(wildcard, notifyServer: false, entry.packSize);
                break;
        }
    }

    /// <summary>
    /// The number on a tile is what one draw gives, not the copies in the box: packSize for most
    /// kinds, and the reward's own amount for a generic reward. A missing prize ends in the null
    /// arm, which callers must handle.
    /// </summary>
    private static SceneObject? TileOf(BoxItemBase item) =>
        item switch
        {
            BoxCardItem { card: { } card } entry => RewardCollection.CreateCardGO(
                card,
                card.CardRarity,
                large: true,
                showValues: true,
                entry.packSize
            ),
            BoxFeederItem { feeder: { } feeder } entry => RewardCollection.CreateFeederCardGO(
                feeder,
                large: true,
                showValues: true,
                entry.packSize
            ),
            BoxRewardItem { reward: { } reward } => RewardCollection.CreateGenericRewardGO(
                reward.rewardType,
                large: true,
                showValues: true,
                reward.GetReward()
            ),
            BoxMaterialItem { material: { } material } entry => RewardCollection.CreateMaterialGO(
                material,
                large: true,
                showValues: true,
                entry.packSize
            ),
            BoxWildcardItem { wildcard: { } wildcard } entry => RewardCollection.CreateWildcardGO(
                wildcard,
                large: true,
                showValues: true,
                entry.packSize
            ),
            _ => null,
        };

    /// <summary>
    /// Adds at most one status per tile, and a card face takes precedence over a RewardUI. A tile
    /// with neither adds nothing to the list.
    /// </summary>
    private static void Wait(SceneObject tile, List<IOnDemandDisplayStatus> waiting)
    {
        if (tile.GetInChildren<CardButton>() is var face && face != null)
        {
            face.SetFaceDownUntilLoaded(false);
            waiting.Add(face);
        }
        else if (tile.GetInChildren<RewardUI>() is var reward && reward != null)
            waiting.Add(reward);
    }

    /// <summary>
    /// A card face has its own desaturation switch; other tiles get a UIDesaturate component,
    /// reused if they already have one.
    /// </summary>
    private static void Grey(SceneObject tile)
    {
        if (tile.GetInChildren<CardButton>() is var face && face != null)
            face.Desaturate = true;
        else
            tile.GetOrAdd<UIDesaturate>().SetDesaturation(1);
    }
}
