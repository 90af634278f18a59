using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gauntlore.Desktop;

/// <param name="fitsWindow">
/// Whether a page of pictures is sent at half its size while the window draws the canvas at half its size or less.
/// Such a window never reads the full-size level of a picture that it draws at its natural size, and a driver without
/// a graphics card keeps every level in the game's own memory. A backdrop, alone on its page, is drawn as large as
/// the screen and keeps its full size.
/// </param>
internal sealed unsafe class GpuTexture(Texture source, bool blendsLevels, bool fitsWindow) : IDisposable
{
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int LinearOfNearestLevel = 0x2701;
    private const int LinearBetweenLevels = 0x2703;
    private const int LevelBiasPercent = 0x4000;
    private const int Repeat = 0x2901;
    private const int ClampToEdge = 0x812F;
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const PixelFormat CoverFormat = PixelFormat.UncompressedGrayscale;

    private const float HalfSize = 0.5f;

    private uint id;
    private int? version;
    private bool halved;
    private Task<Chain>? making;

    /// <summary>The texture's name on the graphics card, with its latest pixels.</summary>
    public uint Id
    {
        get
        {
            // A picture that cannot be decoded is reported once, not in every frame.
            var halves = Halves;
            if (version != source.Version || halves != halved)
            {
                if (halves != halved || !UploadChanges())
                {
                    halved = halves;
                    Log.Guard(Upload);
                }
            }
            version = source.Version;
            return id;
        }
    }

    private bool Halves =>
        fitsWindow
        && source is Atlas { Tiles.Count: > 1, Repeats: false }
        && Engine.UI.Canvas.PixelsPerUnit <= HalfSize;

    private bool IsSent => version == source.Version && Halves == halved;

    /// <summary>
    /// Sends the picture once its pixels and smaller levels have been made on another core, which is most of the cost
    /// of a page: the frame that sends it then spends only the copy to the graphics card. Whether it has been sent.
    /// </summary>
    public bool Prepare()
    {
        if (IsSent || source is Engine.UI.GlyphPage)
        {
            _ = Id;
            return true;
        }
        if (making == null)
        {
            var (wanted, halves) = (source.Version, Halves);
            making = Task.Run(() => Make(wanted, halves));
            return false;
        }
        if (!making.IsCompleted)
            return false;
        _ = Id;
        return true;
    }

    public static void Bind(uint id, int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
    }

    public static void SetSampling(uint id, bool repeat)
    {
        Rlgl.TextureParameters(id, MinFilter, Linear);
        Rlgl.TextureParameters(id, MagFilter, Linear);
        Rlgl.TextureParameters(id, WrapS, repeat ? Repeat : ClampToEdge);
        Rlgl.TextureParameters(id, WrapT, repeat ? Repeat : ClampToEdge);
    }

    public void Dispose()
    {
        Unload();
        Forget(Interlocked.Exchange(ref making, null));
    }

    private void Unload()
    {
        if (id != 0)
            Rlgl.UnloadTexture(id);
        id = 0;
    }

    private static void Forget(Task<Chain>? made) =>
        made?.ContinueWith(
            done =>
            {
                if (done.IsCompletedSuccessfully)
                    done.Result.Dispose();
            },
            TaskScheduler.Default
        );

    /// <summary>Sends what was made on another core if it still stands for the picture, or makes it here.</summary>
    private void Upload()
    {
        if (source is Engine.UI.GlyphPage page)
        {
            SendCover(page);
            return;
        }

        var made = Interlocked.Exchange(ref making, null);
        if (made != null)
        {
            // Waiting costs less than making it a second time; a picture that cannot be decoded throws here.
            using var chain = made.GetAwaiter().GetResult();
            if ((chain.Version, chain.Halved) == (source.Version, halved))
            {
                Send(chain);
                return;
            }
        }
        using var fresh = Make(source.Version, halved);
        Send(fresh);
    }

    /// <summary>
    /// Sends a page of glyphs only the lines written since its last upload. Sending the whole page for each new glyph
    /// made the first frame of a new text, or of a number counting up, stall for the length of a 4 MB upload.
    /// </summary>
    private bool UploadChanges() =>
        id != 0 && version is { } since && source is Engine.UI.GlyphPage page && page.ReadChanges(since, UploadRows);

    private void UploadRows(ReadOnlySpan<byte> rows, int top, int height)
    {
        fixed (byte* first = rows)
            Rlgl.UpdateTexture(id, 0, top, source.Width, height, CoverFormat, first);
    }

    /// <summary>A page of glyphs goes as its cover alone, which the graphics card reads out as every channel.</summary>
    private void SendCover(Engine.UI.GlyphPage page)
    {
        Unload();
        page.ReadCover(cover =>
        {
            fixed (byte* first = cover)
                id = Rlgl.LoadTexture(first, page.Width, page.Height, CoverFormat, 1);
        });
        SetSampling(id, repeat: false);
        Bind(id);
        Gl.ReadRedAsEveryChannel();
    }

    private Chain Make(int wanted, bool halves)
    {
        Chain? made = null;
        source.ReadPixels(pixels => made = Make(pixels, wanted, halves));
        return made ?? throw new InvalidDataException($"The picture {source.Name} gave no pixels.");
    }

