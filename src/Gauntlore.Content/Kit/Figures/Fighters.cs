namespace Gauntlore.Content.Kit;

/// <summary>What all bodies share: their animator graphs and their paint.</summary>
public static class Fighters
{
    public static AnimatorGraph Hero => Shared(() => new Repertoire(HeroGuard).ToGraph("Hero", hero: true));

    public static AnimatorGraph Monster =>
        Shared(() => new Repertoire(MonsterGuard) { Bounce = 0.06f, Vanishes = true }.ToGraph("Monster", hero: false));

    /// <summary>Stands and falls as a monster does, but plays a hero's cards.</summary>
    public static AnimatorGraph Totem =>
        Shared(() => new Repertoire(MonsterGuard) { Vanishes = true }.ToGraph("Totem", hero: true));

    public static Material Paint => Shared(() => new Material());

    /// <summary>For the battle's <c>FlashWhiteMaterial</c>.</summary>
    public static Material FlashWhite => Shared(() => new Material { Flash = Color.White.WithAlpha(0.9f) });

    // Each stands turned a little towards the side that the battle is watched from.
    private static Stance HeroGuard =>
        Stance
            .Rest.Crouch(0.04f)
            .Feet(-0.12f, 0.13f)
            .Lean(3, 20)
            .Look(-5, 10)
            .Right(24, 36, 50, 22, -14, 6)
            .Left(22, 55, 88, 24, 14);

    private static Stance MonsterGuard =>
        Stance
            .Rest.Crouch(0.06f)
            .Feet(0.1f, -0.1f, 0.09f)
            .Lean(12, -16)
            .Look(-10, -10)
            .Right(28, 60, 66, 30, 10, 12)
            .Left(14, 42, 85, 28, 8);
}
