namespace Gauntlore.Client.Shops;

/// <summary>
/// A bundle for a time, shown to a player who meets its requirements. Its contents are the reward components beside
/// it; the shop keeps when it was activated for the player and how long it has left.
/// </summary>
public sealed partial class SpecialOffer : IAPOffer
{
    public sealed class SpecialOfferConfig : IAPOfferConfig
    {
        public string dungeonRequirement = "";
        public string onboardingStepRequirement = "";
        public string questRequirement = "";
        public int durationInSeconds;
        public string notConvertedFollowUpOffer = "";
        public int followUpOfferDelayInSeconds;
        public string feederCardsText = "";
        public string actionCardsText = "";
        public string materialsText = "";
        public string wildcardsText = "";
        public List<string> archetypes = [];
        public bool classOffer;
        public Archetype.Class archetypeClass;
        public bool repeatable;
    }

    public DungeonBase? dungeonRequirement;
    public OnboardingStep? onboardingStepRequirement;

    public Quest? questRequirement;
    public int numberOfArchetypesRequirement;
    public bool hasDuration;
    public int durationInSeconds;

    /// <summary>Activated once this one is over, when the player did not buy this one.</summary>
    public SpecialOffer? notConvertedFollowUpOffer;
    public int followUpOfferDelayInSeconds;
    public string feederCardsText = "";
    public string actionCardsText = "";
    public string wildcardsText = "";
    public string materialsText = "";
    public List<Archetype> archetypes = [];
    public bool classOffer;
    public Archetype.Class archetypeClass;

    /// <summary>Buying it does not end it, and its follow-up still comes.</summary>
    public bool repeatable;
    public Sprite? buttonSprite;
    public SceneObject? ui;
    public string archetypeRewardTitle = "";
    public string archetypeRewardSpeech = "";
    public string whenInTavernTime = "";

    public bool Expires => hasDuration || HasEndDate;

    /// <summary>Discounted with nothing to follow: the player's last chance at it.</summary>
    public bool IsLastChance => isDiscountedOffer && notConvertedFollowUpOffer == null;

    public bool HasDuration() => hasDuration;

    public bool IsClassOffer() => classOffer;

    public bool DoesPlayerFulfillRequirements()
    {
        var player = Session.Instance.Player;
        var granted = Object.GetAll<ArchetypeReward>().Select(reward => reward.archetype).ToList();

        // An offer for heroes the player lacks qualifies only when it brings them.
        foreach (var hero in archetypes)
            if (!player.HasArchetype(hero) && !granted.Exists(given => given != null && given.Id == hero.Id))
                return false;

        if (dungeonRequirement != null && !player.HasCompletedDungeon(dungeonRequirement))
            return false;
        if (questRequirement != null && !HasCompletedQuest(questRequirement))
            return false;
        if (onboardingStepRequirement != null && !player.HasCompletedOnboardingStep(onboardingStepRequirement))
            return false;
        return player.Archetypes.Count >= numberOfArchetypesRequirement;
    }

    /// <summary>Whether another offer of the shop follows on from this one.</summary>
    public bool IsFollowUpOffer() =>
        Shop.HasInstance
        && Shop.Instance.SpecialOffers.Exists(offer =>
            offer.notConvertedFollowUpOffer != null && offer.notConvertedFollowUpOffer.Id == Id
        );

    /// <summary>Whether this offer is over, and its follow-up's delay with it.</summary>
    public bool ShouldActivateFollowUpOffer
    {
        get
        {
            if (notConvertedFollowUpOffer == null || !Expires || !Shop.HasInstance)
                return false;

            var shop = Shop.Instance;
            if (hasDuration)
                return shop.ActivatedSpecialOffers.TryGetValue(Id, out var since)
                    && shop.ServerTimeSeconds - since >= followUpOfferDelayInSeconds + durationInSeconds;

            return shop.ServerTimeSeconds >= end / 1000.0 + followUpOfferDelayInSeconds;
        }
    }

    private static bool HasCompletedQuest(Quest quest) =>
        QuestManager.HasInstance && QuestManager.Instance.CompletedQuests.Contains(quest.Id);
}
