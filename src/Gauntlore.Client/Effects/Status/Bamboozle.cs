namespace Gauntlore.Client.Effects;

/// <summary>Its bearer aims at a random enemy, and less surely.</summary>
public sealed class Bamboozle : AccuracyModifier
{
    public sealed class BamboozleConfig : AccuracyModifierConfig
    {
        [Unmapped]
        public int numNotches;
    }
}
