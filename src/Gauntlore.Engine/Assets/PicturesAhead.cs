namespace Gauntlore.Engine;

/// <summary>
/// Pictures that a screen about to open will draw, which a host sends to the graphics card ahead of time and keeps
/// while they are asked for. A backdrop is otherwise sent only when it is first drawn, and the frame that first draws
/// it waits for its pixels.
/// </summary>
public static class PicturesAhead
{
    private static readonly WorldLocal<List<Texture>> asked = new(() => []);

    /// <summary>The current world's pictures asked for, in the order asked.</summary>
    public static IReadOnlyList<Texture> Asked => asked.Value;

    public static void Ask(Texture picture)
    {
        if (!asked.Value.Contains(picture))
            asked.Value.Add(picture);
    }

    public static void Withdraw(Texture picture) => asked.Value.Remove(picture);

    /// <summary>
    /// The pictures of the images that are switched on in the scenes now, such as those of a first scene that has been
    /// woken and not yet drawn.
    /// </summary>
    public static List<Texture> Shown() =>
        [
            .. Scenes
                .FindAll<UI.Image>()
                .Where(image => image.Enabled && image.Sprite != null && image.Sprite.Texture != null)
                .Select(image => image.Sprite!.Texture)
                .Distinct(),
        ];

    /// <summary>
    /// Asks for the backdrop of <paramref name="screen"/>, the picture of the image on its root, while
    /// <paramref name="wanted"/> holds, and withdraws it once it does not.
    /// </summary>
    public static void Backdrop(SceneObject? screen, bool wanted)
    {
        if (screen == null || screen.Get<UI.Image>() is not { Sprite: { } backdrop })
            return;
        if (wanted)
            Ask(backdrop.Texture);
        else
            Withdraw(backdrop.Texture);
    }
}
