namespace Gauntlore.Engine.UI;

/// <summary>A typeface, with the pictures that can stand in its text.</summary>
public sealed class Font : Asset
{
    /// <summary>The TTF file.</summary>
    public byte[] Data = [];

    /// <summary>What <c>&lt;sprite=N&gt;</c> shows, by N.</summary>
    public List<Sprite?> Sprites = [];

    private FontFace? face;

    internal FontFace Face => face ??= FontFace.Of(Data);
}
