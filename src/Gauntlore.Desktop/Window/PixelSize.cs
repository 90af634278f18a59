namespace Gauntlore.Desktop;

public readonly record struct PixelSize(int Width, int Height)
{
    public const int Largest = 8192;

    public static PixelSize Default => new(1280, 720);

    public Vector2 Vector => new(Width, Height);

    /// <summary>Reads "1280x720".</summary>
    public static PixelSize? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out var width)
        && int.TryParse(down, out var height)
        && width is > 0 and <= Largest
        && height is > 0 and <= Largest
            ? new(width, height)
            : null;

    /// <summary>
    /// This size, shrunk in its own shape until it fits into <paramref name="room"/>, but never below
    /// <paramref name="smallest"/>: a window taller than the screen would hide its bottom edge.
    /// </summary>
    public PixelSize FittedInto(PixelSize room, PixelSize smallest)
    {
        if (Width <= room.Width && Height <= room.Height)
            return this;

        var scale = Math.Min((double)room.Width / Width, (double)room.Height / Height);
        return new(
            Math.Max(smallest.Width, (int)Math.Floor(Width * scale)),
            Math.Max(smallest.Height, (int)Math.Floor(Height * scale))
        );
    }

    public override string ToString() => $"{Width}x{Height}";
}
