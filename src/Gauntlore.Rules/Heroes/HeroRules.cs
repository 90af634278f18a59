namespace Gauntlore.Rules;

/// <summary>The prices that client and server each work out for themselves, in 32-bit floats.</summary>
public static class HeroRules
{
    /// <summary>Training pays for the part of the level that experience has not filled yet.</summary>
    public static int TrainCost(int fullPrice, int experience, int experienceToNextLevel) =>
        (int)MathF.Ceiling((1 - (float)experience / experienceToNextLevel) * fullPrice);
}
