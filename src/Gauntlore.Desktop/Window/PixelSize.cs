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

    public override string ToString() => $"{Width}x{Height}";
}
