/*
 * Holds a quest's data and answers questions about its kind, name, icon and completion. Its
 * objectives and rewards are components on the same object: Setup gathers the objectives into a
 * list on creation, and OnGetConfig writes the ids of both back into a record. Other halves of the
 * class feed events in, judge the party and report progress, all reading the fields kept here. The
 * category decides whether it is a daily quest, an achievement or a regular quest, and only
 * regular ones count for chapters.
 */
namespace Gauntlore.Client.Quests;

/// <summary>
/// A quest: its authored data, with its objectives and rewards as components beside it on one object. The templates
/// sit in the quest manager's and the daily quests' lists; each live quest is a copy under the quest manager.
/// </summary>
public sealed partial class Quest : ConfigComponent<Quest.QuestConfig>
{
    /// <summary>
    /// The numeric value is the index into the quest manager's category icons, so the order must
    /// match that list: Explore is 7 and takes the eighth icon. Num comes last and equals the
    /// number of real categories, 15.
    /// </summary>
    public enum ECategory
    {
        Uncategorised,
        Evolution,
        BuildTeam,
        Gauntlet,
        PowerUpTeam,
        HeroUnlockAbility,
        HeroChallenge,
        Explore,
        Removed,
        Achievement,
        RoreviraTrials,
        Guilds,
        Bounty,
        DailyQuestEasy,
        DailyQuestHard,
        Num,
    }

    /// <summary>
    /// The name of the value is sent to analytics when a daily quest is completed, so renaming one
    /// changes what is reported.
    /// </summary>
    public enum ESubcategory
    {
        CompleteDungeons,
        CompleteEliteDungeons,
        CompleteGauntletDungeons,
        WinArenaBattles,
        DispatchBounties,
        CompleteBounties,
        DonateBoostersGuild,
        RequestBoostersGuild,
        LevelUpCards,
        UseGoldHouse,
        ActivateBonusLoot,
        ActivateDoubleLoot,
        PlayGuildWarBattles,
        OpenFreePack,
        CompleteAll,
    }

    /// <summary>
    /// Selects which field the rule reads: archetypeClass, archetypeElement or archetype. The
    /// others are ignored.
    /// </summary>
    public enum PartyRequirement
    {
        None,
        ArchetypeClass,
        ArchetypeElement,
        SpecificArchetype,
    }

    /// <summary>
    /// Applies to class and element rules only. All wants the entire team to match and ignores
    /// partyRequirementAmount; AtLeast compares with it.
    /// </summary>
    public enum PartyRequirementAmount
    {
        All,
        AtLeast,
    }

    /// <summary>The saved state of a live quest, one value of the record's "activeQuests".</summary>
    public sealed class Persistence
    {
        /// <summary>
        /// Keyed by objective id, though loading goes by the configId inside each record.
        /// </summary>
        public Dictionary<string, ObjectiveBase.Persistence> objectives = [];
        public bool Seen;
        public string configId = "";
    }

    /// <summary>
    /// The authored form of a quest, in which other quests, dungeons, heroes and steps are named by
    /// id; the quest's own fields hold the objects.
    /// </summary>
    public sealed class QuestConfig : ConfigBase
    {
        public string questName = "";
        public string description = "";
        public string rewardCollectTag = "";
        public List<string> prerequisiteQuests = [];

        [Map(Missing = "Couldn't find a dungeon with id ")]
        public string prerequisiteDungeon = "";

        [Map(Missing = "")]
        public List<string> prerequisiteArchetypes = [];
        public int prerequisiteArchetypeLevel;
        public string prerequisiteOnboardingStep = "";
        public float order;
        public int fameLevelRequired;
        public int maxFameLevel;
        public bool onboardingQuest;
        public bool forceCollection;
        public bool multiPart;
        public int partNumber;
        public ECategory questCategory;
        public ESubcategory questSubcategory;
        public PartyRequirement partyRequirement;
        public Archetype.Class archetypeClass;
        public Card.ECardElement archetypeElement;

        [Map(Missing = "Couldn't find an archetype with id ")]
        public string archetype = "";
        public PartyRequirementAmount requirementAmountType;
        public int partyRequirementAmount;

        /// <summary>
        /// Rewards and objectives are components and not fields to copy, so they are left out of
        /// the mapping and OnGetConfig fills in their ids.
        /// </summary>
        [Unmapped]
        public List<string> rewards = [];

        [Unmapped]
        public List<string> objectives = [];
        public string activateOnboardingStep = "";
    }

