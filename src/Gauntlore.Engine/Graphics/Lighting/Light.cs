namespace Gauntlore.Engine;

/// <summary>
/// Shines along its object's forward axis, or from its place. A camera is lit by the lights on the layers it sees: the
/// strongest directional one (a plain daylight when there is none) and the three others that matter most.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind;
    public Color Color = new(1, 0.95f, 0.82f, 1);
    public float Intensity = 1;
    public float Range = 10;

    /// <summary>The full width of a spot light's cone, in degrees.</summary>
    public float SpotAngle = 30;

    protected override void OnEnable() => Stage.Current.Lights.Add(this);

    protected override void OnDisable() => Stage.Current.Lights.Remove(this);
}
