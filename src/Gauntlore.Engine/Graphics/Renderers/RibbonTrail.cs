namespace Gauntlore.Engine;

/// <summary>The fading ribbon that an edge, from a base to a tip, leaves behind it.</summary>
public sealed class RibbonTrail : GeneratedRenderer
{
    private const int StepsBetweenSamples = 4;

    public SceneObject? Base;
    public SceneObject? Tip;
    public float Lifetime = 0.25f;
    public Color Color = Color.White;

    /// <summary>From 0 to 1: how strong the ribbon laid down from now on is.</summary>
    public float Activation = 1;
    public bool Emit = true;

    /// <summary>Destroys its object once it no longer emits and has faded.</summary>
    public bool SelfDestruct;

    private readonly List<Sample> samples = [];

    protected override void LateUpdate()
    {
        while (samples.Count > 0 && Clock.Time - samples[0].Time > Lifetime)
            samples.RemoveAt(0);

        if (Emit)
            AddPoint();
        else if (SelfDestruct && samples.Count == 0)
            Object.Destroy();
    }

    /// <summary>Samples the edge where it is now.</summary>
    public void AddPoint()
    {
        if (Base != null && Tip != null)
            Add(Base.Position, Tip.Position);
    }

    /// <summary>Samples the edge as if its middle were at <paramref name="position"/>.</summary>
    public void AddPoint(Vector3 position)
    {
        var half = Base != null && Tip != null ? (Tip.Position - Base.Position) / 2 : default;
        Add(position - half, position + half);
    }

    public override void Build(MeshWriter into, in CameraPose view)
    {
        if (samples.Count < 2 || samples.TrueForAll(sample => sample.Strength <= 0))
            return;

        // A swing crosses a wide arc in one frame, so the ribbon follows a curve through the samples.
        var last = samples.Count - 1;
        for (var step = 0; step <= last * StepsBetweenSamples; step++)
        {
            var (i, t) = (step / StepsBetweenSamples, (float)(step % StepsBetweenSamples) / StepsBetweenSamples);
            var (a, b) = (samples[Math.Max(i - 1, 0)], samples[i]);
            var (c, d) = (samples[Math.Min(i + 1, last)], samples[Math.Min(i + 2, last)]);
            var age = Math.Clamp((Clock.Time - float.Lerp(b.Time, c.Time, t)) / Lifetime, 0, 1);
            var strength = float.Lerp(b.Strength, c.Strength, t) * (1 - age);
            var tip = Curve(a.Tip, b.Tip, c.Tip, d.Tip, t);
            var root = Vector3.Lerp(tip, Curve(a.Base, b.Base, c.Base, d.Base, t), strength);
            var color = new Color(Color.R, Color.G, Color.B, Color.A * strength);
            into.Rung(new(tip, new(age, 0), color), new(root, new(age, 1), color with { A = color.A / 5 }), step > 0);
        }
    }

    private void Add(Vector3 root, Vector3 tip)
    {
        if (samples.Count == 0 || samples[^1].Base != root || samples[^1].Tip != tip)
            samples.Add(new Sample(root, tip, Math.Clamp(Activation, 0, 1), Clock.Time));
    }

    private static Vector3 Curve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    private readonly record struct Sample(Vector3 Base, Vector3 Tip, float Strength, float Time);
}
