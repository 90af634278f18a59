/*
 * Runs the inventory screen on a state machine whose states Inactive, Active and Sell decide what
 * is visible, since the activation controller checks its conditions against them every frame. Open
 * loads the material pictures and then sends Activate; OnStateMachineStateChange answers by
 * building the list, and on the way back to Inactive empties it and unloads the pictures.
 * RefreshItemList makes the cells for the current filter and chooses the first, and a tap on a
 * cell goes through its kind's own method into Select. The chosen cell, kept in selectedItem, then
 * decides what the detail panel and its buttons offer.
 */
using System.Collections;

namespace Gauntlore.Client.Collection;

/// <summary>
/// Everything the player holds besides cards and heroes: fragments, materials, keys and wildcards. A tap on an item
/// tells what it is for and what it sells for; materials, wildcards and raid keys sell for gold, several at once with
/// a slider, and for materials and wildcards the screen leads to where more are found.
/// </summary>
public sealed partial class InventoryUI : Singleton<InventoryUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    /// <summary>
    /// The order is part of the contract: OnCreate casts a tab's index to this enum and SetFilter
    /// compares the two again, so the FilterButtons, FilterTexts, FilterTags, FilterIcons and
    /// FilterSprites lists must follow it. The button at index 4, for example, filters by EvoJars.
    /// </summary>
    public enum EFilter
    {
        All,
        Wildcards,
        Crystals,
        HeroRunes,
        EvoJars,
        Keys,
    }

    /// <summary>
    /// These names are compared with the state machine's own state names, so a rename must be made
    /// in both places. "Sell" is also sent as an event by the cancel button.
    /// </summary>
    private const string Inactive = "Inactive";
    private const string Active = "Active";
    private const string Selling = "Sell";
    /// <summary>
    /// Share of the remaining gap in opacity closed per second of frame time. A frame of 0.02 s
    /// moves it by 0.2 of the gap; from 0.1 s upwards the factor is capped at 1 and the fade ends
    /// in that frame.
    /// </summary>
    private const float FadeRate = 10;

    public EFilter itemFilter;
    public SceneObject ui;
    public SceneObject sellScreen;
    public ScrollView itemScrollRect;
    public OpacityGroup? itemScrollRectCanvas;
    public SceneObject itemList;
    public Button sellButton;
    public Button getMoreButton;
    public SceneObject sellValueGroup;
    public InventoryItemUI inventoryItemPrefab;
    public Sprite? filterButton;
    public Sprite? filterButtonSelected;
    public Label itemTitle;
    public Label itemDesc;
    public Label itemPrice;

    /// <summary>The chosen item's picture, larger, above its description; none until one is chosen.</summary>
    public Image? itemPicture;
    public List<Sprite> FilterSprites = [];
    public List<Image> FilterIcons = [];
    public List<Image> FilterButtons = [];
    public List<string> FilterTags = [];
    public List<Label> FilterTexts = [];
    public Label sellItemTitle;
    public Image sellItemIcon;
    public SceneObject wildcardButtonContainer;
    public Slider sellItemSlider;
    public Label sellItemMax;
    public Label sellItemAmount;
    public Label sellItemTotalPrice;
    public Button? sellConfirmButton;
    public Button? sellCancelButton;

    private readonly ActivationController activation = new();
    /// <summary>
    /// Picture streamers of the material cells now in the list that are not ready yet. The list
    /// stays faded out while any remain, so it must be cleared on each rebuild or streamers of
    /// removed cells could hold it back.
    /// </summary>
    private readonly List<IOnDemandDisplayStatus> waitingForGraphics = [];
    /// <summary>
    /// Null from the start of a rebuild until its first cell is chosen, and after it if the filter
    /// yields no cell; the find-more button is hidden meanwhile.
    /// </summary>
    private InventoryItemUI? selectedItem;
    private int unitPrice;

    public int maxToSell { get; set; }
    public int numToSell { get; set; }

    protected override bool Persistent => false;

    /// <summary>
    /// Null when the object has no state machine: CurrentState then answers Inactive and Send drops
    /// the event.
    /// </summary>
    private StateMachine? SM => Object.TryGet<StateMachine>(out var machine) ? machine : null;

    private CraftingMaterial? SelectedMaterial => selectedItem != null ? selectedItem.craftingMaterial : null;

    private Wildcard? SelectedWildcard => selectedItem != null ? selectedItem.Wildcard : null;

    private static Player Owner => Session.Instance.Player;

    // A quest's toast waits too: its corner lies over the tabs.
    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<InventoryUI>() ? MapCover.Map | MapCover.News | MapCover.QuestToasts : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 60;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<InventoryUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => HubScreens.MachineOf<InventoryUI>()!.SendEvent("Back");

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        if (itemScrollRectCanvas == null)
            itemScrollRectCanvas = itemScrollRect.Object.GetOrAdd<OpacityGroup>();
        // Visibility is derived from the state and never stored, so a screen that covers this one
        // hides it without a state change, and it returns as it was left.
        activation.Add(ui, () => CurrentState() != Inactive && CanShow(), allowHiding: true);
        activation.Add(sellScreen, () => CurrentState() == Selling);
        activation.Add(sellButton.Object, CanSellSelectedItem);
        activation.Add(getMoreButton.Object, () => selectedItem != null && (IsMaterial || IsWildcard));
        activation.Add(sellValueGroup, CanSellSelectedItem);
        // The tab lists may differ in length, so each is checked before use: a button without a
        // text or icon entry still gets its sprite and its tap. The loop variable is new on every
        // pass, so each tap keeps its own filter index.
        foreach (var (filter, button) in FilterButtons.Index())
        {
            if (filter < FilterTexts.Count && filter < FilterTags.Count)
                FilterTexts[filter].Text = FilterTags[filter].Localise();
            if (filter < FilterIcons.Count && filter < FilterSprites.Count)
                FilterIcons[filter].Sprite = FilterSprites[filter];
            button.Sprite = filterButton;
            if (button.Object.TryGet<Button>(out var tap))
                tap.Clicked.Set(() => SetFilter((EFilter)filter, true));
        }
        sellButton.Clicked.Set(Sell);
        getMoreButton.Clicked.Set(FindMore);
        sellItemSlider.Changed.Add(SetSellAmount);
        if (sellConfirmButton != null)
            sellConfirmButton.Clicked.Set(Sell);
        // Cancel sends the event named "Sell", and the machine's transitions decide where that
        // leads from the current state.
        if (sellCancelButton != null)
            sellCancelButton.Clicked.Set(() => Send(Selling));
        // Marks the first tab without building a list, because the cells are made on the change
        // from Inactive to Active.
        SetFilter(EFilter.All, false);
        LocalisationManager.Reworded += Reword;
    }

    protected override void OnDestroy()
    {
        // The event belongs to the class, not to this object, so without this it would keep the
        // destroyed screen referenced and call Reword on it.
        LocalisationManager.Reworded -= Reword;
        base.OnDestroy();
    }

    /// <summary>
    /// Words the open inventory anew in the language now active: its items and the chosen one's name and description,
    /// which the code wrote.
    /// </summary>
    private void Reword()
    {
        // A rebuild drops the chosen cell and selects the first one again, so it is not done while
        // the sell panel is open on a chosen item.
        if (CurrentState() == Active)
            RefreshItemList();
    }

    protected override void Update()
    {
        activation.Update();
        // Ready streamers leave first, so the fade in the next step starts in the same frame in
        // which the last picture arrives.
        waitingForGraphics.RemoveAll(waiting => waiting.isReadyToDisplay);
        if (itemScrollRectCanvas != null)
            itemScrollRectCanvas.Alpha = Maths.Lerp(
                itemScrollRectCanvas.Alpha,
                waitingForGraphics.Count > 0 ? 0 : 1,
                Math.Min(1, Clock.DeltaTime * FadeRate)
            );
    }

    public string CurrentState()
    {
        var machine = SM;
        return machine != null ? machine.CurrentState : Inactive;
    }

    /// <summary>Opens once the materials' pictures have loaded, or failed to: a picture that never comes shows none.</summary>
    public void Open()
    {
        if (CurrentState() == Inactive)
            ConnectingUI.Instance.HoldWhile(this, Preload());
    }

    /// <summary>
    /// Handles the two changes that matter to the list: entry from Inactive builds it, return to
    /// Inactive clears it. Coming back from Sell to Active does not rebuild it here.
    /// </summary>
    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Brings the panels in line with the new state at once instead of at the next frame's
        // Update.
        activation.Update();
        if (change.To == Active && change.From == Inactive)
            RefreshItemList();
        else if (change.To == Inactive && change.From != "" && change.From != Inactive)
        {
            // The cells go before the pictures they show are unloaded. The loop runs over the same
            // collection as Preload, which pairs the loads with their unloads; a first entry to
            // Inactive, from the empty state name, has nothing to release and is left out by the
            // condition above.
            itemList.Empty();
            foreach (var material in Owner.CraftingMaterials)
                material.onDemandUISprite.Unload(destroy: true);
        }
    }

    /// <summary>
    /// With refresh false just the filter and the tab highlight change, and the cells stay as they
    /// are until the next RefreshItemList.
    /// </summary>
    public void SetFilter(EFilter filter, bool refresh)
    {
        itemFilter = filter;
        foreach (var (index, button) in FilterButtons.Index())
            button.Sprite = index == (int)filter ? filterButtonSelected : filterButton;
        if (refresh)
            RefreshItemList();
    }

    /// <summary>
    /// Rebuilds the list from the player's holdings. The old selection and waits are dropped before
    /// the cells are emptied, so that nothing afterwards touches a removed cell; the opacity is set
    /// to 0 outright, and Update fades the new cells in.
    /// </summary>
    public void RefreshItemList()
    {
        if (itemScrollRectCanvas != null)
            itemScrollRectCanvas.Alpha = 0;
        waitingForGraphics.Clear();
        selectedItem = null;
        itemScrollRect.VerticalPosition = 1;
        itemTitle.Text = itemDesc.Text = itemPrice.Text = "";
        if (itemPicture != null)
            itemPicture.Object.SetActive(false);
        itemList.Empty();

        // Shared with the local function Cell, which chooses the first cell made. The order of the
        // blocks below therefore sets the default choice: fragments if held, then materials, keys
        // and wildcards.
        var first = true;
        var all = itemFilter == EFilter.All;
        // Fragments have no filter of their own, so they appear under All and nowhere else.
        if (all && Owner.Fragments >= 1)
            Cell(cell => cell.Fragments = true, SelectFragments);
        foreach (var material in MaterialsShown())
        {
            var cell = Cell(cell => cell.craftingMaterial = material, SelectMaterial);
            // Streamers on inactive children count as well, so the list waits for a picture even
            // where its object is hidden.
            waitingForGraphics.AddRange(cell.Object.GetAllInChildren<SpriteStreamer>(includeInactive: true));
        }
        if (all || itemFilter == EFilter.Keys)
        {
            // Key cells are made without asking how many are held, unlike materials, which need at
            // least one. The reward type is stored as a number that SelectKeys casts back.
            foreach (var key in new[] { RewardType.PitKey, RewardType.DungeonKey, RewardType.RaidKey })
                Cell(cell => cell.keyType = (int)key, SelectKeys);
            Cell(CatacombsKey, SelectCatacombsKeys);
        }
        // Goes by rarity rather than through the player's list, so the cells come in enum order
        // with at most one per rarity: Find returns the first match and a rarity without an entry
        // gets no cell.
        if (all || itemFilter == EFilter.Wildcards)
            foreach (var rarity in Enum.GetValues<Card.ECardRarity>())
                if (Owner.Wildcards.Find(wildcard => wildcard.rarity == rarity) is var held && held != null)
                    Cell(cell => cell.Wildcard = held, cell => SelectWildcard(cell, rarity));

        // Makes one cell. The fill step must run before the selection, because the methods passed
        // as select read what it wrote: SelectMaterial relies on craftingMaterial being set and
        // SelectKeys on keyType.
        InventoryItemUI Cell(Action<InventoryItemUI> fill, Action<InventoryItemUI> select)
        {
            var cell = inventoryItemPrefab.Clone(itemList);
            fill(cell);
            cell.button.Clicked.Set(() => select(cell));
            if (first)
                select(cell);
            first = false;
            return cell;
        }
    }

    public void SelectFragments(InventoryItemUI cell) =>
        Select(cell, "FRAGMENTS_CURRENCY_NAME", "FRAGMENTS_CURRENCY_USE", null);

    public void SelectMaterial(InventoryItemUI cell)
    {
        var material = cell.craftingMaterial!;
        var use = material.materialType switch
        {
            CraftingMaterial.MaterialType.HeroCrystal => "INVENTORY_HERO_CRYSTAL_USE",
            CraftingMaterial.MaterialType.HeroRune => "INVENTORY_HERO_RUNE_USE",
            _ => "INVENTORY_EVO_MATERIAL_USE",
        };
        Select(cell, material.materialName, use, material.goldSalePrice);
    }

    public void SelectKeys(InventoryItemUI cell)
    {
        // The description key is built from the title key, so both must exist in the texts: a raid
        // key uses INVENTORY_RAID_KEY and INVENTORY_RAID_KEY_USE. A null price means that Select
        // writes no price.
        var (title, price) = (RewardType)cell.keyType switch
        {
            RewardType.PitKey => ("INVENTORY_ARENA_KEY", (int?)null),
            RewardType.RaidKey => ("INVENTORY_RAID_KEY", Globals.Instance.raidKeySalePrice),
            _ => ("INVENTORY_DUNGEON_KEY", null),
        };
        Select(cell, title, $"{title}_USE", price);
    }

    public void SelectCatacombsKeys(InventoryItemUI cell) =>
        Select(cell, "INVENTORY_GAUNTLET_KEY", "INVENTORY_GAUNTLET_KEY_USE", null);

    public void SelectWildcard(InventoryItemUI cell, Card.ECardRarity rarity)
    {
        // Looked up again at the tap, so title and price come from the player's present entry. If
        // it has gone, the former selection stays untouched.
        var wildcard = Owner.Wildcards.Find(held => held.rarity == rarity);
        if (wildcard == null)
        {
            Log.Error("Error whilst trying to display Wildcard in inventory");
            return;
        }
        Select(cell, wildcard.title, wildcard.description, wildcard.saleGoldAmount);
    }

    /// <summary>The screen keeps its state while another that covers it is open.</summary>
    public bool CanShow() => !HubScreens.IsCovered(MapCover.Inventory);

    /// <summary>
    /// Does nothing for fragments and keys, which match neither branch; the button's own condition
    /// hides it for them.
    /// </summary>
    public void FindMore()
    {
        var (material, wildcard) = (SelectedMaterial, SelectedWildcard);
        if (material != null)
            GoToRelevantDungeonUI.Open(() => { }, material);
        else if (wildcard != null)
            GoToRelevantDungeonUI.Open(() => { }, wildcard);
    }

    private bool IsMaterial => SelectedMaterial != null;

    private bool IsWildcard => SelectedWildcard != null;

    private void Send(string trigger)
    {
        var machine = SM;
        if (machine != null)
            machine.SendEvent(trigger);
    }

    private IEnumerator Preload()
    {
        // Starts the loads together, so the wait lasts as long as the slowest and not the sum of
        // them. With no materials the loop is skipped and Activate is sent on the first step.
        var loads = Owner.CraftingMaterials.ConvertAll(material => StartRoutine(material.onDemandUISprite.Load(this)));
        while (loads.Exists(load => !load.IsDone))
            yield return null;
        Send("Activate");
    }

    /// <summary>
    /// Gives the materials of which the player holds at least one, narrowed to the filter's type.
    /// Under All the type is null and they are sorted by type instead; the sort is stable, so
    /// within a type the player's own order is kept.
    /// </summary>
    private IEnumerable<CraftingMaterial> MaterialsShown()
    {
        var type = itemFilter switch
        {
            EFilter.All => (CraftingMaterial.MaterialType?)null,
            EFilter.Crystals => CraftingMaterial.MaterialType.HeroCrystal,
            EFilter.HeroRunes => CraftingMaterial.MaterialType.HeroRune,
            EFilter.EvoJars => CraftingMaterial.MaterialType.EvolutionMaterial,
            _ => null,
        };
        // These two filters also give a null type, which would mean every material, so they must
        // leave before the query.
        if (itemFilter is EFilter.Wildcards or EFilter.Keys)
            return [];
        var held = Owner.CraftingMaterials.Where(material => Owner.GetCraftingMaterial(material) >= 1);
        return type is { } only
            ? held.Where(material => material.materialType == only)
            : held.OrderBy(material => material.materialType);
    }

    /// <summary>
    /// Writes icon and count straight into the cell. The material icon is switched off because
    /// ShowPicture takes whichever of the two icons is active. Without a Catacombs instance the
    /// count reads x0.
    /// </summary>
    private static void CatacombsKey(InventoryItemUI cell)
    {
        cell.keyType = 0;
        cell.MaterialIcon.Object.SetActive(false);
        cell.CrytsalOrRuneIcon.Object.SetActive(true);
        cell.CrytsalOrRuneIcon.Sprite = Globals.Instance.catacombsKeySprite;
        cell.Amount.Text = $"x{(Catacombs.HasInstance ? Catacombs.Instance.AttemptsLeft : 0)}";
    }

    private void Select(InventoryItemUI cell, string title, string description, int? price)
    {
        // The old cell is cleared before the new one is marked; the other way round, a second tap
        // on the same cell would leave it unmarked.
        if (selectedItem != null)
            selectedItem.Selected = false;
        cell.Selected = true;
        selectedItem = cell;
        itemTitle.Text = title.Localise();
        itemDesc.Text = description.Localise();
        // An item without a price leaves the text as it was. Whether the price group is shown is
        // decided by CanSellSelectedItem, not here.
        if (price is { } gold)
            itemPrice.Text = $"{gold}";
        ShowPicture(cell);
    }

    /// <summary>The cell's own picture: a material's streams in as the cell's does, the others are the game's icons.</summary>
    private void ShowPicture(InventoryItemUI cell)
    {
        if (itemPicture == null)
            return;
        var shown = cell.MaterialIcon.Object.IsActive ? cell.MaterialIcon : cell.CrytsalOrRuneIcon;
        var material = cell.craftingMaterial;
        if (material != null)
            itemPicture.Object.GetOrAdd<SpriteStreamer>().Sprite = material.onDemandUISprite;
        else
        {
            // A material chosen earlier is taken off the streamer first, so that the icon assigned
            // next is the last picture written.
            if (itemPicture.Object.TryGet<SpriteStreamer>(out var streamer))
                streamer.Sprite = null;
            itemPicture.Sprite = shown.Sprite;
        }
        itemPicture.Object.SetActive(true);
    }
}
