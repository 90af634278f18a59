/*
 * Feeds one animator value per update, either a float parameter or a layer weight. The base
 * class's Update advances CurrentTime and calls Trigger when its timer or key fires; Value then
 * places that time on the ramp between PreviousValue and DesiredValue. Trigger restarts the clock
 * and picks the next goal.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Now and then ramps a float parameter, or a layer's weight, to a new random value, and holds it there.</summary>
public sealed class TimedAnimationFloat : TimedAnimationBase
{
    public enum EMode
    {
        Parameter,
        LayerWeight,
    }

    public float MinTransitionTime;
    public float MaxTransitionTime;
    public float MinValue;
    public float MaxValue;
    public bool LinearTransition;
    public float PreviousValue;
    public float DesiredValue;
    public EMode Mode;

    /// <summary>
    /// The layer's index is looked up by name once per animator, then reused.
    /// </summary>
    private readonly Dictionary<Animator, int> LayerLookups = [];
    private float TransitionTime;

    /// <summary>
    /// A transition time of 0 or less jumps straight to the goal, which also avoids dividing by
    /// zero.
    /// </summary>
    private float Value =>
        TransitionTime <= 0 ? DesiredValue
        : LinearTransition ? Maths.Lerp(PreviousValue, DesiredValue, CurrentTime / TransitionTime)
        : Maths.SmoothStep(PreviousValue, DesiredValue, CurrentTime / TransitionTime);

    public override void Update(Animator controller)
    {
        base.Update(controller);
        if (Mode == EMode.Parameter)
        {
            controller.SetFloat(NameHash, Value);
            return;
        }

        if (!LayerLookups.TryGetValue(controller, out var layer))
            LayerLookups[controller] = layer = controller.LayerIndex(Name);
        controller.SetLayerWeight(layer, Value);
    }

    public override void Trigger(Animator controller)
    {
        // The old goal becomes the start of the new ramp.
        InitTimers();
        (PreviousValue, DesiredValue) = (DesiredValue, LooksRng.Range(MinValue, MaxValue));
    }

    public override void InitTimers()
    {
        base.InitTimers();
        TransitionTime = LooksRng.Range(MinTransitionTime, MaxTransitionTime);
    }
}
