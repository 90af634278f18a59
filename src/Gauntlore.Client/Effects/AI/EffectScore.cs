/*
 * Picks the effect to judge once, in the constructor, and ComputeScore then rebuilds
 * CombatantScores from the current state of the fight. Attacks are scored by damage, defence cards
 * by how much they are needed, and the rest by whether the target already has the effect; each
 * result is multiplied by the effect's own GetAIScore. Attack scores are finally divided by the
 * time to charge. CardScore reads the list afterwards, so it is only as fresh as the last
 * ComputeScore.
 */
namespace Gauntlore.Client.Effects;

/// <summary>What the one effect that a card is judged by is worth against each target that it could reach.</summary>
public sealed class EffectScore
{
    /// <summary>Somebody who is hit along with the main target, and the share of the damage that counts.</summary>
    public readonly record struct TargetInfo(Combatant Target, float Weight);

    private const float SplashWeight = 0.5f;
    private const float KillingBlowWorth = 8;

    public EffectScore(Targeting targeting, Card card)
    {
        (Card, Targeting) = (card, targeting);
        var effects = targeting.GetAll<CardEffectBase>();
        // True sorts before false, so a defence card is judged by a Heal first, then a Shield,
        // then whatever comes first. The sort is stable, so other cards keep their order and take
        // their first effect.
        Effect = effects
            .OrderByDescending(effect => card.IsDefense && effect is Heal)
            .ThenByDescending(effect => card.IsDefense && effect is Shield)
            .FirstOrDefault();
        if (Effect == null)
            Log.Error("AI using a card which cannot be scored.");
        // Searched over the whole card, because the splash may belong to another targeting than
        // the one judged here.
        HasSplash = card.GetEffectsToCast<CombatantTargeting>()
            .Exists(aim => aim.TargetMode == Targeting.ETargetMode.Splash);
    }

    public Card Card { get; }
    public Targeting Targeting { get; }
    public CombatantTargeting? CombatantTargeting => Targeting as CombatantTargeting;
    public CardEffectBase? Effect { get; }
    public bool HasSplash { get; }
    public List<CombatantScore> CombatantScores { get; } = [];

    /// <summary>An instant card counts as half a notch.</summary>
    private float TimeToAct => NotchesToCharge(Card) is > 0 and var notches ? notches : 0.5f;

    /// <summary>
    /// The owner can change the cost; a card without an owner counts at its own.
    /// </summary>
    public static int NotchesToCharge(Card card) =>
        card.Owner != null ? card.Owner.GetModifiedNotches(card.GetChargeNotches(), card) : card.GetChargeNotches();

    public void ComputeScore()
    {
        CombatantScores.Clear();
        if (CombatantTargeting != null)
        {
            var targets = CombatantTargeting.GetPotentialCombatantTargets(Card.Owner);
            foreach (var target in targets)
                CombatantScores.Add(
                    new(
                        target,
                        ComputeScore(target, AlsoHit(target, targets)) * (Effect != null ? Effect.GetAIScore() : 1)
                    )
                );
        }
        else if (Effect != null)
        {
            // Without combatants to aim at, a single entry with a null target carries the score,
            // so the card can still be chosen.
            CombatantScores.Add(new(null, Effect.GetAIScore()));
        }

        if (Card.IsAttack)
            ModifyScoresByChargeTime();
    }

    public float ComputeScore(Combatant target, List<TargetInfo> secondaryTargets) =>
        Effect == null ? 1
        : Card.IsAttack ? ComputeAttackScore(target, secondaryTargets)
        : Card.IsDefense ? ComputeDefenceScore(target)
        : ComputeBuffScore(target, Effect);

    public string GetInfo() =>
        Effect == null
            ? "!! destroyed !!"
            : $"{Effect.Name.Replace("Effect", "")}: {string.Join(' ', CombatantScores.Select(score => score.GetInfo()))}";

    /// <summary>The effects that allies have already played at the target, and that have not landed yet.</summary>
    private static List<Targeting> PendingOn(Combatant target) =>
        [
            .. from card in Game.Instance.GetAllies(target.Faction).Select(ally => ally.CardInPlay).Present()
            from effect in card.GetEffectsToCast<Targeting>()
            from aimedAt in effect.GetCachedTargets() ?? []
            where aimedAt == target.Object
            select effect,
        ];

