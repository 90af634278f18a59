/*
 * Builds a panel of ways to get more copies of the card passed to Open. Open empties the three
 * containers, adds a tab for each shop source that offers the card, then four fixed shortcuts, and
 * finally a copy of the card's widget. Tabs and shortcuts carry an action that takes the player to
 * the other screen. Visibility follows the state machine and is re-evaluated on each update and
 * state change.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// Where more copies of a card come from: the shop's packs and its wishing well, with shortcuts to the wildcard
/// workshop, the daily calendar, the arena and the catacombs.
/// </summary>
public sealed class DuplicateEvolutionUI : Component
{
    public SceneObject UI;
    public SceneObject AvailabilityContainer;
    public SceneObject ButtonContainer;
    public SceneObject CardPosition;
    public DuplicateAvailabilityTabUI AvailabilityTabPrefab;
    public Button WildcardButtonPrefab;

    private readonly ActivationController activation = new();

    public StateMachine StateMachine => Require<StateMachine>();

    /// <summary>
    /// An opening of cards hides the panel without leaving its state, so it comes back once the
    /// opening ends.
    /// </summary>
    protected override void OnCreate() =>
        activation.Add(UI, () => StateMachine.CurrentState is not ("Inactive" or "") && !CardOpeningUI.IsActive);

    protected override void Update() => activation.Update();

    public void OnStateMachineStateChange(StateMachine.StateChange change) => activation.Update();

    public void Open(CardButton cardButton)
    {
        // The event is sent before the card is checked, so a button without a card still opens the
        // panel, with its containers emptied.
        StateMachine.SendEvent("Activate");
        AvailabilityContainer.DestroyChildren();
        ButtonContainer.DestroyChildren();
        CardPosition.DestroyChildren();
        var card = cardButton.Card;
        if (card == null)
            return;

        var shop = Shop.Instance;
        // A lone bronze or silver pack has no line of its own in the table; the tab still says that packs give it.
        if (card.availableInShop && shop.GetCardAvailabilityInPacks(card) is var packs and not 0)
            AddTab(
                ConvertAvailabilityToLocalisedString((Shop.AvailableInPacks)packs) is { Length: > 0 } tag
                    ? tag
                    : "EVO_DUPES_CARD_IN_SHOP",
                "SHOP_TITLE",
                () => shop.OpenShop(ShopUI.ShopContentFilter.Cards, "evolution")
            );
        // Tested apart from the packs, so a card found in both places gets two tabs, and one found
        // in neither gets none.
        if (shop.IsCardAvailableInWishingWell(card))
            AddTab(
                "EVO_DUPES_WISHING_WELL",
                "FEATURE_NAME_GACHA_BOX01",
                () => shop.OpenShop(ShopUI.ShopContentFilter.GachaBox, "evolution")
            );

        // This shortcut and the calendar's close the arena but leave this panel and the evolution
        // screen in their states.
        AddShortcut(
            "CRAFTING_BUTTON_WILDCARDS",
            () =>
            {
                CloseArena();
                if (CraftingUI.HasInstance)
                    CraftingUI.Instance.Activate();
            }
        );
        AddShortcut(
            "DAILY_LOGIN_BUTTON",
            () =>
            {
                CloseArena();
                DailyLoginUI.Instance.Activate();
            }
        );
        // The arena and the catacombs take the place of the evolution screens, so both shortcuts
        // close this panel and deactivate EvolutionUI before showing their own.
        AddShortcut(
            "MS_ARENA",
            () =>
            {
                CloseArena();
                Close();
                EvolutionUI.Instance.Deactivate();
                Pit.Instance.ShowUI();
            }
        );
        AddShortcut(
            "MS_SURVIVAL",
            () =>
            {
                CloseArena();
                Close();
                EvolutionUI.Instance.Deactivate();
                Catacombs.Instance.ActivateUI(-1);
            }
        );

        var copy = cardButton.Object.Clone(CardPosition);
        // The clone comes from a widget laid out elsewhere, so its scale and position are reset to
        // fit the new parent.
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = Vector3.Zero;
    }

    public void Close() => StateMachine.SendEvent("Deactivate");

    public static void CloseArena()
    {
        if (PitUI.IsActive())
            PitUI.Instance.Deactivate();
    }

    /// <summary>What the packs that can give the card are called together; no tag where none fits.</summary>
    public static string ConvertAvailabilityToLocalisedString(Shop.AvailableInPacks availability)
    {
        // All the given packs must be present, not just one of them, hence the comparison with the
        // whole mask.
        bool Has(Shop.AvailableInPacks packs) => (availability & packs) == packs;
        const Shop.AvailableInPacks Bronze = Shop.AvailableInPacks.Bronze;
        const Shop.AvailableInPacks Silver = Shop.AvailableInPacks.Silver;
        const Shop.AvailableInPacks Gold = Shop.AvailableInPacks.Gold;
        const Shop.AvailableInPacks Diamond = Shop.AvailableInPacks.Diamond;
        // Wider sets are tested before the narrower ones they contain, because a card in all four
        // packs would pass every test here. Silver and gold fail the first five and give _02;
        // bronze, gold and diamond stop at the gold and diamond test and give _07; diamond alone
        // gives the empty string.
        return Has(Bronze | Silver | Gold | Diamond) ? "EVO_DUPES_CARD_IN_SHOP_05"
            : Has(Silver | Gold | Diamond) ? "EVO_DUPES_CARD_IN_SHOP_06"
            : Has(Bronze | Silver | Gold) ? "EVO_DUPES_CARD_IN_SHOP_03"
            : Has(Gold | Diamond) ? "EVO_DUPES_CARD_IN_SHOP_07"
            : Has(Bronze | Silver) ? "EVO_DUPES_CARD_IN_SHOP_01"
            : Has(Silver | Gold) ? "EVO_DUPES_CARD_IN_SHOP_02"
            : Has(Gold) ? "EVO_DUPES_CARD_IN_SHOP_04"
            : "";
    }

    private void AddTab(string tag, string buttonTag, Action go)
    {
        var tab = AvailabilityTabPrefab.Clone(AvailabilityContainer);
        tab.Object.SetActive(true);
        // An empty tag gives empty text rather than a lookup with no key.
        tab.AvailabilityText.Text = tag == "" ? "" : tag.Localise();
        tab.ButtonText.Text = buttonTag.Localise();
        tab.AvailabilityButton.Clicked.Set(go);
    }

    private void AddShortcut(string tag, Action go)
    {
        var button = WildcardButtonPrefab.Clone(ButtonContainer);
        button.Object.SetActive(true);
        button.Object.Name = tag;
        // The label is optional: a prefab without one still gets its name and its action.
        var label = button.Object.GetInChildren<Label>();
        if (label != null)
            label.Text = tag.Localise();
        button.Clicked.Set(go);
    }
}
