/*
 * Builds the figures that Roster hands to HeroBuilder.Totem for Corvin and Fennick. Both start
 * from the same small physique and close with AsTotem, where heroes use AsHero.
 */
using static Gauntlore.Content.Kit.Dyes;

namespace Gauntlore.Content.Heroes;

/// <summary>The little helpers that heroes plant beside them.</summary>
public static class Totems
{
    /// <summary>
    /// Both totems share this copy of the runt, so a change to its size or stoop shows on each.
    /// </summary>
    private static readonly Physique Doll = Physique.Runt with { Size = 0.7f, Stoop = 0 };

    public static SceneObject Driftwood =>
        Template(root =>
            new Figure(Doll, Wood.Lighter())
                .RoundEyes(Color.White, Palette.Water.Dark, 0.6f)
                .Hair(Forest, 0.3f)
                .Robe(Wood, Palette.Water.Light)
                .Feet(Wood.Darker())
                .AsTotem(root)
        );

    public static SceneObject Candle =>
        Template(root =>
            new Figure(Doll, Bone)
                .RoundEyes(Color.White, Palette.Fire.Dark, 0.6f)
                .Mohawk(Palette.Fire.Light)
                .Robe(Linen, Gold)
                .Feet(Gold)
                .AsTotem(root)
        );
}
