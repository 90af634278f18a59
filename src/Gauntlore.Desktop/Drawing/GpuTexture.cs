using Raylib_cs;

namespace Gauntlore.Desktop;

internal sealed unsafe class GpuTexture(Texture source, bool blendsLevels) : IDisposable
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

    private uint id;
    private int? version;

    /// <summary>The texture's name on the graphics card, with its latest pixels.</summary>
    public uint Id
    {
        get
        {
            // A picture that cannot be decoded is reported once, not in every frame.
            if (version != source.Version)
                Log.Guard(Upload);
            version = source.Version;
            return id;
        }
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
        if (id != 0)
            Rlgl.UnloadTexture(id);
        id = 0;
    }

    private void Upload() => source.ReadPixels(UploadPixels);

    private void UploadPixels(ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != source.Width * source.Height * 4)
            throw new InvalidDataException($"The picture {source.Name} does not have the size it claims.");

        Dispose();
        fixed (byte* first = pixels)
            id = Rlgl.LoadTexture(first, source.Width, source.Height, Format, 1);

        SetSampling(id, source.Repeats);
        if (source is Engine.UI.GlyphPage)
            return;

        // At smaller levels the pictures of an atlas would run into each other across its gutters.
        Bind(id);
        Gl.LimitTextureLevels(source.Repeats ? 8 : 2);
        int levels;
        Rlgl.GenTextureMipmaps(id, source.Width, source.Height, Format, &levels);
        Rlgl.TextureParameters(id, MinFilter, blendsLevels ? LinearBetweenLevels : LinearOfNearestLevel);
        Rlgl.TextureParameters(id, LevelBiasPercent, -45);
    }
}
