namespace Gauntlore.Engine;

/// <summary>
/// A change over time that belongs to an object: it rests while the object is inactive and dies with it.
/// Set its options in the statement that makes it: <c>Tween.ScaleTo(star, size, 0.3f).Eased(Ease.OutBack).After(1)</c>.
/// </summary>
public abstract partial class Tween
{
    private Ease ease;
    private float delay;
    private float elapsed;
    private bool unscaled;
    private bool hasBegun;
    private Action? begun;
    private Action? updated;
    private Action? completed;

    private protected Tween(SceneObject target, Kind kind, float seconds)
    {
        (Target, Changes, Seconds) = (target, kind, seconds);
        World.Get<TweenRunner>().Add(this);
    }

    /// <summary>
    /// What a tween changes. One that begins replaces an older one of its kind on its object, unless it writes
    /// through a callback of its own, as values and colours do: one object often fades several things at once.
    /// </summary>
    internal enum Kind
    {
        Value,
        Move,
        Rotate,
        Scale,
        Punch,
        Colour,
    }

    public SceneObject Target { get; }
    public string? Name { get; private set; }
    public float Seconds { get; }
    public bool IsDone
    {
        get => field || Target.IsDestroyed;
        private set;
    }

    private Kind Changes { get; }

    public Tween Eased(Ease easing) => With(() => ease = easing);

    public Tween After(float seconds) => With(() => delay = seconds);

    public Tween Named(string name) => With(() => Name = name);

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public Tween Unscaled(bool on = true) => With(() => unscaled = on);

    /// <summary>Called when the delay is over.</summary>
    public Tween OnBegin(Action action) => With(() => begun += action);

    /// <summary>Called after each change.</summary>
    public Tween OnUpdate(Action action) => With(() => updated += action);

    /// <summary>Called at the end, but not when the tween is stopped or replaced.</summary>
    public Tween Then(Action action) => With(() => completed += action);

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => IsDone = true;

    internal void Advance(FrameTime time, List<Tween> all)
    {
        if (IsDone || !Target.IsLive)
            return;

        elapsed += unscaled ? time.UnscaledDelta : time.Delta;
        if (elapsed < delay)
            return;

        try
        {
            if (!hasBegun)
                Begin(all);
            if (!IsDone)
                Play(Seconds > 0 ? (elapsed - delay) / Seconds : 1);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, Target);
        }
    }

    private protected abstract void ReadStart();

    private protected abstract void Apply(float share);

    private void Begin(List<Tween> all)
    {
        if (Changes is not (Kind.Value or Kind.Colour))
            foreach (var other in all)
                if (
                    other.hasBegun
                    && !other.IsDone
                    && other.Changes == Changes
                    && ReferenceEquals(other.Target, Target)
                )
                    other.GiveWay();

        hasBegun = true;
        ReadStart();
        begun?.Invoke();
    }

    private void GiveWay()
    {
        // A punch cut short must not leave its swell behind as the next one's resting size.
        if (Changes == Kind.Punch)
            Apply(0);
        Stop();
    }

    private void Play(float progress)
    {
        Apply((Changes == Kind.Punch ? Ease.Punch : ease).At(progress));
        updated?.Invoke();
        if (progress < 1 || IsDone)
            return;

        Stop();
        completed?.Invoke();
    }

    private Tween With(Action set)
    {
        set();
        return this;
    }

    private sealed class Between<T>(
        SceneObject target,
        Kind kind,
        float seconds,
        Func<(T From, T To)> readEnds,
        Func<T, T, float, T> blend,
        Action<T> write,
        T? landing = null
    ) : Tween(target, kind, seconds)
        where T : struct
    {
        private (T From, T To) ends;

        private protected override void ReadStart() => ends = readEnds();

        // A turn the short way round may end at 370 degrees; the last step writes what was asked for.
        private protected override void Apply(float share) =>
            write(share == 1 ? landing ?? ends.To : blend(ends.From, ends.To, share));
    }
}

internal sealed class TweenRunner
{
    private readonly FrameTime time = World.Current.Time;

    public TweenRunner() => World.Current.On(FramePhase.Tweens, Advance);

    public List<Tween> Tweens { get; } = [];

    public void Add(Tween tween) => Tweens.Add(tween);

    private void Advance()
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
            Tweens[i].Advance(time, Tweens);
        Tweens.RemoveAll(static tween => tween.IsDone);
    }
}
