/*
 * Turns a caster, a mode and a side into a list of combatants, which subclasses then narrow to
 * their own kind of target. GetCombatantTargets goes through Select, which starts from the caster,
 * its aim, the neighbours of its aim or a whole side. A subclass may keep its result in
 * CachedTargetList, where it holds until ClearCachedTargets. Choosing can have a side effect: a
 * Single effect that has to draw a new foe rewrites the caster's TargetCombatant. Apart from that,
 * LateUpdate ends the object itself.
 */
namespace Gauntlore.Client.Battle;

/// <summary>Says on whom the effects of its object land, and ends those that have nothing to keep them alive.</summary>
public abstract class Targeting : ConfigComponent<Targeting.TargetingConfig>
{
    public enum ETargetMode
    {
        Self,
        Single,
        Multi,
        Splash,
        Random,
    }

    /// <summary>Seen from the caster.</summary>
    public enum ETargetFaction
    {
        Ally,
        Enemy,
    }

    public class TargetingConfig : ConfigBase
    {
        public ETargetFaction targetFaction;
        public ETargetMode targetMode;
        public List<string> tags = [];
        public int maxTargets;
        public bool excludeSelf;
    }

    public ETargetMode TargetMode;
    public CombatantTargeting? SyncWith;
    public ETargetFaction TargetFaction;
    public bool ExcludeSelf;
    public Combatant? Caster;
    public List<string> Tags = [];
    public int MaxTargets = -1;

    /// <summary>
    /// Null means that nothing has been chosen yet; an empty list is a finished choice of nobody.
    /// </summary>
    protected List<SceneObject>? CachedTargetList { get; set; }

    public bool AimsAtOneEnemy => TargetMode == ETargetMode.Single && TargetFaction == ETargetFaction.Enemy;

    protected override void LateUpdate()
    {
        // An object with one of these components is left alone here, even if its effect is not
        // permanent.
        if (Has<DestroyOnCharge>() || Has<DestroyOnGODestroyed>() || Has<Shield>())
            return;

        var effect = Get<CardEffectBase>();
        if (effect == null)
            Object.Destroy();
        else if (!effect.permanent)
            effect.FinishAndDestroy();
    }

    public abstract List<SceneObject> GetTargets();

    /// <summary>
    /// Only looks: unlike GetTargets, it makes no choice when the cache is empty.
    /// </summary>
    public List<SceneObject>? GetCachedTargets() => CachedTargetList;

    public void ClearCachedTargets() => CachedTargetList = null;

    public bool IsRandom() => TargetMode == ETargetMode.Random;

    /// <summary>
    /// The class counts too, so a card targeting and a combatant targeting with equal settings
    /// differ. Tags, ExcludeSelf and SyncWith are not compared.
    /// </summary>
    public bool IsSameType(Targeting rhs) =>
        TargetMode == rhs.TargetMode
        && TargetFaction == rhs.TargetFaction
        && MaxTargets == rhs.MaxTargets
        && GetType() == rhs.GetType();

    public bool NotSelfTargetMode() => TargetMode != ETargetMode.Self;

    public bool ShowExcludeSelf() => TargetFaction == ETargetFaction.Ally && IsRandom();

    public bool NotSynchronised() => !IsRandom() || SyncWith == null;

    /// <summary>
    /// An empty tag list matches everything. Otherwise one shared tag is enough, and an object
    /// without a Tags component fails.
    /// </summary>
    public bool CategoryMatch(SceneObject g) =>
        Tags.Count == 0 || (g.Get<Tags>() is var tags && tags != null && tags.Names.Exists(Tags.Contains));

    /// <summary>Whether the caster may aim this effect at <paramref name="c"/>.</summary>
    public bool IsValidTarget(Combatant caster, Combatant c)
    {
        if (TargetMode == ETargetMode.Self)
            return c == caster;
        if (c.Faction == caster.Faction)
            return TargetFaction == ETargetFaction.Ally;
        return TargetFaction == ETargetFaction.Enemy && Game.Instance.CanEnemyBeTargeted(caster, c);
    }

    /// <summary>Everybody the caster could choose. A living taunter narrows the choice on either side.</summary>
    public List<Combatant> GetPotentialCombatantTargets(Combatant? caster)
    {
        if (caster == null)
            return [];
        if (TargetMode == ETargetMode.Self)
            return [caster];

        var candidates = TargetedSide(caster);
        var taunting = candidates.FindAll(candidate => candidate.IsTaunting);
        return taunting.Count > 0 ? taunting : candidates;
    }

    /// <summary>The combatants that the mode and side select right now, before tags and the limit are applied.</summary>
    public List<SceneObject> GetCombatantTargets() =>
        Caster != null ? Select(Caster).ConvertAll(combatant => combatant.Object) : [];

    protected void TrimToMaxTargets(List<SceneObject> targets)
    {
        // A limit of 0 or less, such as the default -1, removes nothing. With a limit of 2 and
        // five targets, three random removals leave two, still in their former order.
        while (MaxTargets > 0 && targets.Count > MaxTargets)
            targets.RemoveAt(Rng.Range(0, targets.Count));
    }

    private List<Combatant> Select(Combatant caster)
    {
        if (TargetMode == ETargetMode.Self)
            return [caster];

        // Multi and Random share the last arm and start from the whole side; Splash without an aim
        // selects nobody.
        var selected = TargetMode switch
        {
            ETargetMode.Single => Chosen(caster),
            ETargetMode.Splash => caster.TargetCombatant != null
                ? Game.Instance.GetNeighbours(caster.TargetCombatant)
                : [],
            _ => TargetedSide(caster),
        };
        // Has to come before the random draw below, or the caster could still be drawn.
        if (ExcludeSelf && TargetFaction == ETargetFaction.Ally)
            selected.Remove(caster);
        return IsRandom() && selected.Count > 0 ? [selected.Random()] : selected;
    }

    private List<Combatant> Chosen(Combatant caster)
    {
        var aim = caster.TargetCombatant;
        // An aim at a foe, or at nobody, falls back to the caster, so this branch always yields
        // exactly one.
        if (TargetFaction == ETargetFaction.Ally)
            return [aim != null && aim.Faction == caster.Faction ? aim : caster];

        var game = Game.Instance;
        if (aim != null && game.CanEnemyBeTargeted(caster, aim))
            return [aim];

        // The foe drawn in place of one who has gone becomes the caster's aim, so that every effect of the card, and
        // its action, goes for the same one.
        aim = game.GetRandomEnemyWhoCanBeTargeted(caster);
        // With no foe to draw, the caster's old aim is left as it was.
        if (aim == null)
            return [];
        caster.TargetCombatant = aim;
        return [aim];
    }

    private List<Combatant> TargetedSide(Combatant caster) =>
        TargetFaction == ETargetFaction.Ally
            ? Game.Instance.GetAllies(caster.Faction)
            : Game.Instance.GetEnemies(caster.Faction);
}
