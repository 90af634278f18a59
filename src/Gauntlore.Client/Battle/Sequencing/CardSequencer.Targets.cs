/*
 * Works out which scene objects a card's effects hit, at the cast and again on demand, and lets
 * the enemies among them try to dodge. OnCardPlayed gives each targeting its caster before asking
 * for targets, while ForceCardToReAcquireTargets clears the cached ones first.
 * CheckForTargetsDodging runs from the sequencer's own triggers: once before the values are locked
 * in at OnCharged, and after each step fired on cast or charge.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class CardSequencer
{
    /// <summary>Fixes the targets of every effect as the card is cast. The primary effect's come first in the answer.</summary>
    public List<SceneObject> OnCardPlayed(Combatant? caster)
    {
        var card = Card;
        if (card == null)
            return [];

        card.UpdateBuffs();
        var primary = card.GetPrimaryEffect();
        // A card without a PerkActivator never counts as failed, so its perk effects stay in
        // place.
        var perkFailed = card.PerkActivator != null && !card.IsPerkedUp;
        var targets = new List<SceneObject>();
        foreach (var targeting in card.GetEffectsToCast<Targeting>())
        {
            targeting.Caster = caster;
            if (perkFailed)
                DropPerkEffects(targeting.Object);

            // Say the effects come as A, primary, B with targets [a], [p, q], [b]: the list grows
            // to a, then p q a, then p q a b. Distinct keeps the first of any duplicates, so an
            // object shared with the primary effect stays in the primary's place.
            targets.InsertRange(targeting == primary ? 0 : targets.Count, targeting.GetTargets());
            if (targeting is CardTargeting cards && !perkFailed)
                foreach (var widget in cards.GetTargetedWidgets())
                    widget.CreateParticleEffect(cards.MarkerParticles, true, true);
        }
        return [.. targets.Distinct()];
    }

    public List<SceneObject> ForceCardToReAcquireTargets(bool doReturnCombatants)
    {
        var targets = new List<SceneObject>();
        foreach (var targeting in EffectsToCast<Targeting>())
        {
            // Without this, GetTargets could answer with the targets fixed earlier.
            targeting.ClearCachedTargets();
            var acquired = targeting.GetTargets();

            // A combatant targeting's targets are the combatants themselves; asking again would draw random ones anew.
            targets.AddRange(
                doReturnCombatants && targeting is not CombatantTargeting ? targeting.GetCombatantTargets() : acquired
            );
        }
        return [.. targets.Distinct()];
    }

    private static void DropPerkEffects(SceneObject effect)
    {
        foreach (var perk in effect.GetAllInChildren<Perk>(includeInactive: true))
        {
            perk.Object.Destroy();
            // Unparenting takes the perk out of the effect's children at once, whenever the
            // destruction itself takes hold.
            perk.Object.SetParent(null);
        }
    }

    private void CheckForTargetsDodging()
    {
        var card = Card;
        if (card == null || !card.IsAttack)
            return;
        if (
            card.GetEffectsToCast<DealDamageBase>()
                .Exists(damage => damage.damageType == Card.ECardDamageType.PerfectShot)
        )
            return;

        var targets = card.GetEffectsToCast<Targeting>()
            .Where(targeting => targeting.TargetFaction == Targeting.ETargetFaction.Enemy)
            .SelectMany(targeting => targeting.GetTargets())
            .ToList();
        if (card.LimitBreak || card.Owner == null)
            return;

        // Distinct makes an object that several effects target roll once per call, not once per
        // effect. Targets that are no combatants drop out at the second Present.
        foreach (var defender in targets.Present().Distinct().Select(target => target.Get<Combatant>()).Present())
            defender.AttemptToDodge(card.Owner);
    }
}
