/*
 * Declares the particle effects for a card and lists them by name for CardButton.Particles, which
 * CardFace fills from Table. Tap and Perked are built on their own; the others come from two
 * recipes: Drift streams small motes up or down, and Mark keeps one large icon over the card.
 * Perked is not in the table, since CardFace embeds it in the perk icon.
 */
namespace Gauntlore.Content.Hud;

/// <summary>The effects that play over a card widget, in canvas units.</summary>
public static class CardSparkles
{
    public static SceneObject Tap =>
        Declare.Effect(
            name: "Tap",
            build: o =>
            {
                o.Particles(Art.Ring, Palette.Amber).Burst(1).Across(520, 0).Life(0.28f, 0).Growing();
                o.Particles(Art.Twinkle, Palette.Amber)
                    .Burst(10)
                    .FromCircle(130)
                    .Across(60)
                    .Speed(420)
                    .Slowing()
                    .Life(0.4f)
                    .Shrinking();
            }
        );

    /// <summary>Plays on the perk's icon.</summary>
    public static SceneObject Perked =>
        Declare.Effect(
            name: "Perked",
            build: o =>
            {
                // Streams where Tap bursts, so it goes on playing instead of ending after one
                // round.
                o.Particles(Art.Ring, Palette.Amber).Stream(1.6f).Across(130, 0).Life(0.8f, 0).Growing();
                o.Particles(Art.Twinkle, Palette.Amber)
                    .Stream(7)
                    .FromCircle(30)
                    .Across(38)
                    .Speed(50)
                    .Life(0.7f)
                    .Swelling();
            }
        );

    /// <summary>
    /// The keys are the names an effect is looked up by, so renaming one breaks whoever asks for
    /// it. Entries that don't set CanShowWhileDragging keep that member's default.
    /// </summary>
    public static CardParticleDictionary Table() =>
        new()
        {
            ["Tap"] = new() { ParticlePrefab = Tap, CanShowWhileDragging = true },
            ["Buffed"] = new()
            {
                ParticlePrefab = Drift("Buffed", Art.Glyph("up"), Palette.Go, 130),
                CanShowWhileDragging = true,
            },
            ["Debuffed"] = new()
            {
                ParticlePrefab = Drift("Debuffed", Art.Glyph("down"), Palette.Crimson, -130),
                CanShowWhileDragging = true,
            },
            ["Maxed"] = new() { ParticlePrefab = Drift("Maxed", Art.Twinkle, Palette.Amber, 40) },
            ["Haste"] = new() { ParticlePrefab = Drift("Haste", Art.Glyph("power-lightning"), Palette.Air, 260) },
            ["Slow"] = new() { ParticlePrefab = Drift("Slow", Art.Glyph("sands-of-time"), Palette.Water, -50) },
            ["Targeted"] = new() { ParticlePrefab = Mark("Targeted", "targeting", Palette.Crimson) },
            ["TargetedFriendly"] = new() { ParticlePrefab = Mark("TargetedFriendly", "targeting", Palette.Go) },
            ["Disabled"] = new() { ParticlePrefab = Mark("Disabled", "crossed-chains", Palette.Spirit) },
            ["Destroyed"] = new() { ParticlePrefab = Drift("Destroyed", Art.Puff, Palette.Fire, 220) },
        };

    /// <summary>
    /// With a life of 1 a mote travels about rise units, so the start is moved back by half of that
    /// to centre the path on 50: 130 runs from -15 to 115, and -130 from 115 to -15.
    /// </summary>
    private static SceneObject Drift(string name, Sprite mote, Shade shade, float rise) =>
        Declare.Effect(
            name: name,
            build: o =>
                o.Particles(mote, shade)
                    .Stream(5)
                    .FromBox(260, 200)
                    .Offset(0, 50 - rise / 2)
                    .Across(58, 0.25f)
                    .Speed(rise, 0.2f)
                    .Life(1)
                    .Swelling()
        );

    /// <summary>
    /// The burst shows the icon at once and the stream renews it every second. Each lives 1.4 and
    /// fades from 0.98 on, just as the next one fades in, so the mark seems to stay.
    /// </summary>
    private static SceneObject Mark(string name, string icon, Shade shade) =>
        Declare.Effect(
            name: name,
            build: o =>
                o.Particles(Art.Icon(icon, shade, 256), Color.White)
                    .Burst(1)
                    .Stream(1)
                    .Offset(0, 60)
                    .Across(240, 0)
                    .Life(1.4f, 0)
                    .Colours(
                        (0, Color.White.WithAlpha(0)),
                        (0.2f, Color.White),
                        (0.7f, Color.White),
                        (1, Color.White.WithAlpha(0))
                    )
        );
}
