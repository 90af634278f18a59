namespace Gauntlore.Content.Kit;

/// <summary>A figure's clip as a row of stances in time, solved into bone tracks.</summary>
public sealed class Choreography(Stance first)
{
    private const float SamplesPerSecond = 40;
    private const float FollowThrough = 0.07f;
    private const float Tolerance = 0.006f;

    private readonly List<(float Time, Stance Stance, KeyEase Ease)> keys = [(0, first, KeyEase.Linear)];
    private readonly List<(float From, float To, Vector3 Degrees)> whirls = [];
    private Func<string, bool> moves = _ => true;

    public Choreography At(float time, Stance stance, KeyEase ease = KeyEase.Smooth)
    {
        keys.Add((time, stance, ease));
        return this;
    }

    /// <summary>Whole turns of the body between two moments: a somersault about X, a pirouette about Y.</summary>
    public Choreography Whirl(float from, float to, float somersaults = 0, float pirouettes = 0)
    {
        whirls.Add((from, to, new Vector3(somersaults, pirouettes, 0) * 360));
        return this;
    }

    /// <summary>Leaves every other bone to the layers below.</summary>
    public Choreography Only(params string[] bones)
    {
        moves = bones.Contains;
        return this;
    }

    public Clip Once(string name) => Solve(Clip.Once(name, keys[^1].Time), loop: false);

    /// <summary>Closes the loop by returning to the first stance at <paramref name="seconds"/>.</summary>
    public Clip Loop(string name, float seconds, KeyEase ease = KeyEase.Smooth) =>
        At(seconds, first, ease).Solve(Clip.Loop(name, seconds), loop: true);

    private Clip Solve(Clip clip, bool loop)
    {
        var length = keys[^1].Time;
        var steps = (int)MathF.Ceiling(length * SamplesPerSecond);
        var samples =
            from step in Enumerable.Range(0, steps + 1)
            let time = length * step / steps
            let earlier = loop ? (time - FollowThrough + length) % length : MathF.Max(time - FollowThrough, 0)
            from bone in StanceAt(time).Solve(StanceAt(earlier), WhirlAt(time))
            where moves(bone.Bone)
            group new ClipKey(time, bone.Value, KeyEase.Linear) by (bone.Bone, bone.Kind);

        foreach (var track in samples)
        {
            var (bone, kind) = track.Key;
            var turns = kind == TrackKind.Rotation;
            var thinned = Thin(turns ? Unflipped(track) : [.. track]);
            clip.Track(
                new()
                {
                    Path = bone,
                    Kind = kind,
                    Relative = true,
                    Quaternions = turns,
                },
                thinned
            );
        }
        return clip;
    }

    private Stance StanceAt(float time)
    {
        var next = keys.FindIndex(key => key.Time > time);
        if (next < 0)
            return keys[^1].Stance;

        var (from, to) = (keys[next - 1], keys[next]);
        return from.Stance.Toward(to.Stance, ClipTrack.Shape(to.Ease, (time - from.Time) / (to.Time - from.Time)));
    }

    private Vector3 WhirlAt(float time) =>
        whirls.Aggregate(
            Vector3.Zero,
            (sum, w) =>
                sum + w.Degrees * ClipTrack.Shape(KeyEase.Smooth, Math.Clamp((time - w.From) / (w.To - w.From), 0, 1))
        );

    /// <summary>Keeps neighbouring quaternions on the same side, so that blending them takes the short way.</summary>
    private static List<ClipKey> Unflipped(IEnumerable<ClipKey> samples)
    {
        List<ClipKey> result = [];
        foreach (var key in samples)
            result.Add(
                result.Count > 0 && Vector4.Dot(result[^1].Value, key.Value) < 0 ? key with { Value = -key.Value } : key
            );
        return result;
    }

    /// <summary>Drops the samples that a straight line between their neighbours would give anyway.</summary>
    private static List<ClipKey> Thin(List<ClipKey> samples)
    {
        var extent = samples.Max(key => Vector4.Distance(key.Value, samples[0].Value));
        if (extent < 1e-5f)
            return [samples[0]];

        // Breathing is all small motion, which a fixed tolerance would flatten.
        var tolerance = MathF.Min(Tolerance, extent * 0.03f);
        List<ClipKey> kept = [samples[0]];
        for (int anchor = 0, end = 2; end < samples.Count; end++)
            if (
                !Enumerable
                    .Range(anchor + 1, end - anchor - 1)
                    .All(i => IsOnLine(samples[anchor], samples[end], samples[i]))
            )
                kept.Add(samples[anchor = end - 1]);
        return [.. kept, samples[^1]];

        bool IsOnLine(ClipKey a, ClipKey b, ClipKey key) =>
            Vector4.Distance(Vector4.Lerp(a.Value, b.Value, (key.Time - a.Time) / (b.Time - a.Time)), key.Value)
            < tolerance;
    }
}
