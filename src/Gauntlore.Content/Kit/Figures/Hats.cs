/*
 * Each method builds and returns a new model with its base at height 0, so the caller is free to
 * tilt, place and merge it; Candle does just that with Flame.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Kit;

/// <summary>Headgear that stands on its own origin, to be tilted and put on any kind of head.</summary>
public static class Hats
{
    public static Model Topper(Color felt, Color band)
    {
        var hat = new Model();
        hat.Cylinder(0.48f, 0.05f, felt).Sides(14);
        hat.Cylinder(0.28f, 0.34f, 0.52f, felt).Shade(felt.Darker());
        // Rests on the brim's top at 0.05 and is about 0.01 wider than the crown there, so it
        // isn't swallowed by it.
        hat.Cylinder(0.295f, 0.31f, 0.12f, band).At(0, 0.05f, 0).Outline(0.6f);
        return hat;
    }

    public static Model Tricorn(Color felt, Color trim)
    {
        var hat = new Model();
        hat.Dome(0.42f, felt).Scale(1, 0.85f, 1);
        for (var side = 0; side < 3; side++)
        {
            // Flaps face 60, 180 and 300 degrees, which leaves a corner of the hat, not a flat
            // side, pointing forward.
            var turn = Quaternion.Euler(0, 60 + side * 120, 0);
            hat.Slab(0.05f, trim, (-0.66f, 0), (0.66f, 0), (0.36f, 0.27f), (-0.36f, 0.27f))
                .Shade(felt)
                .Turn(turn * Quaternion.Euler(14, 0, 0))
                .At(turn.Rotate(new(0, -0.02f, 0.38f)));
        }
        return hat;
    }

    public static Model Mitre(Color cloth)
    {
        var hat = new Model();
        hat.Lathe(cloth, (0, 0), (0.3f, 0), (0.38f, 0.32f), (0, 0.85f)).Scale(1, 1, 0.75f);
        hat.Ring(0.31f, 0.05f, Gold).Scale(1, 1, 0.78f).At(0, 0.04f, 0);
        // The squashed cloth is about 0.28 deep at this height, so the jewel sits half sunk in its
        // front.
        hat.Ball(0.09f, Palette.Water.Light).Sides(6).At(0, 0.34f, 0.28f).Glow();
        return hat;
    }

    public static Model Candle(float height = 0.3f)
    {
        var candle = new Model();
        candle.Cylinder(0.085f, 0.07f, height, Color.Hex(0xfff0c8)).Sides(6);
        candle.Add(Flame(0.07f, Palette.Amber)).At(0, height, 0);
        return candle;
    }

    public static Model Flame(float radius, Shade shade)
    {
        var flame = new Model();
        // All heights are multiples of the radius, so the shape keeps its proportions: 0.07 gives
        // a flame about 0.25 tall.
        flame
            .Lathe(shade.Dark, (0, 0), (radius, radius), (radius * 0.5f, radius * 2.2f), (0, radius * 3.6f))
            .Sides(6)
            .Shade(shade.Light)
            .Glow()
            .NoOutline();
        return flame;
    }
}
