namespace Gauntlore.Client.Quests;

/// <summary>
/// One thing a quest asks for, counted up to <see cref="quantity"/>. A kind counts what its events bring through
/// <see cref="AddProgress"/> and returns what that added; the quest tells the server.
/// </summary>
public abstract class ObjectiveBase : ConfigComponent<ObjectiveBase.ObjectiveConfig>
{
    public const string LINE_BREAK = "\n";

    public class ObjectiveConfig : ConfigBase
    {
        public int quantity;

        [Map(nameof(OverrideDescription))]
        public string overrideDescription = "";
        public bool withBrag;

        [Map(nameof(brag), Missing = "Couldn't find brag with id ")]
        public string bragId = "";

        /// <summary>What the objective counts, so that the server can count the same from its own records.</summary>
        [Map(nameof(Kind), ExportOnly = true)]
        public string kind = "";
    }

    /// <summary>An objective's saved count, within its quest's.</summary>
    public sealed class Persistence
    {
        public int progress;
        public string configId = "";

        public override string ToString() => $"Objective persistence:\nConfigId:{configId}\nProgress:{progress}";
    }

    public int quantity = 1;

    /// <summary>The kind's class name, as the server knows what it counts by.</summary>
    public string Kind => GetType().Name;

    /// <summary>The quantity as the player's language writes a count, for descriptions.</summary>
    protected string Amount => LocalisationManager.FormatCount(quantity);

    /// <summary>The tag's sentence for the quantity; for one, the tag's own sentence for one, the tag with "_ONE".</summary>
    protected string Counted(string tag) => tag.LocaliseCounted(quantity, Amount);

    public bool withBrag;

    /// <summary>A daily quest's extra condition on the battles it counts.</summary>
    public BragBase? brag;

    /// <summary>A text tag that screens and toasts show in place of <see cref="Description"/>.</summary>
    public string OverrideDescription = "";

    public int Progress { get; set; }

    public bool Complete => Progress >= quantity;

    public Quest? Quest => Object.TryGet(out Quest? quest) ? quest : null;

    public abstract string Description { get; }

    /// <summary>Takes the player to where the objective can be advanced.</summary>
    public abstract void Go();

    /// <summary>Adds up to <see cref="quantity"/>, raises the toast, and answers how much was really added.</summary>
    public int AddProgress(int amount)
    {
        if (amount <= 0)
            return 0;

        var before = Progress;
        Progress = Math.Min(before + amount, quantity);
        if (Progress <= before)
            return 0;

        if (ToastNotifier.Instance is var toasts && toasts != null)
            toasts.AddToast(this, before, Progress);
        return Progress - before;
    }

    /// <summary>For a kind that counts what the player has: the rise since the last count, never a fall.</summary>
    protected int CountUpTo(int count) => AddProgress(count - Progress);

    public Persistence GetPersistence() => new() { progress = Progress, configId = Id };

    public void CopyFromPersistence(Persistence saved) => Progress = saved.progress;

    public bool IsDailyQuest() => Quest is var quest && quest != null && quest.IsDailyQuest;

    public bool UsesBrag() => IsDailyQuest() && withBrag;

    /// <summary>The brag hears the battles while the objective runs.</summary>
    protected override void Start()
    {
        if (withBrag && brag != null)
            BragManager.RegisterDailyQuestBrag(brag);
    }

    public void DeregisterBrag()
    {
        if (withBrag && brag != null)
            BragManager.DeregisterDailyQuestBrag(brag);
    }

    /// <summary>The objective's brag broke in the battle just fought, so the battle does not count.</summary>
    protected bool BragFailed => withBrag && brag != null && !brag.Completed;

    /// <summary>The brag that a daily description speaks of, none without one.</summary>
    protected BragBase? DailyBrag => withBrag && brag != null ? brag : null;

    /// <summary>The brag's element for a description that names it, as its second value.</summary>
    protected static object?[] BragValues(BragBase brag, object first) =>
        brag is SpecificElementalDamageBrag elemental ? [first, elemental.GetLocalisedElement()] : [first];

    /// <summary>
    /// Toasts wait while a pop-up shows, until a run is over, and while a window of rows stands over the map: the
    /// toast's corner lies over its first rows.
    /// </summary>
    public virtual bool IsValidToDisplayProgressNotification() =>
        !ProgressEvents.IsShowing
        && (!DungeonCompletion.HasInstance || DungeonCompletion.Instance.SM.CurrentState != "DungeonCrawling")
        && !HubScreens.IsCovered(MapCover.QuestToasts);

    public Archetype? GetRequiredPartyArchetype() =>
        Quest is var quest && quest != null ? quest.RequiredPartyArchetype() : null;

    /// <summary>Lets the open team window hold the quest's party rule.</summary>
    public void SetUpTeam()
    {
        if (
            FrontEnd.HasInstance
            && FrontEnd.Instance.teamOrderWindow is var window
            && window != null
            && window.IsOpen
            && Quest is var quest
            && quest != null
        )
            window.Quest = quest;
    }

    /// <summary>The line that names who must be in the party, led by a line break; empty without a rule.</summary>
    protected string UsingLine()
    {
        var quest = Quest;
        if (quest == null)
            return "";
        return quest.partyRequirement switch
        {
            Quest.PartyRequirement.SpecificArchetype => LINE_BREAK
                + "QS_PARTY_REQUIREMENT_USING_SPECIFIC".LocaliseFormat(quest.HeroName),
            Quest.PartyRequirement.ArchetypeClass => LINE_BREAK
                + "QS_PARTY_REQUIREMENT_USING_CLASS".LocaliseFormat(quest.ClassName),
            Quest.PartyRequirement.ArchetypeElement => LINE_BREAK
                + "QS_PARTY_REQUIREMENT_USING_ELEMENT".LocaliseFormat(quest.ElementName),
            _ => "",
        };
    }

    /// <summary>The hero rule as a line of its own: "-Melee", "-Fire", "-Aldric".</summary>
    protected string HeroLine(bool withSpecific = true)
    {
        var quest = Quest;
        if (quest == null)
            return "";
        return quest.partyRequirement switch
        {
            Quest.PartyRequirement.ArchetypeClass => LINE_BREAK
                + "QS_HERO_REQUIREMENT_CLASS".LocaliseFormat(quest.ClassName),
            Quest.PartyRequirement.ArchetypeElement => LINE_BREAK
                + "QS_HERO_REQUIREMENT_ELEMENT".LocaliseFormat(quest.ElementName),
            Quest.PartyRequirement.SpecificArchetype when withSpecific => LINE_BREAK
                + "QS_HERO_REQUIREMENT_SPECIFIC".LocaliseFormat(quest.HeroName),
            _ => "",
        };
    }

    /// <summary>Whether a hero meets the quest's rule; any hero does where there is no quest or no rule.</summary>
    protected bool Fits(Archetype hero) => Quest is var quest && (quest == null || quest.IsHeroCorrect(hero));

    protected static Player Player => Session.Instance.Player;

    /// <summary>Sends a tutorial event; when a step takes it, the quest log makes way.</summary>
    protected static bool TutorialTakes(string step, bool closeQuests = true)
    {
        if (!OnboardingManager.SendEvent(step))
            return false;
        if (closeQuests && QuestUI.SM != null)
            QuestUI.SM.SendEvent("Quit");
        return true;
    }
}
