namespace Gauntlore.Content.Kit;

/// <summary>
/// Builds a <see cref="MotionClip"/>. A path names an object below the animator; "" is the animator's own.
/// <code>
/// Clip.Once("Banner in", 1.2f)
///     .Scale("Title", (0, 0), (0.3f, 1, KeyEase.Overshoot))
///     .Fade("", (0.9f, 1), (1.2f, 0))
///     .Send(1.2f, nameof(Banner.Disable));
/// </code>
/// </summary>
public sealed class Clip
{
    private readonly MotionClip clip;

    private Clip(string name, float seconds, bool loop) =>
        clip = new MotionClip
        {
            Name = name,
            Length = seconds,
            Loop = loop,
        };

    public static Clip Once(string name, float seconds = 1) => new(name, seconds, loop: false);

    public static Clip Loop(string name, float seconds = 1) => new(name, seconds, loop: true);

    public static implicit operator MotionClip(Clip builder) => builder.clip;

    /// <summary>Sets the local position.</summary>
    public Clip Place(string path, params ClipKey[] keys) =>
        Track(new() { Path = path, Kind = TrackKind.Position }, keys);

    /// <summary>Sets the local rotation, in degrees.</summary>
    public Clip Aim(string path, params ClipKey[] keys) =>
        Track(new() { Path = path, Kind = TrackKind.Rotation }, keys);

    /// <summary>Offsets the object from where it was authored.</summary>
    public Clip Move(string path, params ClipKey[] keys) => Relative(path, TrackKind.Position, keys);

    /// <summary>Offsets a UI rectangle from its authored anchored position; Z is ignored.</summary>
    public Clip Slide(string path, params ClipKey[] keys) => Relative(path, TrackKind.AnchoredPosition, keys);

    /// <summary>Turns the object by degrees from its authored rotation.</summary>
    public Clip Turn(string path, params ClipKey[] keys) => Relative(path, TrackKind.Rotation, keys);

    /// <summary>Multiplies the authored scale, by one number or by three.</summary>
    public Clip Scale(string path, params ClipKey[] keys) => Relative(path, TrackKind.Scale, keys);

    /// <summary>Switches an object below the animator on and off.</summary>
    public Clip Show(string path, params ClipKey[] keys) => Track(new() { Path = path, Kind = TrackKind.Active }, keys);

    /// <summary>Sets the alpha of the object's opacity group.</summary>
    public Clip Fade(string path, params ClipKey[] keys) => Set<OpacityGroup>(path, nameof(OpacityGroup.Alpha), keys);

    /// <summary>Sets the colour of an image or label.</summary>
    public Clip Tint(string path, params ClipKey[] keys) => Set<Graphic>(path, nameof(Graphic.Color), keys);

    public Clip Set<T>(string path, string member, params ClipKey[] keys)
        where T : Component =>
        Track(
            new()
            {
                Path = path,
                Kind = TrackKind.Member,
                Component = typeof(T).Name,
                Member = member,
            },
            keys
        );

    /// <summary>Writes a float parameter of the animator, for game code to read.</summary>
    public Clip Parameter(string name, params ClipKey[] keys) =>
        Track(new() { Kind = TrackKind.Parameter, Member = name }, keys);

    /// <summary>Calls the method named <paramref name="message"/> on every component of the animator's object.</summary>
    public Clip Send(float time, string message, string? text = null) =>
        Send(
            new()
            {
                Time = time,
                Message = message,
                Text = text,
            }
        );

    public Clip Send(float time, string message, Asset asset) =>
        Send(
            new()
            {
                Time = time,
                Message = message,
                Asset = asset,
            }
        );

    public Clip Send(float time, string message, SceneObject template) =>
        Send(
            new()
            {
                Time = time,
                Message = message,
                Template = template,
            }
        );

    public Clip Track(ClipTrack track, IEnumerable<ClipKey> keys)
    {
        var ordered = keys.OrderBy(key => key.Time).ToList();
        track.Times = [.. ordered.Select(key => key.Time)];
        track.Values = [.. ordered.Select(key => key.Value)];
        track.Eases = [.. ordered.Select(key => key.Ease)];
        clip.Tracks.Add(track);
        return this;
    }

    private Clip Relative(string path, TrackKind kind, ClipKey[] keys) =>
        Track(
            new()
            {
                Path = path,
                Kind = kind,
                Relative = true,
            },
            keys
        );

    private Clip Send(ClipEvent clipEvent)
    {
        clip.Events.Insert(clip.Events.FindLastIndex(other => other.Time <= clipEvent.Time) + 1, clipEvent);
        return this;
    }
}
