using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gauntlore.Desktop;

/// <param name="fitsWindow">
/// Whether a page of pictures is sent no larger than the window draws the canvas: at half its size while the window
/// draws the canvas at half its size or less, and otherwise at the window's own scale rounded up to a sixty-fourth, up
/// to full size (0.703 at 1920x1080). Such a window never reads the finer pixels of a picture that it draws at its
/// natural size, and a driver without a graphics card keeps every level in the game's own memory. A backdrop, alone
/// on its page, is drawn as large as the screen and keeps its full size.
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

    // A page fits the window's scale to within this much. A window dragged larger sends it again at the next of the
    // coarser steps above, so only a few times, and one dragged smaller only once it has lost a whole coarse step.
    private const int FineSteps = 64;
    private const int ScaleSteps = 8;

    private uint id;
    private int? version;
    private float scale = 1;
    private Task<Chain>? making;

    /// <summary>The texture's name on the graphics card, with its latest pixels.</summary>
    public uint Id
    {
        get
        {
            // A picture that cannot be decoded is reported once, not in every frame.
            var wanted = Scale;
            if (version != source.Version || wanted != scale)
            {
                if (wanted != scale || !UploadChanges())
                {
                    scale = wanted;
                    Log.Guard(Upload);
                }
            }
            version = source.Version;
            return id;
        }
    }

    /// <summary>The share of its size that the picture is sent at for the window as it is now.</summary>
    private float Scale =>
        fitsWindow && source is Atlas { Tiles.Count: > 1, Repeats: false }
            ? Fitted(Engine.UI.Canvas.PixelsPerUnit, id == 0 ? null : scale)
            : 1;

    /// <summary>
    /// The share of its size that a page is sent at for a window that draws the canvas at <paramref name="pixelsPerUnit"/>,
    /// when it was sent at <paramref name="sent"/> before, if it was.
    /// </summary>
    internal static float Fitted(float pixelsPerUnit, float? sent)
    {
        var exact = Math.Clamp(MathF.Ceiling(pixelsPerUnit * FineSteps) / FineSteps, HalfSize, 1);
        if (sent is not { } before)
            return exact;
        if (exact <= before && exact > before - (1f / ScaleSteps))
            return before;
        return exact > before ? Math.Clamp(MathF.Ceiling(pixelsPerUnit * ScaleSteps) / ScaleSteps, HalfSize, 1) : exact;
    }

    private bool IsSent => version == source.Version && Scale == scale;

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
            var (wanted, size) = (source.Version, Scale);
            making = Task.Run(() => Make(wanted, size));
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
            if ((chain.Version, chain.Scale) == (source.Version, scale))
            {
                Send(chain);
                return;
            }
        }
        using var fresh = Make(source.Version, scale);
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

    private Chain Make(int wanted, float size)
    {
        Chain? made = null;
        source.ReadPixels(pixels => made = Make(pixels, wanted, size));
        return made ?? throw new InvalidDataException($"The picture {source.Name} gave no pixels.");
    }

    private Chain Make(ReadOnlySpan<byte> pixels, int wanted, float size)
    {
        if (pixels.Length != source.Width * source.Height * 4)
            throw new InvalidDataException($"The picture {source.Name} does not have the size it claims.");
        if (size >= 1)
            return Chain.Of(
                pixels,
                source.Width,
                source.Height,
                Levels(source.Width, source.Height, size),
                wanted,
                size
            );

        var (width, height) = ScaledSize(source.Width, source.Height, size);
        var length = width * height * 4;
        var smaller = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var into = new Span<byte>(smaller, length);
            if (size <= HalfSize)
                Halve(pixels, source.Width, source.Height, into);
            else
                Shrink(pixels, source.Width, source.Height, into, width, height);
            return Chain.Of(
                new ReadOnlySpan<byte>(smaller, length),
                width,
                height,
                Levels(width, height, size),
                wanted,
                size
            );
        }
        finally
        {
            NativeMemory.Free(smaller);
        }
    }

    /// <summary>
    /// The size a page is sent at: half of it rounded up, or otherwise the nearest even size, which keeps the smaller
    /// level exact.
    /// </summary>
    internal static (int Width, int Height) ScaledSize(int width, int height, float size) =>
        size >= 1 ? (width, height)
        : size <= HalfSize ? ((width + 1) / 2, (height + 1) / 2)
        : (Even(width * size), Even(height * size));

    private static int Even(float length) => Math.Max(2, 2 * (int)MathF.Round(length / 2));

    /// <summary>The smallest level sent with the picture, or null when the driver is to make them.</summary>
    private int? Levels(int width, int height, float size)
    {
        var last = LastLevel(size);
        var halvesEvenly = source is not Engine.UI.GlyphPage && width % (1 << last) == 0 && height % (1 << last) == 0;
        return halvesEvenly ? last : null;
    }

    /// <summary>
    /// The smallest level that a picture sent at <paramref name="size"/> is drawn from. At smaller levels the pictures
    /// of an atlas would run into each other across its gutters. A page sent between half and full size has none:
    /// the window draws it at about its natural size, and a picture is read from a smaller level only where it is
    /// drawn at half of that or less; a page fitted to it had a quarter of its memory in that level.
    /// </summary>
    private int LastLevel(float size) =>
        source.Repeats ? 8
        : size <= HalfSize ? 1
        : size < 1 ? 0
        : 2;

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

    /// <summary>
    /// Each pixel of the smaller picture is the mean of the area of the larger that it covers, each pixel weighed by
    /// how much of it lies inside: the larger picture seen from further away. No more than half its size apart.
    /// </summary>
    internal static void Shrink(
        ReadOnlySpan<byte> full,
        int width,
        int height,
        Span<byte> small,
        int toWidth,
        int toHeight
    )
    {
        if (
            full.Length != width * height * 4
            || small.Length != toWidth * toHeight * 4
            || toWidth > width
            || toHeight > height
            || 2 * toWidth < width
            || 2 * toHeight < height
        )
            throw new ArgumentException("The pictures do not have the sizes given.");

        var (across, down) = (Taps.Of(width, toWidth), Taps.Of(height, toHeight));
        fixed (
            byte* from = full,
                to = small
        )
        {
            var (source, target) = ((nint)from, (nint)to);
            Parallel.For(
                0,
                toHeight,
                y => ShrinkRow((byte*)source, width, across, down, y, (byte*)target + (y * toWidth * 4))
            );
        }
    }

    private static void ShrinkRow(byte* full, int width, Taps across, Taps down, int y, byte* row)
    {
        var stride = width * 4;
        for (var x = 0; x < across.Count; x++)
        {
            for (var channel = 0; channel < 4; channel++)
            {
                var sum = 0;
                for (var j = 0; j < Taps.Most; j++)
                {
                    var weight = down.Weight(y, j);
                    if (weight == 0)
                        continue;
                    var line = full + ((down.First[y] + j) * stride) + channel;
                    var part = 0;
                    for (var i = 0; i < Taps.Most; i++)
                    {
                        // A tap with no share may lie past the edge of a picture narrower than three pixels.
                        if (across.Weight(x, i) is var share and not 0)
                            part += share * line[(across.First[x] + i) * 4];
                    }
                    sum += weight * part;
                }
                row[(x * 4) + channel] = (byte)((sum + (Taps.One * Taps.One / 2)) / (Taps.One * Taps.One));
            }
        }
    }

    /// <summary>
    /// For each pixel along one side of the smaller picture, the first of the larger's pixels that it covers and the
    /// share of each of the three from there, in 256ths that add up to one.
    /// </summary>
    private sealed class Taps
    {
        public const int Most = 3;
        public const int One = 256;

        private readonly int[] weights;

        private Taps(int count)
        {
            First = new int[count];
            weights = new int[count * Most];
        }

        public int Count => First.Length;
        public int[] First { get; }

        public int Weight(int at, int tap) => weights[(at * Most) + tap];

        public static Taps Of(int length, int toLength)
        {
            var taps = new Taps(toLength);
            var step = (double)length / toLength;
            for (var at = 0; at < toLength; at++)
            {
                var (start, end) = (at * step, Math.Min(length, (at + 1) * step));
                taps.First[at] = Math.Clamp((int)start, 0, Math.Max(0, length - Most));
                var (given, largest) = (0, 0);
                for (var tap = 0; tap < Most; tap++)
                {
                    var pixel = taps.First[at] + tap;
                    var covered = Math.Max(0, Math.Min(end, pixel + 1) - Math.Max(start, pixel));
                    var weight = pixel < length ? (int)Math.Round(covered / step * One) : 0;
                    taps.weights[(at * Most) + tap] = weight;
                    given += weight;
                    if (weight > taps.weights[(at * Most) + largest])
                        largest = tap;
                }
                taps.weights[(at * Most) + largest] += One - given;
            }
            return taps;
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
        var last = LastLevel(chain.Scale);
        id = Rlgl.LoadTexture(chain.Pixels, width, height, Format, (chain.Last ?? 0) + 1);

        SetSampling(id, source.Repeats);
        Bind(id);
        Gl.LimitTextureLevels(last);
        if (chain.Last == null && last > 0)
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
        private Chain(int width, int height, int? last, int version, float scale)
        {
            (Width, Height, Last, Version, Scale) = (width, height, last, version, scale);
            var total = 0;
            for (var level = 0; level <= (last ?? 0); level++)
                total += (width >> level) * (height >> level) * 4;
            Pixels = (byte*)NativeMemory.Alloc((nuint)total);
        }

        public int Width { get; }
        public int Height { get; }

        /// <summary>The smallest level made here, or null when the driver is to make them.</summary>
        public int? Last { get; }
        public int Version { get; }
        public float Scale { get; }
        public byte* Pixels { get; private set; }

        public static Chain Of(ReadOnlySpan<byte> pixels, int width, int height, int? last, int version, float scale)
        {
            var chain = new Chain(width, height, last, version, scale);
            pixels.CopyTo(new Span<byte>(chain.Pixels, pixels.Length));
            var (at, w, h) = (0, width, height);
            for (var level = 1; level <= (last ?? 0); level++)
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
