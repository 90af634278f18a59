/*
 * Holds four edge widths, which layouts read per axis through `Lead` and `Total`: index 0 is
 * horizontal, 1 vertical.
 */
namespace Gauntlore.Engine.UI;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public record struct Padding
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public Padding(float all)
        : this(all, all) { }

    /// <summary>
    /// Each value applies to both sides: (10, 5) gives a `Total` of 20 by 10.
    /// </summary>
    public Padding(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical) { }

    public Padding(float left, float right, float top, float bottom) =>
        (Left, Right, Top, Bottom) = (left, right, top, bottom);

    internal readonly Vector2 Lead => new(Left, Top);
    internal readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
