namespace Gauntlore.Client.Presentation;

/// <summary>Brings scenery to life: now and then it fires triggers and ramps floats on the animators at and below it.</summary>
public sealed class TimedAnimation : Component
{
    public TimedAnimationTrigger[] TriggerParameters = [];
    public TimedAnimationFloat[] FloatParameters = [];

    private List<TimedAnimationBase> Timers = [];
    private List<Animator> Animators = [];

    protected override void Start()
    {
        Animators = GetAllInChildren<Animator>();
        Timers = [.. TriggerParameters, .. FloatParameters];
        Timers.ForEach(timer => timer.Init());
    }

    // Each animator advances an entry's clock, so several take their turns instead of moving as one.
    protected override void Update()
    {
        foreach (var timer in Timers)
        foreach (var animator in Animators)
            if (animator != null)
                timer.Update(animator);
    }
}
