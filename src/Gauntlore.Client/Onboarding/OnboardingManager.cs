namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The tutorial engine and the one door between it and the game. It makes a live copy, under itself, of every step
/// that the player has not completed; game code tells it what just happened (<see cref="SendEvent"/>), asks it
/// whether a feature is open yet (<see cref="HasCompleted"/>) and which step overrides a rule (<see cref="GetStep{T}"/>).
/// Only the completed steps' ids outlive a restart: a step that was under way starts again from its beginning.
/// </summary>
/// <remarks>Callers use the static members, which answer as if no step were active while there is no manager.</remarks>
public sealed partial class OnboardingManager
    : ConfigSingleton<OnboardingManager, OnboardingManager.OnboardingManagerConfig>
{
    public sealed class OnboardingManagerConfig : ConfigBase
    {
        [Map(Missing = "Failed to find OnboardingStep with ID ")]
        public List<string> steps = [];

        [Map(Missing = "Failed to find OnboardingStep with ID ")]
        public List<string> unlockedSteps = [];

        [Map(nameof(dungeonToAllowRating))]
        public string dungeonToAllowRatingId = "";

        public int numArchetypesToAllowRating;
    }

    public sealed class OnboardingString
    {
        public string Text = "";
    }

    public sealed class OnboardingStringDictionary : Dictionary<string, OnboardingString>;

    public enum EOnboardingString
    {
        HighLevelCardFeed,
        RareCardFeed,
        NumOnboardingStrings,
    }

    /// <summary>The giver of every reward that the tutorial hands out.</summary>
    public const string rewardCategory = "onboarding";

    /// <summary>Steps that start active, in order.</summary>
    public List<OnboardingStep> steps = [];

    /// <summary>Steps that wait to be unlocked by another step, a quest or a dungeon.</summary>
    public List<OnboardingStep> unlockedSteps = [];

    public SceneObject? conversationTemplate;
    public SceneObject? highlightTemplate;

    public List<Sprite?> NarratorIconSmall = [];
    public List<Sprite?> NarratorIcon = [];
    public List<Sprite?> NarratorBanner = [];
    public List<Color> NarratorTextColor = [];
    public List<Color> NarratorBubbleTint = [];
    public List<Color> NarratorBodyTextColor = [];
    public List<string> NarratorName = [];
    public List<int> CharacterHorizontalOffset = [];

    public DungeonBase? dungeonToAllowRating;
    public int numArchetypesToAllowRating;

    private Dictionary<string, OnboardingString>? activeStrings;
    private List<OnboardingStep>? activeSteps;

    public ConversationUI? activeConversation;
    public OnboardingMessageUI? activeMessage;

    private static List<OnboardingStep>? Active => HasInstance ? Instance.activeSteps : null;

    private static Dictionary<string, OnboardingString>? Strings => HasInstance ? Instance.activeStrings : null;

    private static Player Player => Session.Instance.Player;

    /// <summary>The conversation now shown, by a step or a chapter.</summary>
    public static ConversationUI? ActiveConversation
    {
        get => HasInstance ? Instance.activeConversation : null;
        set
        {
            if (HasInstance)
                Instance.activeConversation = value;
        }
    }

    public static OnboardingMessageUI? ActiveMessage
    {
        get => HasInstance ? Instance.activeMessage : null;
        set
        {
            if (HasInstance)
                Instance.activeMessage = value;
        }
    }

    /// <summary>True once the steps are made and none of them is left.</summary>
    public static bool OnboardingComplete => Active is { Count: 0 };

    /// <summary>The live steps, in the order they became active; empty before the first start.</summary>
    public static IReadOnlyList<OnboardingStep> ActiveSteps => Active ?? [];

    public static bool SkipOnboarding() => false;

    public static bool SkipTrainingGround() => false;

    protected override void Update()
    {
        HoldsTheFloor();
        if (activeSteps == null)
            return;
        for (var i = activeSteps.Count - 1; i >= 0; i--)
        {
            if (!EngineObject.Exists(activeSteps[i]))
                activeSteps.RemoveAt(i);
        }
    }

    /// <summary>Makes the steps again from the player's completed set, as the game enters the front end.</summary>
    public static void Initialise()
    {
        if (HasInstance)
            Instance.Rebuild();
    }

    private void Rebuild()
    {
        // A second start (the flow entering the front end again) must not leave the first start's copies working.
        foreach (var child in Object.Children.ToList())
            child.DestroyNow();

        activeSteps = [];
        activeStrings = [];
        // The steps start again, and mark again what they point at.
        marks.Clear();
        foreach (var template in steps)
            AddStep(template, active: true);
        foreach (var template in unlockedSteps)
            AddStep(
                template,
                active: QuestManager.HasInstance && QuestManager.Instance.ShouldOnboardingStepActivate(template)
            );

        foreach (var template in steps.Concat(unlockedSteps))
            CheckForMustAlsoCompleteSteps(template);
        foreach (var template in steps.Concat(unlockedSteps))
        {
            if (!Player.HasCompletedOnboardingStep(template))
                continue;
            foreach (var next in template.FollowOnSteps)
                UnlockStep(next);
        }
    }

    private void AddStep(OnboardingStep template, bool active)
    {
        if (
            Player.HasCompletedOnboardingStep(template)
            || (template.requiredActiveStep != null && Player.HasCompletedOnboardingStep(template.requiredActiveStep))
        )
            return;

        var copy = template.Object.Clone(Object, made => made.SetActive(active));
        if (active && copy.TryGet<OnboardingStep>(out var step))
            Activate(step);
    }

    private void CheckForMustAlsoCompleteSteps(OnboardingStep template)
    {
        if (!Player.HasCompletedOnboardingStep(template))
            return;
        foreach (var other in template.MustAlsoCompleteSteps)
        {
            if (Player.HasCompletedOnboardingStep(other))
                continue;
            var found = Unlock(other.Object.Name);
            if (found != null)
                found.ForceActivation = true;
        }
    }

    private void Activate(OnboardingStep step)
    {
        step.AddStrings();
        activeSteps!.Add(step);
    }

    /// <summary>Wakes the first waiting copy whose name begins with the step's name.</summary>
    public static OnboardingStep? UnlockStep(OnboardingStep step) => UnlockStep(step.Object.Name);

    public static OnboardingStep? UnlockStep(string name) => HasInstance ? Instance.Unlock(name) : null;

    private OnboardingStep? Unlock(string name)
    {
        if (activeSteps == null)
            return null;
        var child = Object.Children.FirstOrDefault(child => child.Name.StartsWith(name, StringComparison.Ordinal));
        if (child == null)
            return null;

        child.SetActive(true);
        Log.Info($"Activating step: {child.Name}");
        if (!child.TryGet<OnboardingStep>(out var step))
            return null;
        if (!activeSteps.Contains(step))
            Activate(step);
        return step;
    }

    /// <summary>Offers an event to the active steps in order until one takes it; steps unlocked meanwhile are asked too.</summary>
    public static bool SendEvent(string eventName)
    {
        var list = Active;
        if (list == null)
            return false;
        for (var i = 0; i < list.Count; i++)
        {
            if (Listens(list[i]) && list[i].SendEvent(eventName))
                return true;
        }
        return false;
    }

    /// <summary>Offers an event to every active step, whatever they answer.</summary>
    public static void SendEventToAll(string eventName)
    {
        var list = Active;
        if (list == null)
            return;
        for (var i = 0; i < list.Count; i++)
        {
            if (Listens(list[i]))
                list[i].SendEvent(eventName);
        }
    }

    private static bool Listens(OnboardingStep step) => EngineObject.Exists(step) && step.Object.IsActive;

    /// <summary>Whether a feature is open: it is, unless some active step still needs it closed.</summary>
    public static bool HasCompleted(string gate)
    {
        var list = Active;
        if (list == null)
            return true;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            if (EngineObject.Exists(list[i]) && list[i].NeedsToComplete(gate))
                return false;
        }
        return true;
    }

    /// <summary>The first active step that is a <typeparamref name="T"/>, a class or a capability.</summary>
    public static T? GetStep<T>()
        where T : class => Active?.Find(step => EngineObject.Exists(step) && step is T) as T;

    public static List<T> GetSteps<T>()
        where T : class => [.. (Active ?? []).Where(EngineObject.Exists).OfType<T>()];

    public static bool IsStepActive(OnboardingStep step) => Active?.Exists(active => active.Id == step.Id) == true;

    public static bool IsMapLocationLocked(FrontEnd.MapLocation location) =>
        Active?.Exists(step =>
            EngineObject.Exists(step)
            && step.Object.IsActive
            && step is IDisableMapItems
            && ((IDisableMapItems)step).IsDisabled(location)
        ) == true;

    /// <summary>Whether a lesson is under way: a step has begun and is not done, whether or not it is speaking now.</summary>
    public static bool IsHoldingThePlayer() =>
        Active?.Exists(step =>
            EngineObject.Exists(step) && step.Object.IsActiveInTree && step.State is not ("" or "Inactive")
        ) == true;

    public static bool IsShowingOnboardingMessage() =>
        Active?.Exists(step =>
            EngineObject.Exists(step) && step.Object.IsActiveInTree && step.IsShowingOnboardingMessage()
        ) == true;

    /// <summary>Registers a string of a step; a key that another step registered first keeps its first string.</summary>
    public static void AddString(string key, OnboardingString text)
    {
        Strings?.TryAdd(key, text);
    }

    public static void RemoveString(string key) => Strings?.Remove(key);

    public static bool HasString(string key) => Strings?.ContainsKey(key) == true;

    public static OnboardingString? GetString(string key) => Strings?.GetValueOrDefault(key);

    public static SceneObject GetPooledUI(SceneObject template, SceneObject parent) => template.Clone(parent);

    public static void ReturnPooledUI(SceneObject copy) => copy.Destroy();

    /// <summary>The layer that tutorial panels go in: the fight's, else the map's.</summary>
    public static SceneObject? Layer =>
        Game.HasInstance && Game.Instance.OnboardingUILayer != null ? Game.Instance.OnboardingUILayer
        : FrontEnd.HasInstance ? FrontEnd.Instance.OnboardingUILayer
        : null;
}
