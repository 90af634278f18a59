/*
 * Turns a tween's elapsed share into the share of the way covered. Only the "in" curves are
 * written out, in Shape; At derives the "out" and "in-out" forms by mirroring and halving them.
 */
namespace Gauntlore.Engine;

/// <summary>How a tween spends its time. From <see cref="InQuad"/> on, each shape comes as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    Spring,
    Punch,
    /// <summary>
    /// At finds the form by arithmetic from here on, so each shape must keep its three members
    /// together and in this order.
    /// </summary>
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBounce,
    OutBounce,
    InOutBounce,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
}

public static class Easing
{
    /// <summary>The share of the way covered at <paramref name="t"/>: 0 at the start, 1 at the end (a punch returns to 0).</summary>
    public static float At(this Ease ease, float t)
    {
        // The ends are exact whatever the curve: InExpo's formula alone would give about 0.001 at
        // 0.
        if (t <= 0 || t >= 1)
            return t <= 0 || ease == Ease.Punch ? 0 : 1;
        if (ease < Ease.InQuad)
            return Shape(ease, t);

        // OutCubic lies 4 after InQuad, so its form is 1 and its shape InCubic. At 0.5 it gives 1
        // - 0.125 = 0.875.
        var form = (ease - Ease.InQuad) % 3;
        var shape = ease - form;
        return form switch
        {
            0 => Shape(shape, t),
            1 => 1 - Shape(shape, 1 - t),
            _ => t < 0.5f ? Shape(shape, 2 * t) / 2 : 1 - (Shape(shape, 2 - (2 * t)) / 2),
        };
    }

    /// <summary>
    /// Results may leave the range 0 to 1: InBack at 0.5 is about -0.09. Linear takes the last arm.
    /// </summary>
    private static float Shape(Ease ease, float t) =>
        ease switch
        {
            Ease.Spring => 1 - (MathF.Cos(t * 3.5f * MathF.PI) * (1 - t) * MathF.Exp(-4 * t)),
            Ease.Punch => MathF.Sin(t * 6 * MathF.PI) * MathF.Pow(2, -8 * t),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
            Ease.InBounce => MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI * (1 - t))) * t * t,
            Ease.InBack => t * t * ((2.7f * t) - 1.7f),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            _ => t,
        };
}
