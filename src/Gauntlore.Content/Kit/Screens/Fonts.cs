namespace Gauntlore.Content.Kit;

public static class Fonts
{
    /// <summary>For titles, buttons and numbers.</summary>
    public static Font Title => Shared(() => Typeface("title.ttf"));

    /// <summary>For reading.</summary>
    public static Font Body => Shared(() => Typeface("body.ttf"));

    private static Font Typeface(string file) =>
        new()
        {
            Data = ArtFiles.Read(file),
            // Texts name these by position: <sprite=6> is the arrow between an old and a new value.
            Sprites =
            [
                Icons.Gold,
                Icons.Gems,
                Icons.Fragments,
                Icons.Stamina,
                Icons.Key,
                Icons.Star,
                Icons.Arrow,
                Icons.Health,
                Icons.Bullet,
            ],
        };
}
