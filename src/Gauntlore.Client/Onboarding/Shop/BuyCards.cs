namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The first purchase of a card pack, in the shop: its pack is the one thing to buy, at no cost to the player, and
/// holds the lesson's own cards. The gems to pay with come from a reward step, just before the price is checked.
/// </summary>
public abstract class BuyCards : OnboardingStep
{
    public sealed class BuyCardsConfig : OnboardingStepConfig
    {
        [Map(nameof(cardsInPack), Of = typeof(Card), Missing = "")]
        public List<string> cardsInPack = [];

        [Map(nameof(feederCardsInPack), Of = typeof(FeederCard), Missing = "")]
        public List<string> feederCardsInPack = [];

        public string giveGemsStep = "";

        [Map(nameof(packId))]
        public string pack = "";

        [Map(nameof(buyCardsQuest), Of = typeof(Quest), Missing = "")]
        public string buyCardsQuestId = "";
    }

    public List<Card> cardsInPack = [];
    public List<FeederCard> feederCardsInPack = [];

    /// <summary>The event offered as the pack is bought, which a reward step answers with the gems.</summary>
    public string giveGemsStep = "";

    /// <summary>The shop's pack, by its id: the pack lives in the shop's scene, not beside the step.</summary>
    public string packId = "";
    public Quest? buyCardsQuest;

    /// <summary>Whether the purse's buttons on the map wait while the lesson stands.</summary>
    public bool HoldsThePurse { get; protected set; }

    /// <summary>Whether a pack of the shop is the lesson's.</summary>
    public bool IsLessonPack(BaseShopPack shown) => packId != "" && shown.Id == packId;

    /// <summary>Whether the pack holds the lesson's cards in place of its own draw.</summary>
    public bool HasFixedContent => cardsInPack.Count > 0 || feederCardsInPack.Count > 0;

    /// <summary>What the pack holds: the lesson's cards once each, and its feeder cards one of each.</summary>
    public (List<Card> Cards, List<(FeederCard Card, int Count)> Stacks) FixedContent =>
        ([.. cardsInPack], [.. feederCardsInPack.Select(feeder => (feeder, 1))]);

    /// <summary>True while a shop lesson on the map holds the purse's buttons.</summary>
    public static bool IsPurseHeld => OnboardingManager.GetSteps<BuyCards>().Exists(step => step.HoldsThePurse);

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override bool NeedsToComplete(string gate) => gate == "PayForPacks";

    public override bool AllowUIDuringShop() => State is "CardShop" or "PackOpened";

    protected static ShopUI? Screen => ShopUI.HasInstance ? ShopUI.Instance : null;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "BoughtPack":
                // Before the price is checked, so that the gems are there to pay with.
                if (giveGemsStep != "")
                    OnboardingManager.SendEvent(giveGemsStep);
                OnboardingManager.CompleteStep(this);
                DestroyUIElement();
                break;
            case "Finished":
                RestoreShop();
                DestroyUIElement();
                Object.Destroy();
                if (Shop.HasInstance && Shop.Instance.SM != null)
                    Shop.Instance.SM.SendEvent("Close");
                break;
        }
    }

    /// <summary>The packs' page alone, with no way out but the pack.</summary>
    protected static void RestrictShop()
    {
        var screen = Screen;
        if (screen == null)
            return;
        screen.backButton.Object.SetActive(false);
        screen.cardPacksButton.Object.SetActive(false);
        screen.gemOffersButton.Object.SetActive(false);
        screen.materialsButton.Object.SetActive(false);
        screen.DisableSpecialOffersButton = true;
        screen.TabsHeld = true;
    }

    protected static void RestoreShop()
    {
        var screen = Screen;
        if (screen == null)
            return;
        screen.cardPacksButton.Object.SetActive(true);
        screen.gemOffersButton.Object.SetActive(true);
        screen.materialsButton.Object.SetActive(true);
        screen.DisableSpecialOffersButton = false;
        screen.TabsHeld = false;
        screen.backButton.Object.SetActive(true);
    }

    /// <summary>Every pack but the lesson's is greyed out, and the lesson's is pointed at.</summary>
    protected void PackPass()
    {
        var screen = Screen;
        if (screen == null)
            return;
        foreach (var entry in screen.itemsList.Children)
        {
            if (!entry.TryGet<ShopPackButton>(out var button) || button.Pack == null)
                continue;
            if (!IsLessonPack(button.Pack))
                DisableButton(entry);
            else
            {
                var last = entry.Children.LastOrDefault();
                if (last != null)
                    AddPulse(last);
            }
        }
    }

    /// <summary>On the map the purse's buttons wait, and their pluses go, while the lesson stands.</summary>
    protected void HoldThePurse()
    {
        HoldsThePurse = true;
        if (!MapHeaderUI.HasInstance)
            return;
        var header = MapHeaderUI.Instance;
        header.currencyButtons.ForEach(button => button.Interactable = false);
        header.currencyPluses.ForEach(plus => plus.Object.SetActive(false));
    }
}
