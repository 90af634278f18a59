namespace Gauntlore.Client.Presentation;

/// <summary>Sets a trigger now and then.</summary>
public sealed class TimedAnimationTrigger : TimedAnimationBase
{
    public override void Trigger(Animator controller)
    {
        controller.SetTrigger(NameHash);
        InitTimers();
    }
}
