namespace Gauntlore.Client.Onboarding;

/// <summary>
/// One step of the tutorial. Its script is the state graph on its object: the step hears the game's events, holds
/// the gates that it needs closed, reacts to the states that its graph enters, and when the graph is done it completes
/// itself through the manager and removes its object.
/// </summary>
public abstract partial class OnboardingStep : Component, IConfigResource
{
    public class OnboardingStepConfig : ConfigBase
    {
        [Map(Missing = "Failed to find OnboardingStep with ID ")]
        public List<string> followOnSteps = [];

        [Map(Missing = "Failed to find OnboardingStep with ID ")]
        public List<string> mustAlsoCompleteSteps = [];

        [Map(Missing = "Failed to find OnboardingStep with ID ")]
        public string requiredActiveStep = "";

        public bool analyticsStep;
        public string tutorialType = "";
        public string tutorialDescription = "";
        public bool isFinal;
    }

    /// <summary>Who speaks: the index into the manager's narrator tables.</summary>
    public enum ENarrator
    {
        Oswin,
        Wren,
        Corvin,
        Rorevira,
        WatchCaptain,
        Hald,
        Horde,
        ThornQueen,
        Clerk,
        Innkeeper,
        Artisan,
    }

    /// <summary>One narrator's message.</summary>
    public sealed class OnboardingMessage
    {
        public OnboardingMessageUI? panel;
        public List<SceneObject> ExtraUIElements = [];

        /// <summary>The body's preferred width, where positive.</summary>
        public float OverrideWidth;

        /// <summary>Where the panel's container sits, unless (0, 0).</summary>
        public Vector2 OverridePos;
        public string BodyText = "";
        public bool OkButton = true;

        /// <summary>OK shows the step's next message rather than running the step's own action.</summary>
        public bool ChainNextMessage;
        public bool UseDimmer;
        public bool LetterBox;
        public ENarrator Narrator;
    }

    public sealed class ConversationList
    {
        /// <summary>The conversation waits for its close button after the last line.</summary>
        public bool ExplicitClose;
        public List<ConversationUI.Item> Items = [];
    }

    public sealed class SubStepAnalytics
    {
        public string stateName = "";
        public string eventName = "";
    }

    public ConfigId? configId;

    public List<OnboardingMessage> Messages = [];
    public List<ConversationList> Converstations = [];
    public OnboardingManager.OnboardingStringDictionary? Strings;
    public List<OnboardingStep> FollowOnSteps = [];
    public List<OnboardingStep> MustAlsoCompleteSteps = [];
    public OnboardingStep? requiredActiveStep;
    public bool analyticsStep;
    public string tutorialType = "";
    public string tutorialDescription = "";
    public bool isFinal;
    public List<SubStepAnalytics> subSteps = [];

    [Runtime]
    public SceneObject? UIElementInstance;

    [Runtime]
    public OnboardingMessageUI? OnboardingMessageUIInstance;

    [Runtime]
    public int CurrentMessage;

    [Runtime]
    public int CurrentConversation;

    [Runtime]
    public SceneObject? Highlighter;

    public bool ForceActivation { get; set; }

    public StateMachine SM { get; private set; } = null!;

    /// <summary>The key of the player's completed set.</summary>
    public string Id => configId?.Value ?? "";

    ConfigId? IConfigResource.ConfigId
    {
        get => configId;
        set => configId = value;
    }

    /// <summary>The state that the step's graph is in, or "" before it starts.</summary>
    public string State => SM.CurrentState;

    protected Player Player => Session.Instance.Player;

    /// <summary>Whether there is a profile to look in: a kicked-out session drops it while it starts again.</summary>
    protected static bool HasProfile => Session.HasInstance && Session.Instance.Player != null;

    protected override void OnCreate()
    {
        ApplyConfigPatches();
        SM = Object.Require<StateMachine>();
    }

    public virtual ConfigBase GetConfig() => ConfigMapper.Export<OnboardingStepConfig>(this);

    public virtual void LoadConfig(object record) => ConfigMapper.Import<OnboardingStepConfig>(this, record);

    public virtual void ApplyConfigPatches() => ConfigPatchManager.Patch(this);

    /// <summary>Whether its message may show over the shop.</summary>
    public virtual bool AllowUIDuringShop() => false;

    /// <summary>Whether its words speak of a place that is out of view now, and so wait until it is back.</summary>
    protected virtual bool PanelIsOutOfPlace => false;

    /// <summary>True when the step took the event, so that no later step is asked.</summary>
    public abstract bool SendEvent(string eventName);

    /// <summary>True while the named feature must stay closed.</summary>
    public virtual bool NeedsToComplete(string gate) => false;

    /// <summary>Takes the event when the graph has a way on for it.</summary>
    protected bool Forward(string eventName)
    {
        // A step woken in the middle of an event's delivery hears that event from its start state.
        if (Object.IsActiveInTree)
            SM.Begin();
        if (!SM.HasTransition(eventName))
            return false;
        SM.SendEvent(eventName);
        return true;
    }

    public virtual void OnStateMachineStateChange(StateMachine.StateChange change) => ReportSubStep(change);

    /// <summary>Tells analytics of a state that the step counts as a sub-step.</summary>
    protected void ReportSubStep(StateMachine.StateChange change)
    {
        var index = subSteps.FindIndex(sub => sub.stateName == change.To);
        if (index >= 0)
            Analytics.OnCompleteOnboardingSubStep(this, index, subSteps[index].eventName);
    }

    /// <summary>Completes the step and removes it.</summary>
    protected void Finish(Action? then = null)
    {
        DestroyUIElement();
        DestroyHighlight();
        OnboardingManager.CompleteStep(this, then);
        Object.Destroy();
    }

    protected override void Update() => ApplyUIActivation();

    protected override void LateUpdate() => ApplyUIActivation();

    protected override void OnDestroy()
    {
        DestroyHighlight();
        if (UIElementInstance != null)
            DestroyUIElement();
    }

    public void AddStrings()
    {
        foreach (var (key, text) in Strings ?? [])
            OnboardingManager.AddString(key, text);
    }

    public SceneObject CreateUI(SceneObject template, SceneObject parent) => template.Clone(parent);
}
