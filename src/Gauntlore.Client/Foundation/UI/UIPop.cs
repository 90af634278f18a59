namespace Gauntlore.Client.Foundation;

/// <summary>Scales its object with its opacity, so that it pops in with an overshoot as it fades in.</summary>
public sealed class UIPop : Component
{
    private const float Overshoot = 1.70158f;

    public Vector3 DefaultScale { get; set; }
    public OpacityGroup? CG { get; private set; }

    public static Vector3 LerpWithoutClamp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static float BackEaseIn(float t) => PullBack(t, Overshoot);

    public static float BackEaseOut(float t) => 1 - PullBack(1 - t, Overshoot);

    public static float BackEaseInOut(float t) =>
        t < 0.5f ? PullBack(2 * t, Overshoot * 1.525f) / 2 : 1 - PullBack(2 - 2 * t, Overshoot * 1.525f) / 2;

    /// <summary>At time t of a duration d, on the way from b to b + c.</summary>
    public static float BackEaseIn(float t, float b, float c, float d) => b + c * BackEaseIn(t / d);

    public static float BackEaseOut(float t, float b, float c, float d) => b + c * BackEaseOut(t / d);

    public static float BackEaseInOut(float t, float b, float c, float d) => b + c * BackEaseInOut(t / d);

    protected override void OnCreate() => (DefaultScale, CG) = (Object.LocalScale, Get<OpacityGroup>());

    protected override void Update()
    {
        if (CG != null)
            Object.LocalScale = LerpWithoutClamp(Vector3.Zero, DefaultScale, BackEaseOut(CG.Alpha));
    }

    public void Reset() => Object.LocalScale = DefaultScale;

    private static float PullBack(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);
}
