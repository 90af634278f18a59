namespace Gauntlore.Content.Collection;

/// <summary>The decks' and the inventory's buttons along the bottom; the decks' alert counts the cards to place.</summary>
public static class CollectionButtons
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void Decks()
    {
        var decks = SideButtons.Bottom(1, "HUB_DECKS", "card-random", Palette.Crimson, order: 1);
        decks.Button.Calls(Hub, nameof(Hub.OpenDecks));
        var count = decks.Alert();
        decks.DrivenBy<DecksSideButton>(badge: count.Holder, count: count);
    }

    [Declares]
    private static void Inventory()
    {
        var inventory = SideButtons.Bottom(2, "HUB_INVENTORY", "knapsack", Palette.Bronze, order: 2);
        inventory.DrivenBy<InventorySideButton>();
        inventory.Button.Sounding(Sfx.Open);
    }
}
