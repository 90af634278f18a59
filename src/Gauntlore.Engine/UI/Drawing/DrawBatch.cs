namespace Gauntlore.Engine.UI;

/// <summary>One draw call: a run of quads with the textures they use, or else something that the host draws its own way.</summary>
public sealed class DrawBatch
{
    public const int MostTextures = 8;

    public int FirstQuad { get; internal set; }
    public int QuadCount { get; internal set; }

    /// <summary>By <see cref="UIVertex.Slot"/>.</summary>
    public List<Texture> Textures { get; } = new(MostTextures);

    /// <summary>Set, with no quads, for a thing such as a second camera's picture.</summary>
    public IDrawnInUI? Custom { get; internal set; }

    /// <summary>For a custom batch: the pixels that masks leave it.</summary>
    public Rect Clip { get; internal set; }

    /// <summary>For a custom batch: what opacity groups leave of it.</summary>
    public float Alpha { get; internal set; }
}