    public string questName = "";
    public string description = "";
    public string rewardCollectTag = "";
    public Sprite? overrideIcon;
    public List<Quest> prerequisiteQuests = [];
    public DungeonBase? prerequisiteDungeon;
    public List<Archetype> prerequisiteArchetypes = [];
    public int prerequisiteArchetypeLevel;
    public OnboardingStep? prerequisiteOnboardingStep;
    public float order;
    public int fameLevelRequired;
    public int maxFameLevel;
    public bool MultiPart;
    public int PartNumber;
    public bool OnboardingQuest;
    public bool ForceCollection;
    public ECategory questCategory;
    public ESubcategory questSubcategory;
    public PartyRequirement partyRequirement;
    public Archetype.Class archetypeClass;
    public Card.ECardElement archetypeElement;
    public Archetype? archetype;
    /// <summary>
    /// With these defaults, a class or element rule is met by a single matching hero.
    /// </summary>
    public PartyRequirementAmount requirementAmountType = PartyRequirementAmount.AtLeast;
    public int partyRequirementAmount = 1;
    public OnboardingStep? activateOnboardingStep;

    /// <summary>
    /// Filled by Setup from the components; Progress, the saved state and the daily quest's name
    /// read this list.
    /// </summary>
    [Runtime]
    public List<ObjectiveBase> objectives = [];

    public bool Seen { get; set; }

    /// <summary>Set by each report of progress, so that the rows showing the quest redraw their bars.</summary>
    public bool DirtyProgress { get; set; }

    /// <summary>
    /// The three kinds exclude one another: whatever is neither daily nor an achievement is
    /// regular, including Uncategorised.
    /// </summary>
    public bool IsDailyQuest => questCategory is ECategory.DailyQuestEasy or ECategory.DailyQuestHard;
    public bool IsAchievement => questCategory == ECategory.Achievement;
    public bool IsRegularQuest => !IsDailyQuest && !IsAchievement;

    /// <summary>Counts towards the chapters.</summary>
    public bool IsChapterQuest => IsRegularQuest;
    public bool IsMultipart => MultiPart;
    public bool IsClassSpecific => partyRequirement == PartyRequirement.ArchetypeClass;
    public bool IsElementSpecific => partyRequirement == PartyRequirement.ArchetypeElement;
    public bool IsArchetypeSpecific => partyRequirement == PartyRequirement.SpecificArchetype;
    public bool IsClassOrElementSpecific => IsClassSpecific || IsElementSpecific;
    /// <summary>
    /// The amount type defaults to AtLeast even on quests without a class or element rule, so the
    /// rule is tested as well.
    /// </summary>
    public bool IsRequirementAmountAtLeast =>
        IsClassOrElementSpecific && requirementAmountType == PartyRequirementAmount.AtLeast;
    public bool HasPrerequisiteArchetypes => prerequisiteArchetypes.Count > 0;

    /// <summary>The mean share of each objective's target reached; 1 when all are exactly there.</summary>
    public float Progress =>
        objectives.Count == 0 ? 0 : objectives.Average(objective => (float)objective.Progress / objective.quantity);

    /// <summary>
    /// Each objective must reach its own target, so 5 of 5 and 1 of 3 is not complete. It looks at
    /// the components directly, not at the list from Setup, and is true when there are none.
    /// </summary>
    public bool Complete =>
        Object.GetAll<ObjectiveBase>().TrueForAll(objective => objective.Progress >= objective.quantity);

    /// <summary>
    /// A daily quest goes by its first objective's text. Otherwise a multipart name takes the part
    /// number, followed by the hero's name when the quest is for one hero, so its text must have
    /// places for them.
    /// </summary>
    public string LocalisedQuestName =>
        IsDailyQuest && objectives.Count > 0 ? objectives[0].Description
        : !IsMultipart ? questName.Localise()
        : IsArchetypeSpecific && archetype != null
            ? questName.LocaliseFormat(PartNumber, archetype.archetypeName.Localise())
        : questName.LocaliseFormat(PartNumber);

    /// <summary>
    /// The first that exists wins: own icon, hero, category, default. The manager is tested before
    /// the category, since both the category icons and the default come from it.
    /// </summary>
    public Sprite? Icon =>
        overrideIcon != null ? overrideIcon
        : !QuestManager.HasInstance ? null
        : IsArchetypeSpecific && archetype != null ? archetype.archetypeIcon
        : CategoryIcon != null ? CategoryIcon
        : QuestManager.Instance.defaultQuestIcon;

    /// <summary>
    /// A category beyond the end of the icon list gives null instead of throwing, and Icon then
    /// falls back to the default.
    /// </summary>
    private Sprite? CategoryIcon =>
        QuestManager.Instance.questCategoryIcons.ElementAtOrDefault((int)questCategory) is var icon && icon != null
            ? icon
            : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Setup();
    }

    /// <summary>
    /// Can be called again without harm to the list, which is gathered only while empty; the redraw
    /// flag is cleared each time.
    /// </summary>
    public void Setup()
    {
        DirtyProgress = false;
        if (objectives.Count == 0)
            objectives = Object.GetAll<ObjectiveBase>();
    }

    protected override void OnGetConfig(QuestConfig record)
    {
        // Ids are read from the components as they stand now, so the record follows what is on the
        // object.
        record.rewards = [.. Object.GetAll<Reward>().Select(reward => reward.Id)];
        record.objectives = [.. Object.GetAll<ObjectiveBase>().Select(objective => objective.Id)];
    }
}
