namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Keeps selling shut until the player has some fame or has done the quests that teach the deck, so that a new
/// player does not sell away the cards that the first lessons need.
/// </summary>
public sealed class SellCardsLocked : OnboardingStep
{
    public sealed class SellCardsLockedConfig : OnboardingStepConfig
    {
        [Map(nameof(equipCardsQuests), Of = typeof(Quest), Missing = "")]
        public List<string> equipCardsQuestsId = [];

        public int sellCardsFameLevel;
    }

    public List<Quest> equipCardsQuests = [];
    public int sellCardsFameLevel;

    public override bool SendEvent(string eventName) => false;

    public override bool NeedsToComplete(string gate) => gate == "CanSellCards";

    /// <summary>An empty list counts as done.</summary>
    public bool QuestsAreDone =>
        QuestManager.HasInstance
            ? equipCardsQuests.TrueForAll(quest => QuestManager.Instance.CompletedQuests.Contains(quest.Id))
            : equipCardsQuests.Count == 0;

    protected override void Update()
    {
        if (HasProfile && (Player.FameLevel >= sellCardsFameLevel || QuestsAreDone))
        {
            Finish();
            return;
        }
        base.Update();
    }
}
