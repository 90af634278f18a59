/*
 * Gathers the effect objects beneath the selected combatants and keeps those whose direct parent
 * is of the wanted kind and whose tags match. It neither reads nor fills the cache, so each call
 * searches again and a Random mode draws again, and it applies no MaxTargets limit.
 */
namespace Gauntlore.Client.Battle;

/// <summary>Aims an effect at the effects that already lie on the selected combatants or on their cards.</summary>
public sealed class EffectTargeting : Targeting
{
    public enum EEffectType
    {
        CombatantEffect,
        CardEffect,
        All,
    }

    public sealed class EffectTargetingConfig : TargetingConfig
    {
        public EEffectType effectType;
    }

    public EEffectType EffectType = EEffectType.All;

    public override List<SceneObject> GetTargets() =>
        [
            .. GetCombatantTargets()
                .SelectMany(holder => holder.GetAllInChildren<Targeting>())
                .Select(targeting => targeting.Object)
                .Where(effect => LiesOnTheRightHolder(effect) && CategoryMatch(effect)),
        ];

    /// <summary>
    /// An effect without a parent fails both specific kinds but passes All.
    /// </summary>
    private bool LiesOnTheRightHolder(SceneObject effect) =>
        EffectType switch
        {
            EEffectType.CombatantEffect => effect.Parent != null && effect.Parent.Has<Combatant>(),
            EEffectType.CardEffect => effect.Parent != null && effect.Parent.Has<Card>(),
            _ => true,
        };
}
