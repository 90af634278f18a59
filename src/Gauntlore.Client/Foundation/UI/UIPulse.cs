/*
 * Swings the object's scale between DefaultScale and MaxScale times it, on a sine of the game time
 * passed. Remove only raises a flag; LateUpdate then blends the pulse into the rest scale over
 * FadeOutTime and removes the component.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>Draws the eye to an element by pulsing its scale.</summary>
public sealed class UIPulse : Component
{
    public float MaxScale = 1.05f;

    /// <summary>Radians a second.</summary>
    public float PulseSpeed = 7;
    public float FadeOutTime = 0.1f;

    private float timeCounter;

    public bool ToBeRemoved { get; private set; }
    public float FadeOut { get; private set; }
    public Vector3 DefaultScale { get; set; }

    protected override void OnCreate() => (DefaultScale, timeCounter, ToBeRemoved) = (Object.LocalScale, 0, false);

    protected override void LateUpdate()
    {
        timeCounter += Clock.DeltaTime;
        // The quarter-turn shift starts the sine at -1, so swell begins at 0 and the element grows
        // from rest without a jump.
        var swell = MathF.Sin(timeCounter * PulseSpeed - MathF.PI / 2) * 0.5f + 0.5f;
        Object.LocalScale = Maths.Lerp(DefaultScale, DefaultScale * MaxScale, swell);
        if (!ToBeRemoved)
            return;

        // Without a fade time, adding 2 passes the limit of 1 at once.
        FadeOut += FadeOutTime > 0 ? Clock.DeltaTime / FadeOutTime : 2;
        Object.LocalScale = FadeOut > 1 ? DefaultScale : Maths.Lerp(Object.LocalScale, DefaultScale, FadeOut);
        if (FadeOut > 1)
            base.Remove();
    }

    /// <summary>Settles back to the rest scale, and only then goes.</summary>
    public new void Remove() => ToBeRemoved = true;
}
