/*
 * Lets callers of Clip write keys as plain tuples: the element types select a conversion, which
 * packs the value into one Vector4, and Clip.Track later sorts the keys by time.
 */
namespace Gauntlore.Content.Kit;

/// <summary>A key of a clip, written as a tuple: the time, the value, and optionally how the value gets there.</summary>
public readonly record struct ClipKey(float Time, Vector4 Value, KeyEase Ease = KeyEase.Smooth)
{
    /// <summary>
    /// The single number fills all four components, so (0.3f, 2) holds (2, 2, 2, 2) and scales each
    /// axis alike.
    /// </summary>
    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, new(key.Value));

    public static implicit operator ClipKey((float Time, float Value, KeyEase Ease) key) =>
        new(key.Time, new(key.Value), key.Ease);

    public static implicit operator ClipKey((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new(key.X, key.Y, key.Z, 0));

    public static implicit operator ClipKey((float Time, float X, float Y, float Z, KeyEase Ease) key) =>
        new(key.Time, new(key.X, key.Y, key.Z, 0), key.Ease);

    public static implicit operator ClipKey((float Time, Vector3 Value) key) => new(key.Time, new(key.Value, 0));

    public static implicit operator ClipKey((float Time, Vector3 Value, KeyEase Ease) key) =>
        new(key.Time, new(key.Value, 0), key.Ease);

    /// <summary>
    /// Alpha travels in W, which the three-number forms set to 0.
    /// </summary>
    public static implicit operator ClipKey((float Time, Color Value) key) =>
        new(key.Time, new(key.Value.R, key.Value.G, key.Value.B, key.Value.A));

    /// <summary>
    /// True gives 1 and false 0, with Step replacing the default Smooth because a switch has no
    /// in-between.
    /// </summary>
    public static implicit operator ClipKey((float Time, bool Value) key) =>
        new(key.Time, new(key.Value ? 1 : 0), KeyEase.Step);
}
