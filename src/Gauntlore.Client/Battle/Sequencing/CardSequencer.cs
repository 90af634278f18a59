namespace Gauntlore.Client.Battle;

/// <summary>
/// Fires a card's steps as the card is cast, charges and acts, and ends the card once its action is over and
/// nothing that it placed is left.
/// </summary>
public sealed partial class CardSequencer : Component
{
    public enum TriggerType
    {
        OnCast,
        OnCharged,
        ActionEvent,
        EffectFinished,
        OnOwnerDeath,
        OnPerk,
    }

    public List<CardSequenceElement> Sequencer = [];

    private readonly List<CardSequenceElement> NewSequencerElements = [];
    private readonly List<SceneObject> SpawnedEffects = [];
    private Action? dataChanged;

    /// <summary>For a tool that edits the steps. Nothing in play raises it.</summary>
    public event Action? OnDataChanged
    {
        add => dataChanged += value;
        remove => dataChanged -= value;
    }

    private Card? card;
    private ActionBase? action;

    /// <summary>None for the sequencer of a passive buff.</summary>
    /// <remarks>Asked every frame: the one found is kept while it stays on the object, as it stays the first.</remarks>
    public Card? Card => Kept(ref card);

    public ActionBase? Action => Kept(ref action);

    private T? Kept<T>(ref T? found)
        where T : Component =>
        found != null && !found.IsDestroyed && !Object.IsDestroyed && ReferenceEquals(found.Object, Object)
            ? found
            : found = Get<T>();

    protected override void OnCreate()
    {
        foreach (var step in Sequencer)
            step.Init();
    }

    protected override void Update()
    {
        if (SpawnedEffects.Count > 0)
            SpawnedEffects.RemoveAll(static effect => effect == null);

        var card = Card;
        if (card == null)
            return;

        FinishPlayIfActionEnded();
        if (card.CurrentState == Card.ECardState.WaitingToFinish && SpawnedEffects.Count == 0)
            Object.Destroy();
    }

    protected override void OnDestroy()
    {
        foreach (var targeting in EffectsToCast<CardTargeting>())
        foreach (var widget in targeting.GetTargetedWidgets())
            widget.ShutdownParticleEffect(targeting.MarkerParticles, true);
    }

    public void DataChanged() { }

    /// <summary>The sequencer's own list of the effect objects that it has placed and that have not finished.</summary>
    public List<SceneObject> GetSpawnedEffects() => SpawnedEffects;

    public void FireCardTrigger(TriggerType triggerType)
    {
        var action = Action;
        if (action != null && triggerType == TriggerType.OnCast)
        {
            action.FireEvent("BeginCharging");
        }
        else if (action != null && triggerType == TriggerType.OnCharged)
        {
            CheckForTargetsDodging();
            LockInValues();
            action.FireEvent("PerformAction");
        }

        RunPass(
            step => step.WhenToTrigger == triggerType,
            rollDodges: triggerType is TriggerType.OnCast or TriggerType.OnCharged
        );
    }

    public void FireActionTrigger(string triggerName) =>
        RunPass(step => step.WhenToTrigger == TriggerType.ActionEvent && step.SourceActionEvent == triggerName);

    public void OnEffectFinished(CardEffectBase effect)
    {
        effect.LeaveHolder();
        RunPass(step => step.Follows(effect.Object));
        SpawnedEffects.Remove(effect.Object);
    }

    /// <summary>Logs what is wrong with the authored steps, and gives a step that lacks its sequencer this one.</summary>
    public void OnValidate()
    {
        var events = new List<string>();
        if (Action != null)
            Action.GetAcceptedOutputEvents(events);

        foreach (var step in Sequencer)
        {
            if (step.Engine == null)
                step.Engine = this;
            if (step.WhenToTrigger == TriggerType.ActionEvent && !events.Contains(step.SourceActionEvent))
                Log.Error(
                    $"Card Sequencer is expecting and event called \"{step.SourceActionEvent}\" but the card doesnt have one : {this}"
                );
            foreach (var entry in step.TargetEffects)
                if (entry == null)
                    Log.Error($"Card Sequencer has a null entry in TargetEffects {this}");
        }

        if (Object.GetAll<CardSequencer>().Count > 1)
            Log.Error($"Card {Object.Name} has more than one card sequencer");
    }

    /// <summary>
    /// The card's play is over once its action is back at rest. The action asks as it comes to rest, so that the turn
    /// goes on in the next frame rather than a frame after that; the update asks as well, for an action ended otherwise.
    /// </summary>
    public void FinishPlayIfActionEnded()
    {
        var card = Card;
        if (card != null && card.CurrentState == Card.ECardState.PerformingAction && IsActionFinished())
            card.OnActionFinished();
    }

    private bool IsActionFinished() => Action == null || Action.CurrentState == ActionBase.State.Inactive;

    private void RunPass(Predicate<CardSequenceElement> isDue, bool rollDodges = false)
    {
        // Passes nest, and an inner one appends steps: those wait for a later pass.
        for (int i = 0, count = Sequencer.Count; i < count; i++)
        {
            if (!isDue(Sequencer[i]))
                continue;

            Sequencer[i].Fire();
            if (rollDodges)
                CheckForTargetsDodging();
        }
        AddNewElements();
    }

    private void AddNewElements()
    {
        Sequencer.AddRange(NewSequencerElements);
        NewSequencerElements.Clear();
    }

    /// <summary>Fixes the values that the action will deliver, and uses up the effects that lay on the card.</summary>
    private void LockInValues()
    {
        var card = Card;
        if (card == null)
            return;

        card.UpdateBuffs();
        foreach (var share in GetAllInChildren<DealBaseDamagePercentage>(includeInactive: true))
            share.LockInCachedValue();
        foreach (var share in GetAllInChildren<HealBasePercentage>(includeInactive: true))
            share.LockInCachedValue();

        foreach (var effect in card.GetActiveEffectsOfType<CardEffectBase>(false))
        {
            card.OnEffectRemoved(effect);
            effect.Object.Destroy();
        }
    }

    private List<T> EffectsToCast<T>()
        where T : class => Card != null ? Card.GetEffectsToCast<T>() : [];
}
