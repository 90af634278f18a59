namespace Gauntlore.Content.Kit;

/// <summary>A light and a dark colour of one hue. Nearly everything is painted as a gradient from one to the other.</summary>
public readonly record struct Shade(Color Light, Color Dark)
{
    public Shade(int light, int dark)
        : this(Color.Hex(light), Color.Hex(dark)) { }

    public Color Middle => Color.Lerp(Light, Dark, 0.5f);

    /// <summary>From white down to this shade's light colour: for an icon that lies on the shade itself.</summary>
    public Shade Pale => new(Color.White, Color.Lerp(Light, Color.White, 0.25f));

    /// <summary>An element stands for its colours wherever a shade is asked for.</summary>
    public static implicit operator Shade(Card.ECardElement element) =>
        element switch
        {
            Card.ECardElement.Fire => Palette.Fire,
            Card.ECardElement.Water => Palette.Water,
            Card.ECardElement.Earth => Palette.Earth,
            Card.ECardElement.Air => Palette.Air,
            Card.ECardElement.Spirit => Palette.Spirit,
            _ => Palette.Neutral,
        };

    public Shade Dimmed(float amount) =>
        new(Color.Lerp(Light, Palette.Ink, amount), Color.Lerp(Dark, Palette.Ink, amount));
}
