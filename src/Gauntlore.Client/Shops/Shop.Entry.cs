using System.Collections;

namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    /// <summary>Reads the shop, then opens its screen on a page.</summary>
    public void OpenShop(ShopUI.ShopContentFilter page, string origin)
    {
        // The purse's buttons stand above the open shop, and lead to its page.
        if (ShopUI.HasInstance)
        {
            ShopUI.Instance.ContentFilter = page;
            ShopUI.Instance.Refresh();
            return;
        }
        if (!OnboardingManager.HasCompleted("ShopCanOpen"))
        {
            MessageBoxManager.Tell("ONBOARDING_SHOP_LOCKED".Localise());
            return;
        }

        Pull(() => StartRoutine(LoadUI(page, origin)), overlay: true);
    }

    /// <summary>
    /// Tells a player short of gems where gems are won. Nothing is sold for money, so the shop's gem page, where
    /// nothing can be bought, is no way out: the box says how to earn them instead, wherever the shortage was met.
    /// </summary>
    public static SceneObject OfferGems(string origin) => Instance.OfferGemsHere();

    /// <summary>As <see cref="OfferGems"/>, for a player already in the shop.</summary>
    public SceneObject OfferGemsHere() => MessageBoxManager.Tell("NOT_ENOUGH_GEMS_USE_SHOP".Localise());

    /// <summary>Whether the offers tab has anything to show.</summary>
    public bool HasSpecialOffers => ActiveSpecialOffers.Count > 0 || StoreItemTimeStamps.Count > 0;

    public bool CanShowFragments =>
        fragmentsOnboardingStep == null || Session.Instance.Player.HasCompletedOnboardingStep(fragmentsOnboardingStep);

    /// <summary>The gem offers on show: one-off offers not yet bought, in their window, less those others hide.</summary>
    public List<GemOffer> GemOffers
    {
        get
        {
            var player = Session.Instance.Player;
            var listed = Object
                .GetAllInChildren<GemOffer>(includeInactive: true)
                .Where(offer => !(offer.oneOff && player.HasPurchasedOffer(offer.Id)))
                .Where(offer => offer.IsAvailable(ServerTimeSeconds))
                .ToList();
            var hidden = listed.SelectMany(offer => offer.hidesOffers).Select(offer => offer.Id).ToHashSet();
            return [.. listed.Where(offer => !hidden.Contains(offer.Id)).OrderBy(offer => offer.order)];
        }
    }

    private IEnumerator LoadUI(ShopUI.ShopContentFilter page, string origin)
    {
        if (!shopUIPrefab.IsSet || !FrontEnd.HasInstance || ShopUI.HasInstance)
            yield break;

        var screen = shopUIPrefab.Required.Clone(FrontEnd.Instance.ShopUILayer);
        var opening = cardOpeningUIPrefab.Template;
        if (opening != null)
            opening.Clone(FrontEnd.Instance.ShopUILayer);
        yield return Wait.EndOfFrame;
        if (GachaBoxData != null)
            InstantiateGachaBoxes();
        screen.ContentFilter = page;
        NavActionOrigin = origin;
        if (SM != null)
            SM.SendEvent("Open");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.To == "ShopOpen" && ShopUI.HasInstance)
            ShopUI.Instance.Open();
        else if (change.To == "ShopClosed" && change.From != "")
        {
            if (ShopUI.HasInstance)
                ShopUI.Instance.Object.Destroy();
            if (CardOpeningUI.HasInstance)
                CardOpeningUI.Instance.Object.Destroy();
        }
    }

    /// <summary>
    /// On an arrival at the map: now and then the wishing well, else the first offer that the player has not seen, else
    /// the last store item not seen. One of them a session at most, so that a player who comes back from each fight is
    /// not met by the shop every time. Nothing comes over an open shop or another screen, over what the game is already
    /// showing, over a tutorial's message, or over the tutorial's first look at the town; nor while a lesson is under way,
    /// between its words too, so that an offer does not cut into it.
    /// </summary>
    public void PresentPeriodicOffer()
    {
        var player = Session.Instance.Player;
        if (
            ShopUI.HasInstance
            || CardOpeningUI.IsActive
            || SpecialOfferController.IsActive
            || player.PlayerCurrentlyOnFragmentsOnboarding()
            || EvoOnboardingUI.PlayerCurrentlyOnOnboarding()
            || !DailyLogin.HasBeenIntroduced
            || (DailyLogin.HasInstance && DailyLogin.CanShowDailyLoginCalendar())
            || OnboardingManager.IsShowingOnboardingMessage()
            || OnboardingManager.IsHoldingThePlayer()
            // What comes by itself waits for the map: the answer of the read behind it may come once the player has
            // gone in.
            || HubScreens.AScreenIsOpen
            || HasShownPeriodicOffers
        )
            return;

        if (
            !(DailyQuests.HasInstance && DailyQuests.Instance.ShouldShowDailyQuests)
            && player.FameLevel >= requiredFameLevelForCardsDownload
            && ActiveGachaBoxTimers.Values.Any(seconds => seconds >= 1)
            && (
                showGachaEveryNSessions == 0
                    ? Session.Instance.SessionNumber == 0
                    : Session.Instance.SessionNumber % showGachaEveryNSessions == 0
            )
        )
        {
            HasShownPeriodicOffers = true;
            StartRoutine(LoadUI(ShopUI.ShopContentFilter.GachaBox, "gacha_box"));
            return;
        }

        var unseen = ActiveSpecialOffers.Keys.FirstOrDefault(id => !player.HasStoredID(id));
        if (unseen != null && GetSpecialOffer(unseen) is var offer && offer != null)
        {
            HasShownPeriodicOffers = true;
            player.StoreID(unseen);
            SpecialOfferController.Activate(offer);
            return;
        }

        // Of the items not yet seen, the one the server named last.
        var item = StoreItemTimeStamps.Keys.LastOrDefault(id => !player.HasStoredID(id));
        if (item != null && !StoreItemPanelIsUp && ShowStoreItem(item))
            HasShownPeriodicOffers = true;
    }

    /// <summary>Whether a store item's panel is up.</summary>
    public bool StoreItemPanelIsUp =>
        Object.Children.Any(child => child.TryGet<StoreItem>(out var item) && item.contentUI != null);
}
