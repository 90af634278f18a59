namespace Gauntlore.Client.Onboarding;

/// <summary>
/// What the two feeding lessons share in the decks' screen: its cards and feeders, the card to feed, the feeder and
/// the confirm button pointed at in turn, and the screen given back, whether the lesson ends or is passed over.
/// </summary>
internal static class FeedingLesson
{
    public static CardManagement? Screen => CardManagement.HasInstance ? CardManagement.Instance : null;

    public static IEnumerable<CardButton> DeckButtons(CardManagement screen, bool includeInactive = false) =>
        screen.deckList.GetAllInChildren<CardButton>(includeInactive);

    public static IEnumerable<FeederCardButton> FeederButtons(CardManagement screen, bool includeInactive = false) =>
        screen.upgradeUI != null && screen.upgradeUI.fodderList != null
            ? screen.upgradeUI.fodderList.GetAllInChildren<FeederCardButton>(includeInactive)
            : [];

    /// <summary>The spare cards that the feeding screen lists beside the feeders.</summary>
    public static IEnumerable<CardButton> FodderCards(CardManagement screen) =>
        screen.upgradeUI != null && screen.upgradeUI.fodderList != null
            ? screen.upgradeUI.fodderList.GetAllInChildren<CardButton>(includeInactive: true)
            : [];

    /// <summary>The card to feed: the named one, else one of its element, else the first, of those that can grow.</summary>
    public static CardButton? ChooseCard(IEnumerable<CardButton> buttons, Card? named)
    {
        var growing = buttons.Where(button => button.Card != null && button.Card.CanLevelUp).ToList();
        if (named == null)
            return growing.FirstOrDefault();
        var same = growing.LastOrDefault(button => button.Card!.Id == named.Id);
        if (same != null)
            return same;
        var akin = growing.LastOrDefault(button => button.Card!.CardElement == named.CardElement);
        return akin != null ? akin : growing.FirstOrDefault();
    }

    /// <summary>Whether the player holds anything that the feeding screen could take.</summary>
    public static bool HasFodder(Player player) => player.FeederCards.Count > 0;

    /// <summary>
    /// Points at the feeder until one is put in, and then at the confirm button, and back again if it is taken out.
    /// </summary>
    public static void PointAtFeeder(CardManagement screen, FeederCardButton? chosen, bool toFront)
    {
        var upgrade = screen.upgradeUI;
        if (upgrade == null)
            return;
        var used = upgrade.HasUsedAnyCards();
        if (chosen != null)
        {
            var pulsing = chosen.Object.Has<UIPulse>();
            if (!pulsing && !used)
            {
                OnboardingStep.AddPulse(chosen.Object);
                if (toFront)
                    ToFront(chosen.Object);
            }
            else if (pulsing && used)
                OnboardingStep.RemovePulse(chosen.Object);
        }
        if (upgrade.confirmButton != null)
        {
            if (used)
                OnboardingStep.AddPulse(upgrade.confirmButton.Object);
            else
                OnboardingStep.RemovePulse(upgrade.confirmButton.Object);
        }
    }

    /// <summary>Nothing of the screen points anywhere once the feeding is done, and every spare card may be used.</summary>
    public static void LetGoOfTheFodder(CardManagement screen)
    {
        if (screen.upgradeUI != null && screen.upgradeUI.confirmButton != null)
            OnboardingStep.RemovePulse(screen.upgradeUI.confirmButton.Object);
        foreach (var feeder in FeederButtons(screen, includeInactive: true))
            OnboardingStep.RemovePulse(feeder.Object);
        foreach (var card in FodderCards(screen))
        {
            OnboardingStep.RemovePulse(card.Object);
            SetButton(card, true);
        }
        foreach (var card in DeckButtons(screen))
            SetButton(card, true);
    }

    /// <summary>Every control that a lesson greyed or stopped is the player's again.</summary>
    public static void GiveTheScreenBack(CardManagement screen)
    {
        OnboardingStep.EnableButton(screen.backButton.Object);
        OnboardingStep.EnableButton(screen.storeButton.Object);
        SetInteractable(screen.deckManagementUI, true);
        if (screen.upgradeUI != null)
            SetInteractable(screen.upgradeUI.Object, true);
        screen.EnableChangingArchetype();
        if (screen.cardDetails != null)
            OnboardingStep.RemovePulse(screen.cardDetails.upgradeButton.Object);
        screen.backButton.Interactable = true;
        screen.backButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(0);
        OnboardingStep.EnableButton(screen.editDeckButton.Object);
        OnboardingStep.EnableButton(screen.heroAbilitiesButton.Object);
        OnboardingStep.EnableButton(screen.collectionButton.Object);
        foreach (var card in DeckButtons(screen, includeInactive: true))
        {
            if (card.Card == null)
                continue;
            OnboardingStep.RemovePulse(card.Object);
            SetButton(card, true);
        }
    }

    /// <summary>
    /// With no card that can grow, or nothing to feed it, there is nothing to teach: the lesson is done, and the
    /// screen must not stay locked.
    /// </summary>
    public static void PassOver(OnboardingStep step, CardManagement? screen, string why)
    {
        Log.Warning($"{step.Object.Name}: {why}; the feeding lesson is passed over");
        OnboardingManager.CompleteStep(step);
        step.DestroyUIElement();
        step.Object.Destroy();
        if (screen != null)
            GiveTheScreenBack(screen);
    }

    public static bool IsFeeder(FeederCardButton button, FeederCard feeder) =>
        button.Card != null && button.Card.Id == feeder.Id;

    public static void ToFront(SceneObject widget)
    {
        var holder = widget.Parent;
        if (holder != null)
            holder.MoveToFirstSibling();
    }

    public static void SetButton(CardButton card, bool usable)
    {
        if (card.Object.TryGet<Button>(out var button))
            button.Interactable = usable;
    }

    /// <summary>The panel's own button, by which it is entered.</summary>
    public static void SetInteractable(SceneObject holder, bool usable)
    {
        if (holder.TryGet<Button>(out var button))
            button.Interactable = usable;
    }
}
