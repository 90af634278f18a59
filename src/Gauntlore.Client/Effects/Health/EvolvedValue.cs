namespace Gauntlore.Client.Effects;

/// <summary>How evolutions raise a damage, heal or shield: each starts from a percentage of the top level before it.</summary>
internal readonly struct EvolvedValue(CardEffectBase effect, LevelUpData curve)
{
    private readonly Card? card = effect.NearestCard;

    public int From(float value) => (int)Evolve(value);

    /// <summary>Turns the next evolution's percentages of the top value into the growth that the player will see.</summary>
    public void PreviewIncrease(float current, ref int minPct, ref int maxPct)
    {
        if (card == null)
            return;

        var top = AtTopLevel(card, Evolve(current));
        if (top == 0)
            return;

        minPct = (int)((AtTopLevel(card, top * minPct * 0.01f) / top - 1) * 100);
        maxPct = (int)((AtTopLevel(card, top * maxPct * 0.01f) / top - 1) * 100);
    }

    private float Evolve(float value)
    {
        if (card != null)
            foreach (var percent in card.GetEvolutionIncreases(effect.Id))
                value = AtTopLevel(card, value) * percent / 100;
        return value;
    }

    private float AtTopLevel(Card of, float value) =>
        curve.ComputeLevelValue(CardManager.Instance.GetTotalLevels(of.CardRarity) - 1, value);
}
