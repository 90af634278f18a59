/*
 * Builds the shop manager: its settings, state machine, screens and stock. ShopPacks hangs its
 * packs on this manager's object, while the card and offer lists are gathered in a closing step.
 */
namespace Gauntlore.Content.Shops;

/// <summary>The shop, whose catalogue of packs and offers lies below it.</summary>
public static class ShopCatalogue
{
    /// <summary>It keeps the server's time, without which no hero is for hire.</summary>
    public static Shop Shop =>
        Manager<Shop>(shop =>
        {
            shop.minutesBeforeWarningSpecialOfferEnd = 60;
            shop.minutesBeforeFlashGachaTimer = 10;
            shop.requiredFameLevelForCardsDownload = 1;
            shop.showGachaEveryNSessions = 3;
            shop.maxStoreItems = 6;
            shop.useStoreItems = true;
            shop.items = [.. StoreItems.All];
            // Badges follow the order of the Archetype.Class values, so reordering that enum
            // reorders them too.
            shop.specialOfferClassBadges = [.. Enum.GetValues<Archetype.Class>().Select(Icons.Of)];
            shop.Object.Add(new StateMachine { FSM = ShopScreen.Graph() });
            shop.shopUIPrefab = Lazily(ShopScreen.Screen);
            shop.cardOpeningUIPrefab = Lazily(CardOpeningScreen.Screen);
            shop.gachaBoxes = [GachaBoxes.WishingWell, GachaBoxes.WarBox];
            shop.specialOfferPopUpPrefab = Lazily(SpecialOfferScreen.PopUp);
            (shop.specialOfferSideButton, shop.gachaBoxSideButton) = (
                Art.Icon("scroll-unfurled", Palette.Gold),
                Art.Icon("open-treasure-chest", Palette.Gold)
            );
            // These lists are drawn from all cards and offers, so they wait for Finally instead of
            // being filled inline. Cards are filtered and kept by id, offers whole.
            Finally(() =>
            {
                shop.cards = [.. All<Card>().Where(card => card.availableInShop).Select(IdOf)];
                shop.iapOffers = [.. All<IAPOffer>()];
            });
        });
}
