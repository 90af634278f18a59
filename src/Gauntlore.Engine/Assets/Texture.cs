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

    /// <summary>Hands over pixels that are only lent for the call, and so cost a host that uploads them no copy.</summary>
    public delegate void PixelReader(ReadOnlySpan<byte> pixels);

    /// <summary>RGBA bytes with premultiplied alpha, top row first.</summary>
    public virtual byte[] ReadPixels()
    {
        using var bitmap = SKBitmap.Decode(
            Encoded,
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        return bitmap?.Bytes ?? throw new InvalidDataException($"The picture {Name} cannot be decoded.");
    }

    /// <summary>The same pixels as <see cref="ReadPixels()"/>, lent to <paramref name="read"/> for as long as it runs.</summary>
    public virtual void ReadPixels(PixelReader read)
    {
        // A kind of texture that makes its pixels in its own way lends what it makes.
        if (GetType() != typeof(Texture))
        {
            read(ReadPixels());
            return;
        }

        using var bitmap = SKBitmap.Decode(
            Encoded,
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        if (bitmap == null)
            throw new InvalidDataException($"The picture {Name} cannot be decoded.");
        read(bitmap.GetPixelSpan());
    }
}
