using SkiaSharp;

namespace Gauntlore.Engine;

/// <summary>A picture. It stays encoded until something draws it, so a game without a window never decodes one.</summary>
public class Texture : Asset
{
    public int Width;
    public int Height;

    /// <summary>Whether coordinates beyond the edge wrap round, rather than hold the edge's colour.</summary>
    public bool Repeats;

    /// <summary>A PNG or WebP file.</summary>
    public byte[] Encoded = [];

    /// <summary>Rises when the pixels change, so that the host uploads them again.</summary>
    public int Version { get; protected set; }

    /// <summary>RGBA bytes with premultiplied alpha, top row first.</summary>
    public virtual byte[] ReadPixels()
    {
        using var bitmap = SKBitmap.Decode(
            Encoded,
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        return bitmap?.Bytes ?? throw new InvalidDataException($"The picture {Name} cannot be decoded.");
    }
}