    private Chain Make(ReadOnlySpan<byte> pixels, int wanted, bool halves)
    {
        if (pixels.Length != source.Width * source.Height * 4)
            throw new InvalidDataException($"The picture {source.Name} does not have the size it claims.");
        if (!halves)
            return Chain.Of(
                pixels,
                source.Width,
                source.Height,
                Levels(source.Width, source.Height, halves),
                wanted,
                halves
            );

        var (width, height) = ((source.Width + 1) / 2, (source.Height + 1) / 2);
        var length = width * height * 4;
        var half = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            Halve(pixels, source.Width, source.Height, new Span<byte>(half, length));
            return Chain.Of(
                new ReadOnlySpan<byte>(half, length),
                width,
                height,
                Levels(width, height, halves),
                wanted,
                halves
            );
        }
        finally
        {
            NativeMemory.Free(half);
        }
    }

    /// <summary>The smallest level sent with the picture, or 0 when the driver is to make them.</summary>
    private int Levels(int width, int height, bool halves)
    {
        // At smaller levels the pictures of an atlas would run into each other across its gutters.
        var last =
            source.Repeats ? 8
            : halves ? 1
            : 2;
        var halvesEvenly = source is not Engine.UI.GlyphPage && width % (1 << last) == 0 && height % (1 << last) == 0;
        return halvesEvenly ? last : 0;
    }

    /// <summary>
    /// Each pixel of the half-size picture is the mean of the four that it covers, the last row and column standing in
    /// for those beyond an odd edge. The pixels are premultiplied, so colour and cover are averaged alike.
    /// </summary>
    internal static void Halve(ReadOnlySpan<byte> full, int width, int height, Span<byte> half)
    {
        var halfWidth = (width + 1) / 2;
        if (full.Length != width * height * 4 || half.Length != halfWidth * ((height + 1) / 2) * 4)
            throw new ArgumentException("The pictures do not have the sizes given.");

        fixed (
            byte* from = full,
                to = half
        )
        {
            var (source, target) = ((nint)from, (nint)to);
            Parallel.For(0, (height + 1) / 2, y => HalveRow((byte*)source, width, height, y, (byte*)target));
        }
    }

    private static void HalveRow(byte* full, int width, int height, int y, byte* half)
    {
        var (top, bottom) = (2 * y * width * 4, Math.Min((2 * y) + 1, height - 1) * width * 4);
        var halfWidth = (width + 1) / 2;
        var row = half + (y * halfWidth * 4);
        for (var x = 0; x < halfWidth; x++)
        {
            var (left, right) = (2 * x * 4, Math.Min((2 * x) + 1, width - 1) * 4);
            for (var channel = 0; channel < 4; channel++)
            {
                var at = full + channel;
                var sum = at[top + left] + at[top + right] + at[bottom + left] + at[bottom + right];
                row[(x * 4) + channel] = (byte)((sum + 2) / 4);
            }
        }
    }

    private void Send(Chain chain)
    {
        Unload();
        var (width, height) = (chain.Width, chain.Height);
        var last =
            source.Repeats ? 8
            : chain.Halved ? 1
            : 2;
        id = Rlgl.LoadTexture(chain.Pixels, width, height, Format, chain.Last + 1);

        SetSampling(id, source.Repeats);
        Bind(id);
        Gl.LimitTextureLevels(last);
        if (chain.Last == 0)
        {
            int levels;
            Rlgl.GenTextureMipmaps(id, width, height, Format, &levels);
        }
        Rlgl.TextureParameters(id, MinFilter, blendsLevels ? LinearBetweenLevels : LinearOfNearestLevel);
        Rlgl.TextureParameters(id, LevelBiasPercent, -45);
    }

    /// <summary>
    /// The picture at the size it is sent, followed by its smaller levels down to <see cref="Last"/>, halved here on
    /// every core: a driver without a graphics card makes them on one, and for a page of pictures that took longer
    /// than sending the page itself. It lies in the system's memory, as a page is as large as a screen.
    /// </summary>
    private sealed class Chain : IDisposable
    {
        private Chain(int width, int height, int last, int version, bool halved)
        {
            (Width, Height, Last, Version, Halved) = (width, height, last, version, halved);
            var total = 0;
            for (var level = 0; level <= last; level++)
                total += (width >> level) * (height >> level) * 4;
            Pixels = (byte*)NativeMemory.Alloc((nuint)total);
        }

        public int Width { get; }
        public int Height { get; }
        public int Last { get; }
        public int Version { get; }
        public bool Halved { get; }
        public byte* Pixels { get; private set; }

        public static Chain Of(ReadOnlySpan<byte> pixels, int width, int height, int last, int version, bool halved)
        {
            var chain = new Chain(width, height, last, version, halved);
            pixels.CopyTo(new Span<byte>(chain.Pixels, pixels.Length));
            var (at, w, h) = (0, width, height);
            for (var level = 1; level <= last; level++)
            {
                var size = w * h * 4;
                var next = at + size;
                Halve(
                    new ReadOnlySpan<byte>(chain.Pixels + at, size),
                    w,
                    h,
                    new Span<byte>(chain.Pixels + next, size / 4)
                );
                (at, w, h) = (next, w / 2, h / 2);
            }
            return chain;
        }

        public void Dispose()
        {
            NativeMemory.Free(Pixels);
            Pixels = null;
        }
    }
}
