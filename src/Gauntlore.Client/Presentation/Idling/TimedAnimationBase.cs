namespace Gauntlore.Client.Presentation;

/// <summary>An entry of a <see cref="TimedAnimation"/>, which fires after a random interval or on a developer's key.</summary>
public class TimedAnimationBase
{
    /// <summary>Of a parameter, or of a layer.</summary>
    public string Name = "";

    /// <summary>With both at 0 only the key fires it.</summary>
    public float MinTriggerTime;
    public float MaxTriggerTime;
    public Key Key;

    private float TriggerTime;

    public int NameHash { get; private set; }

    protected float CurrentTime { get; private set; }

    public void Init()
    {
        NameHash = Animator.Hash(Name);
        InitTimers();
    }

    public virtual void Update(Animator controller)
    {
        CurrentTime += Clock.DeltaTime;
        if (TriggerTime > 0 && CurrentTime > TriggerTime)
            Trigger(controller);
        if (Key != Key.None && Input.KeyReleased(Key))
            Trigger(controller);
    }

    public virtual void Trigger(Animator controller) => InitTimers();

    public virtual void InitTimers() =>
        (CurrentTime, TriggerTime) = (0, LooksRng.Range(MinTriggerTime, MaxTriggerTime));
}
