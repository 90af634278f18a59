namespace Gauntlore.Client.Progression;

/// <summary>
/// A card's evolution as it stood before a preview, which changes the card itself: every way out of the preview puts
/// it back. The results are copied both ways, so that neither the preview nor a later one writes into what is kept.
/// </summary>
public sealed class EvolutionSnapshot
{
    private int evolutionLevel;
    private int level;
    private int experience;
    private List<Card.EvolutionResult>? results;

    public bool IsTaken => results != null;

    /// <summary>The evolution level that the card had when it was taken.</summary>
    public int EvolutionLevel => evolutionLevel;

    public void Take(Card card)
    {
        (evolutionLevel, level, experience) = (card.EvolutionLevel, card.Level, card.Experience);
        results = Copy(card.evolutionResults);
    }

    /// <summary>Puts back what was taken, and nothing when nothing was.</summary>
    public void PutBack(Card card)
    {
        if (results == null)
            return;

        card.EvolutionLevel = evolutionLevel;
        card.Level = level;
        card.Experience = experience;
        card.evolutionResults = Copy(results);
    }

    public void Forget() => results = null;

    private static List<Card.EvolutionResult> Copy(List<Card.EvolutionResult> results) =>
        results.ConvertAll(result => new Card.EvolutionResult
        {
            target = result.target,
            statIncreases = new(result.statIncreases),
        });
}
