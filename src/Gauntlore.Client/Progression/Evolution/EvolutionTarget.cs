namespace Gauntlore.Client.Progression;

/// <summary>A stat of a card that evolution can improve, known to recipes and results by its config id.</summary>
public abstract class EvolutionTarget : ConfigComponent<ConfigBase>
{
    /// <summary>Turns a range of stat increase into the range of percentages that the player will see.</summary>
    public virtual void GetMinAndMaxEvoIncrease(ref int minPct, ref int maxPct) { }

    public virtual string GetEvolveUpDescription(int min, int max)
    {
        GetMinAndMaxEvoIncrease(ref min, ref max);
        return $"EVO_DUPES_BONUS_{GetType().Name.ToUpperInvariant()}_INCREASE".LocaliseFormat(0, max - min);
    }

    public virtual int GetEvolutionFinalResult(float intermediateResult, int level) => (int)intermediateResult;
}
