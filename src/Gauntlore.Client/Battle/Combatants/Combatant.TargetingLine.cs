/*
 * Shows whom the combatant is aiming at by cloning a targeting line at its performer and giving it
 * targets. IndicateWhoYouAreTargeting fades a lasting older line, makes the new one and lets
 * AddCardTargets fill it from the card's effects, which CombatantsReachedBy turns into combatants.
 * The field targetingLine carries the line over to later calls, so that ClearTargeting can find
 * it.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    private TargetingLine? targetingLine;

    private bool IsConfused => HasActiveEffect<Bamboozle>();

    /// <summary>Draws a line to whoever the previewed card, or else the card in play, would reach.</summary>
    public void IndicateWhoYouAreTargeting(bool forever, Card? previewCard)
    {
        // Comes before the early returns, so a lasting line goes even when no new one can be
        // drawn.
        ClearTargeting();
        var aim = TargetCombatant;
        if (aim == null || aim.Performer == null || Performer == null)
            return;

        var drawn = Game.Instance.TargetingLinePrefab.Clone(Performer.Object.Position, Quaternion.Identity);
        drawn.LocalScale = Vector3.One;
        targetingLine = drawn.Get<TargetingLine>();
        if (targetingLine == null)
            return;

        targetingLine.JustReticule = aim.Performer == Performer;
        var card = previewCard != null ? previewCard : CardInPlay;
        if (card != null)
            AddCardTargets(targetingLine, card, aim, isPreview: previewCard != null);
        targetingLine.ShowForever = forever;
        targetingLine.BaseTargetColor =
            aim.Faction == Faction ? targetingLine.FriendlyTargetColor : targetingLine.EnemyTargetColor;
    }

    /// <summary>Fades a line that was shown for good. Any other fades by itself.</summary>
    public void ClearTargeting()
    {
        if (targetingLine != null && targetingLine.ShowForever)
            targetingLine.FadeOut(0, 0);
    }

    private void AddCardTargets(TargetingLine line, Card card, Combatant aim, bool isPreview)
    {
        var effects = card.GetEffectsToCast<CombatantTargeting>();
        var primary = card.GetPrimaryEffect();
        if (effects.Count == 0 || primary == null)
            return;

        foreach (var effect in effects)
            effect.Caster = this;

        var targets = CombatantsReachedBy(primary);
        // A random or confused preview cannot promise its single target, so that target's allies
        // are added as candidates: one enemy of three becomes all three. A card in play keeps the
        // target it has.
        line.RandomTarget = isPreview && (IsConfused || primary.IsRandom()) && targets.Count == 1;
        if (line.RandomTarget)
            targets = [.. targets.Union(Game.Instance.GetAllies(targets[0].Faction))];

        foreach (var target in targets)
            if (target.Health != null && target.Health.IsAlive())
                line.AddTarget(target, false);
        foreach (var splash in effects.Skip(1).Where(effect => effect.TargetMode == Targeting.ETargetMode.Splash))
        foreach (var target in CombatantsReachedBy(splash))
            line.AddTarget(target, true);
        // When nobody was added, for instance because the primary targets are dead, the line falls
        // back to the combatant aimed at.
        if (!line.HasTarget)
            line.AddTarget(aim, false);
    }

    /// <summary>
    /// Cached targets are preferred, so the line agrees with a choice already made; otherwise they
    /// are worked out now. Targets without a Combatant are dropped.
    /// </summary>
    private static List<Combatant> CombatantsReachedBy(Targeting targeting) =>
        [
            .. (targeting.GetCachedTargets() ?? targeting.GetCombatantTargets())
                .Select(target => target.Get<Combatant>())
                .Present(),
        ];
}
