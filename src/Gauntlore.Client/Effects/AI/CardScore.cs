/*
 * Scores a card in two layers: a factor for the card itself and a score for each target, held in
 * the EffectScore that the constructor picks. ComputeScore must run before anything else is read,
 * as it refreshes both layers and BestScore. CombatantAI then rescales BestScore for attacks,
 * compares cards by GetModifiedBestScore and draws a target from the winner. A card without a
 * scorable effect has no targets, so its best score is 0.
 */
namespace Gauntlore.Client.Effects;

/// <summary>What one card in the hand is worth to the computer player.</summary>
public sealed class CardScore
{
    private const float LimitBreakScore = 1000;
    private const float LeastAppeal = 0.01f;

    public CardScore(CombatantAI? ai, Card card)
    {
        (AI, Card) = (ai, card);
        // Only the first targeting that fits the card's type is judged. Card has to be set before
        // this, because the predicate reads its type.
        var scored = card.GetEffectsToCast<Targeting>().Find(ShowsWhatTheCardIsFor);
        if (scored != null)
            EffectScore = new(scored, card);
        else
            Log.Error($"Card cannot be scored - {card.Name}");
    }

    public Card Card { get; }
    public CombatantAI? AI { get; }
    public EffectScore? EffectScore { get; }

    /// <summary>The card's own factor, whatever the target.</summary>
    public float Score { get; private set; } = 1;
    /// <summary>
    /// Settable because CombatantAI divides it for attacks after ComputeScore; GetBestScore still
    /// gives the undivided value.
    /// </summary>
    public float BestScore { get; set; }

    public IEnumerable<AIAction> Actions =>
        Targets.Select(target => new AIAction(Card, target.Combatant, Score, target.Score));

    private List<CombatantScore> Targets => EffectScore?.CombatantScores ?? [];

    /// <summary>
    /// A card without a Charge passes, since null does not match the pattern; one with a Charge
    /// needs a value of at least 1.
    /// </summary>
    public static bool IsPlayable(Card card) =>
        card.CurrentState == Card.ECardState.Inactive
        && card.Get<Charge>() is not { Value: < 1 }
        && card.GetInChildren<DisableCard>() == null;

    public void ComputeScore()
    {
        Score =
            !IsPlayable(Card) ? 0
            : Card.LimitBreak ? LimitBreakScore
            : 1;
        // A plain value of 10 buffed to 15 gives a factor of 1.5. Percentages and values below 1
        // are left out, which also rules out dividing by zero.
        Card.GetValue(out var plain, out var buffed, out var isPercentage);
        if (!isPercentage && plain >= 1)
            Score = Score * buffed / plain;
        EffectScore?.ComputeScore();
        BestScore = GetBestScore();
    }

    public float GetBestScore() => Targets.Select(target => target.Score * Score).Append(0).Max();

    /// <summary>
    /// At a modifier of -0.4 an attack keeps 0.6 of its score; from -1 down it keeps 0.01, so it
    /// can still win when nothing else scores.
    /// </summary>
    public float GetModifiedBestScore() =>
        AI == null ? BestScore
        : Card.LimitBreak && !AI.AutoUseTrait ? 0
        : Card.IsAttack && AI.AggressionModifier < 0 ? BestScore * Math.Max(LeastAppeal, 1 + AI.AggressionModifier)
        : Card.IsDefense && AI.AggressionModifier > 0 ? BestScore * Math.Max(LeastAppeal, 1 - AI.AggressionModifier)
        : BestScore;

    /// <summary>Draws a target, each with a chance in proportion to its score.</summary>
    public AIAction? GetWeightedBestAction()
    {
        // With target scores 3 and 1 and a roll of 0.8, 3.2 is left: the first target brings it to
        // 0.2, the second below zero, so the second is drawn. The lambda changes this variable, so
        // the actions must be walked once and in order.
        var left = Targets.Sum(target => CombatantAI.ScaleScore(target.Score)) * Rng.Value;

        // Large scores can leave more of a rounding error than the tolerance; the last target that scores takes it.
        return Actions.FirstOrDefault(action => (left -= CombatantAI.ScaleScore(action.TargetScore)) <= 0.00001f)
            ?? Actions.LastOrDefault(action => action.TargetScore > 0);
    }

    public AIAction? GetBestAction() =>
        Actions.Where(action => action.TargetScore > 0).MaxBy(action => action.TargetScore);

    public Color GetItemColor() => BestScore > 0 ? Color.White : new(0.75f, 0.75f, 0.75f);

    public string GetInfo()
    {
        var (own, modified) = (Card.GetChargeNotches(), EffectScore.NotchesToCharge(Card));
        var notches =
            modified == own ? $"({own})" : $"<color=#{(modified > own ? "ff8888" : "88ff88")}>({modified})</color>";
        return $"<color=#{GetItemColor().ToHex()}>{notches} {Card.Title.Localise()} : {GetModifiedBestScore():0.##}\n"
            + $"{EffectScore?.GetInfo()}</color>";
    }

    private bool ShowsWhatTheCardIsFor(Targeting effect) =>
        Card.CardType switch
        {
            Card.ECardType.Defense => effect.Object.Has<Shield>() || effect.Object.Has<Heal>(),
            Card.ECardType.Attack => effect.Object.Has<DealDamageBase>()
                && effect
                    is { TargetMode: not Targeting.ETargetMode.Self, TargetFaction: Targeting.ETargetFaction.Enemy },
            _ => true,
        };
}
