/*
 * Gives damage effects their tags, the list of effects they end and their description.
 * GetEffectInfo asks OwnInfo first, which picks a wording by the kind of charge and leaves plain
 * and flurry hits to HitInfo. A null from either means that this class has no wording of its own,
 * and the general text of the base class is used. Subclasses change the number shown by overriding
 * ShownValue.
 */
namespace Gauntlore.Client.Effects;

/// <summary>What all damage shares: how it is delivered, how it treats shields and dodges, its tags and its text.</summary>
public abstract class DealDamageBase : HealthModifier
{
    public class DealDamageBaseConfig : HealthModifierConfig
    {
        public Card.ECardDamageType damageType;
    }

    public Card.ECardAttackType AttackType;
    public Card.ECardDamageType damageType;

    private bool IsCounter => StatusEffectType == Card.ECardEffect.Counter;

    /// <summary>
    /// A status outside this list makes HitInfo return null, so the effect is described by its
    /// status and not as a hit.
    /// </summary>
    private bool IsDescribedAsPlainHit =>
        StatusEffectType
            is Card.ECardEffect.None
                or Card.ECardEffect.Splash
                or Card.ECardEffect.Counter
                or Card.ECardEffect.ShieldBreak
                or Card.ECardEffect.ShieldPierce
                or Card.ECardEffect.Recoil
                or Card.ECardEffect.PerfectShot;

    /// <summary>A one-off hit also puts out what its element puts out; damage over time does not.</summary>
    public override List<CardManager.StatusEffectTerminateData.Item> GetEffectsToTerminate() =>
        Object.Has<Charge>()
            ? base.GetEffectsToTerminate()
            : [.. base.GetEffectsToTerminate(), .. CardManager.Instance.GetStatusEffectsToTerminate(Element)];

    public override string GetEffectName() => IsCounter ? "COUNTER_DAMAGE" : "DAMAGE";

    /// <summary>
    /// Values are negative, so -40 is shown as 40. Other targeting, such as at cards, goes straight
    /// to the base text.
    /// </summary>
    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut) =>
        (targeting is CombatantTargeting aim ? OwnInfo(aim.TargetMode, -ShownValue(level), active) : null)
        ?? base.GetEffectInfo(targeting, level, active, maxedOut);

    protected virtual int ShownValue(int level) => GetBuffedValue(level);

    protected override void AddOwnTags(List<string> tags)
    {
        tags.Add(AttackType.ToTag());
        if (StatusEffectType != Card.ECardEffect.None)
            tags.Add(StatusEffectType.ToTag());
        // The removals follow the additions above, so they also catch a tag that was only just
        // added. Remove takes out the first match and does nothing when there is none.
        if (IsCounter)
            tags.Remove("SHIELD");
        tags.Remove("DEFENSE");
        if (damageType != Card.ECardDamageType.Normal)
            tags.Add(damageType.ToTag());
    }

    private string? OwnInfo(Targeting.ETargetMode mode, int amount, bool active)
    {
        var charge = Get<Charge>();
        if (charge == null)
            return HitInfo(mode, amount, flurryHits: 0);

        // An active sap matches no arm but the last, so the base text reports its remaining turns;
        // before that, this text gives the full number.
        return charge switch
        {
            FlurryCharge => HitInfo(mode, amount, (int)charge.EndValue),
            NotchCharge when StatusEffectType == Card.ECardEffect.Sap && !active =>
                $"EFFECT_SAP_{mode.ToTag()}".LocaliseFormat(amount, charge.EndValue),
            CardUsageCharge => $"EFFECT_{Element.ToTag()}_DAMAGE_TURNS".LocaliseFormat(amount, charge.EndValue),
            _ => null,
        };
    }

    private string? HitInfo(Targeting.ETargetMode mode, int amount, int flurryHits)
    {
        // Leech has to come first: it is not among the plain hits, and the next check would turn
        // it away.
        if (StatusEffectType == Card.ECardEffect.Leech)
            return (InfoOverride != "" ? InfoOverride : "EFFECT_LEECH_INFO").LocaliseFormat(amount);
        if (!IsDescribedAsPlainHit)
            return null;
        if (InfoOverride != "")
            return InfoOverride.LocaliseFormat(amount, 0);

        // The parts build a text key. A neutral hit without attack type, flurry or counter gives
        // EFFECT_DEAL_DAMAGE_ and the target mode's tag; an element goes before DAMAGE and _FLURRY
        // after the mode. Each combination in use needs a text under its key. Splash leaves the
        // attack type out.
        var attack =
            mode != Targeting.ETargetMode.Splash && AttackType != Card.ECardAttackType.None
                ? AttackType.ToTag() + "_"
                : "";
        var element = Element != Card.ECardElement.Neutral ? Element.ToTag() + "_" : "";
        var flurry = Object.Has<FlurryCharge>() ? "_FLURRY" : "";
        return $"EFFECT_DEAL_{attack}{element}DAMAGE_{mode.ToTag()}{flurry}{(IsCounter ? CounterCondition() : "")}".LocaliseFormat(
            amount,
            flurryHits
        );
    }

    private string CounterCondition()
    {
        // Looks for the response that triggers this very effect, first in the sequencer's steps
        // and then among the card's children, inactive ones included. The first match names the
        // attack type that sets the counter off; without one the key gets no ending.
        var sequenced = Sequencer != null ? Sequencer.Sequencer.SelectMany(step => step.PresentEffects) : [];
        // An effect without a sequencer has no Card, so the card above it is used.
        var card = Card != null ? Card : GetInParent<Card>();
        var response = sequenced
            .Select(effect => effect.Get<CombatantAttackResponse>())
            .Concat(card != null ? card.GetAllInChildren<CombatantAttackResponse>(includeInactive: true) : [])
            .Present()
            .FirstOrDefault(candidate => candidate.TriggeredEffect == this);
        return response != null ? response.GetAttackTypeTag() : "";
    }
}
