namespace Gauntlore.Engine;

/// <summary>The layers that the game moves objects between.</summary>
public static class RenderLayers
{
    public const int Game = 0;

    /// <summary>No camera draws it unless its mask is changed to.</summary>
    public const int Hidden = 30;
}
