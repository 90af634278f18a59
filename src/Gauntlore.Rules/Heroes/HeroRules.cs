namespace Gauntlore.Rules;

/// <summary>The prices and bounds of heroes that client and server each work out for themselves, in 32-bit floats.</summary>
public static class HeroRules
{
    /// <summary>Training pays for the part of the level that experience has not filled yet.</summary>
    public static int TrainCost(int fullPrice, int experience, int experienceToNextLevel) =>
        (int)MathF.Ceiling((1 - (float)experience / experienceToNextLevel) * fullPrice);

    /// <summary>The fame level that one more hero asks for, by the number already owned; past the list's end, none.</summary>
    public static int HireFameLevel(IReadOnlyList<int> requirements, int owned) =>
        requirements.ElementAtOrDefault(owned);

    public static bool IsFamousEnoughToHire(IReadOnlyList<int> requirements, int owned, int fameLevel) =>
        fameLevel >= HireFameLevel(requirements, owned);

    /// <summary>How many heroes a fame level lets the player have: one for each requirement that it meets.</summary>
    public static int PartySize(IReadOnlyList<int> requirements, int fameLevel) =>
        requirements.TakeWhile(needed => needed <= fameLevel).Count();

    /// <summary>Whether reaching a fame level made room for one more hero.</summary>
    public static bool PartyGrowsAt(IReadOnlyList<int> requirements, int fameLevel) =>
        PartySize(requirements, fameLevel) > PartySize(requirements, fameLevel - 1);
}
