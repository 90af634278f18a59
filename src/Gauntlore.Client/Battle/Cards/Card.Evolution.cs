/*
 * Tracks how often a card has evolved and how much each evolution gave. evolutionLevel counts
 * finished evolutions, and the results of evolution n, counted from 0, are stored under n for each
 * stat. A result is kept as a fraction of its range, so GetEvolutionIncreases works out the actual
 * increase from the current range and bonus. The setters that force a level fill in top results
 * through MaxOutEvolution.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    /// <summary>Where each evolution of one stat landed within its range: 0 is the bottom, 1 the top.</summary>
    public sealed class EvolutionResult
    {
        public string target = "";
        public Dictionary<int, float> statIncreases = [];
    }

    public int EvolutionLevel
    {
        get => evolutionLevel;
        // Changes the count alone; results and level stay as they are, unlike with
        // SetEvolutionLevel.
        set => evolutionLevel = value;
    }

    /// <summary>
    /// With three evolutions defined, the valid indexes are 0 to 2 and a level of 3 is the maximum.
    /// </summary>
    public bool IsMaxEvolutionLevel => evolutionLevel >= evolutionLevels.Count;
    public bool IsReadyToEvolve => !IsMaxEvolutionLevel && !CanLevelUp;

    /// <summary>
    /// Keeps one entry per stat; a second value for the same evolution replaces the first.
    /// </summary>
    public void AddEvolutionResult(string id, int level, float value)
    {
        var result = evolutionResults.Find(r => r.target == id);
        if (result == null)
            evolutionResults.Add(result = new EvolutionResult { target = id });
        result.statIncreases[level] = value;
    }

    /// <summary>
    /// The return value tells a missing result from one stored at the bottom of the range, as both
    /// give 0.
    /// </summary>
    public bool GetEvolutionResult(string? id, int level, out float result)
    {
        result = 0;
        var stored = evolutionResults.Find(r => r.target == id);
        if (stored == null || !stored.statIncreases.TryGetValue(level, out var fraction))
            return false;

        result = Math.Clamp(fraction, 0f, 1f);
        return true;
    }

    /// <summary>The range of one evolution's increase for one stat, with the bonus that duplicates give.</summary>
    public void GetEvolutionMinMax(int evoLevel, string? targetId, out int min, out int max)
    {
        min = max = 0;
        if (evoLevel >= evolutionLevels.Count)
            return;

        var data = evolutionLevels[evoLevel].targets.Find(t => t.target != null && t.target.Id == targetId);
        if (data == null)
            return;

        var dupes = EvoDupesRequirement.Current;
        var bonus =
            dupes != null ? dupes.getDupes(CardRarity, data.evolutionStatIncreaseCategory)?.statIncrease ?? 0 : 0;
        // The bonus moves both ends equally: a range of 5 to 9 with a bonus of 2 becomes 7 to 11.
        min = bonus + data.MinStatIncrease;
        max = bonus + data.MaxStatIncrease;
    }

    /// <summary>The increase of each evolution so far that improved the given stat, first evolution first.</summary>
    public IEnumerable<float> GetEvolutionIncreases(string? targetId)
    {
        for (var evolution = 0; evolution < evolutionLevel; evolution++)
        {
            // An evolution without a result yields nothing, so positions in the output needn't
            // match evolution numbers.
            if (!GetEvolutionResult(targetId, evolution, out var result))
                continue;

            GetEvolutionMinMax(evolution, targetId, out var min, out var max);
            // A fraction of 0.25 in a range of 10 to 20 gives 12.5.
            yield return min + result * (max - min);
        }
    }

    /// <summary>The top level of its rarity, not evolved: a card as it is given ready to evolve.</summary>
    public void SetTopLevelUnevolved()
    {
        SetEvolutionLevel(0);
        // Has to follow SetEvolutionLevel, which puts the level at 0.
        level = LastLevel;
    }

    public void SetAllMaxedOut()
    {
        evolutionLevel = evolutionLevels.Count;
        for (var evolution = 0; evolution < evolutionLevel; evolution++)
            MaxOutEvolution(evolution);
        level = LastLevel;
    }

    public void SetEvolutionLevel(int newEvoLevel)
    {
        var wanted = Math.Clamp(newEvoLevel, 0, evolutionLevels.Count);
        // Going down wipes all results and starts again from 0, so 3 to 1 leaves only evolution 0,
        // at its top. Going up from 1 to 3 keeps the result of evolution 0 and fills in 1 and 2.
        if (wanted < evolutionLevel)
            ResetLevels();

        for (var evolution = evolutionLevel; evolution < wanted; evolution++)
            MaxOutEvolution(evolution);
        evolutionLevel = wanted;
        level = 0;
    }

    public void SetAllMaxedOutForNextEvoLevel()
    {
        if (IsMaxEvolutionLevel)
            return;

        // Fills the evolution at the old count, then raises the count: from 1, evolution 1 is
        // maxed and evolutionLevel becomes 2.
        MaxOutEvolution(evolutionLevel++);
        level = LastLevel;
    }

    private void MaxOutEvolution(int evolution)
    {
        foreach (var data in evolutionLevels[evolution].targets)
            if (data.target != null && data.target.Id is { } targetId)
                AddEvolutionResult(targetId, evolution, 1);
    }
}
