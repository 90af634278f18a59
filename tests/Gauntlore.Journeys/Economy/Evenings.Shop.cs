namespace Gauntlore.Journeys;

// The shop, and the pack that it gives.
public sealed partial class Evenings
{
    /// <summary>The free pack when its timer has run out, and a bronze pack when the gems allow.</summary>
    private void Shop()
    {
        game.Tap("HUB_SHOP").Until(() => ShopUI.HasInstance && Gauntlore.Client.Shops.Shop.Instance.IsOpen).Wait(1);
        if (
            Gauntlore.Client.Shops.Shop.Instance.FreeCardPackAvailableToClaim
            && Within(() => game.CanTap("SHOP_PACK_FREE"), seconds: 5)
        )
        {
            Visited();
            game.Tap("SHOP_PACK_FREE").Until(() => !Gauntlore.Client.Shops.Shop.Instance.FreeCardPackAvailableToClaim);
            game.UntilSaved();
            OpenThePack();
        }
        var price = 40;
        if (Player.Gems >= price && game.Shows("SHOP_PACK_BRONZE"))
        {
            Visited();
            var gems = Player.Gems;
            // A lesson of the tutorial pays for its pack with gems of its own, so the gems may not drop.
            game.Tap("SHOP_PACK_BRONZE").Until(() => Player.Gems < gems || CardOpeningUI.IsActive);
            OpenThePack();
        }
        // A lesson's pack closes the shop with its opening.
        if (ShopUI.HasInstance)
            game.Tap(ShopUI.Instance.backButton).Until(() => !ShopUI.HasInstance);
    }

    private void OpenThePack()
    {
        game.Until(() => CardOpeningUI.IsActive).Wait(1);
        // The tutorial has a word on the first packs.
        FollowTheTutorial();
        // The tutorial may have opened it already, or closed it for the first legendary's lesson.
        if (CardOpeningUI.IsActive && CardOpeningUI.Instance.SM.CurrentState == "OpenPack")
            ShopJourneys.OpenThePackUntilRevealed(game);
        if (CardOpeningUI.IsActive)
            game.Tap(CardOpeningUI.Instance.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        game.Until(() => !ConnectingUI.Instance.IsShowing());
        FollowTheTutorial();
    }
}
