namespace Gauntlore.Client.Onboarding;

/// <summary>What the shop's fragments lessons share: the shop opened on its packs, and the controls they hold and give back.</summary>
public static class FragmentsLesson
{
    public const string Origin = "fragments_onboarding";

    public static ShopUI? Screen => ShopUI.HasInstance ? ShopUI.Instance : null;

    public static bool ShopIsOpen => Shop.HasInstance && Shop.Instance.IsOpen && ShopUI.HasInstance;

    public static void OpenTheShop()
    {
        if (Pit.HasInstance && Pit.Instance.milestoneRewardsController != null)
            Pit.Instance.milestoneRewardsController.CloseUI();
        if (Shop.HasInstance && !ShopIsOpen)
            Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, Origin);
    }

    /// <summary>The shop's ways elsewhere are greyed out, and its tabs of other things put away.</summary>
    public static void HoldTheWaysOut(ShopUI screen, bool premiumTimeToo)
    {
        OnboardingStep.DisableButton(screen.backButton.Object);
        foreach (var tab in Tabs(screen))
            OnboardingStep.DisableButton(tab.Object);
        if (premiumTimeToo)
            OnboardingStep.DisableButton(screen.premiumTimeButton.Object);
        screen.DisableSpecialOffersButton = true;
        // Held rather than switched off, so that each still shows whether it is on.
        screen.gemsPricesButton.Interactable = false;
    }

    /// <summary>Everything that the lessons held is the player's again.</summary>
    public static void GiveTheShopBack()
    {
        var screen = Screen;
        if (screen == null)
            return;
        OnboardingStep.EnableButton(screen.backButton.Object);
        foreach (var tab in Tabs(screen).Append(screen.premiumTimeButton))
            OnboardingStep.EnableButton(tab.Object);
        screen.DisableSpecialOffersButton = false;
        screen.gemsPricesButton.Interactable = screen.fragmentsPricesButton.Interactable = true;
        foreach (var entry in screen.itemsList.GetAllInChildren<ShopPackButton>(includeInactive: true))
        {
            OnboardingStep.EnableButton(entry.Object);
            OnboardingStep.RemovePulse(entry.Object);
            if (entry.Object.Children.Count > 0)
                OnboardingStep.RemovePulse(entry.Object.Children[^1]);
        }
        OnboardingStep.RemovePulse(screen.fragmentsPricesButton.Object);
    }

    private static Toggle[] Tabs(ShopUI screen) =>
        [screen.cardPacksButton, screen.gemOffersButton, screen.materialsButton, screen.gachaBoxButton];
}