    /// <summary>
    /// Only attacks count bystanders: a multi-target attack counts the other targets in full, a
    /// splash counts the neighbours at half.
    /// </summary>
    private List<TargetInfo> AlsoHit(Combatant target, List<Combatant> targets) =>
        !Card.IsAttack ? []
        : Targeting.TargetMode == Targeting.ETargetMode.Multi
            ? [.. targets.Where(other => other != target).Select(other => new TargetInfo(other, 1))]
        : HasSplash ? Game.Instance.GetNeighbours(target).ConvertAll(other => new TargetInfo(other, SplashWeight))
        : [];

    /// <summary>
    /// A splash that deals 20 to the target and to each of two neighbours, killing nobody, scores
    /// 20 + 10 + 10 = 40. Without a damage effect or an owner the score is a neutral 1.
    /// </summary>
    private float ComputeAttackScore(Combatant target, List<TargetInfo> others) =>
        Effect is DealDamageBase damage && Card.Owner != null
            ? others.Aggregate(
                GetAttackScore(target, damage, 1),
                (sum, other) => sum + GetAttackScore(other.Target, damage, other.Weight)
            )
            : 1;

    private float GetAttackScore(Combatant target, DealDamageBase damage, float scale)
    {
        var incoming = damage.BuffedValue;
        float dealt = -target.GetDamageWithBuffs(incoming, damage.ModifierTypes, damage, preview: true);
        var health = target.Health;
        // Damage values are negative, so dealt is turned positive. Without health the score is the
        // share that gets through: 10 of 20 gives 0.5. Dealing 30 at 2 notches scores 30 against
        // 40 health, but 30 * (8 / 2) = 120 against 25; exactly enough damage counts as a kill
        // too.
        var score =
            health == null ? (incoming != 0 ? dealt / -incoming : 0)
            : health.CurrentHealth <= 0 ? 1
            : dealt < health.CurrentHealth ? dealt
            : dealt * (KillingBlowWorth / TimeToAct);
        return score * scale;
    }

    private float ComputeDefenceScore(Combatant target)
    {
        // Counting what allies have under way keeps several of them from answering the same need.
        var pending = PendingOn(target);
        if (Effect is Heal heal && target.Health != null)
        {
            var onTheWay = pending.Select(effect => effect.Get<Heal>()).Present().Sum(other => other.Value);
            // With 60 of 100 health and 20 on the way, 20 is missing, so a heal of 40 scores 0.5.
            // If more is coming than is missing, the clamp makes it 0.
            var missing = target.Health.MaxHealth - target.Health.CurrentHealth - onTheWay;
            return heal.Value != 0 ? Maths.Clamp01((float)missing / heal.Value) : 0;
        }

        // Effects other than a Shield score 1 here, as does a Heal on a target without health.
        var isShielded = target.HasActiveEffect<Shield>() || pending.Exists(effect => effect.Object.Has<Shield>());
        return Effect is Shield && isShielded ? 0 : 1;
    }

    /// <summary>Nothing, if the target has such an effect from a card already. Abilities and born weaknesses do not count.</summary>
    private float ComputeBuffScore(Combatant target, CardEffectBase buff)
    {
        // The types must match exactly, so a derived effect does not count as the same one.
        var hasItAlready = target
            .GetActiveEffects()
            .Select(active => active.Get<CardEffectBase>())
            .Present()
            .Any(active =>
                active.GetType() == buff.GetType()
                && active.Ability == null
                && (active is not DefenseDown || active.Card != null)
            );
        // A limit break scores 1 even if the effect is already there.
        return hasItAlready && !Card.LimitBreak ? 0 : 1;
    }

    private void ModifyScoresByChargeTime()
    {
        if (Effect == null || Card.Owner == null)
            return;

        // A score of 30 becomes 10 at 3 notches and 60 for an instant card. A killing blow has
        // been divided by this time once already, so speed counts twice there.
        for (var i = 0; i < CombatantScores.Count; i++)
            CombatantScores[i] = CombatantScores[i] with { Score = CombatantScores[i].Score / TimeToAct };
    }
}
