/*
 * Finds the combatants that a passive power affects and gives them its effects, passing over those
 * that already have them. Combatant must be set before ApplyToTargets, since the targetings search
 * on its behalf. Level supplies the strength and IsFromThisBuff recognises earlier copies, while
 * GetDescription turns the effects below into text.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>Puts the effects below it on whomever its targeting finds: once a run, or in every room.</summary>
public sealed class ArchetypeAbilityPassiveBuff : ArchetypeAbilityPerformer
{
    public sealed class ArchetypeAbilityPassiveBuffConfig : ArchetypeAbilityPerformerConfig
    {
        public bool applyEachRound;
    }

    public bool skipFirstRound;
    public bool applyEachRound;

    /// <summary>Who owns this copy.</summary>
    public Combatant? Combatant { get; set; }

    /// <summary>
    /// An ability's own level comes first, even for a boss. A lair boss without an ability uses the
    /// lair's combat level, and anyone else counts as 1.
    /// </summary>
    private int Level =>
        Ability != null ? Ability.Level
        : Combatant != null && Combatant.IsBossLairBoss ? BossLairManager.Instance.BossCombatLevel
        : 1;

    /// <summary>Gives the buff to every target that lacks it.</summary>
    public void ApplyToTargets()
    {
        foreach (var targeting in GetAllInChildren<Targeting>())
        {
            targeting.Caster = Combatant;
            // Targets are looked up afresh for the current caster, then copied to a list so that
            // adding buffs cannot disturb the loop.
            targeting.ClearCachedTargets();
            foreach (var target in targeting.GetTargets().Present().ToList())
            {
                if (!target.TryGet(out Combatant? combatant))
                    Log.Error("Non-combatant targeting not supported in passive buffs currently");
                else if (!combatant.GetActiveEffectsOfType<CardEffectBase>(false).Exists(IsFromThisBuff))
                    combatant.AddPassiveBuff(this, Level);
            }
        }
    }

    public override List<KeyValuePair<string, string>> GetDescription(int prevLevel, int newLevel)
    {
        List<KeyValuePair<string, string>> result = [];
        foreach (var effect in EffectsOf(this))
        {
            if (effect is ICardLevelUp levelled)
                result.Add(new(effect.Title, LevelPair(levelled, prevLevel, newLevel)));
            else if (effect.InfoOverride != "")
                result.Add(new(effect.InfoOverride.Localise(), ""));
        }

        result.AddRange(DurationOf(this, prevLevel, newLevel));
        if (applyEachRound)
            result.Add(new("APPLY_EACH_ROUND".Localise(), ""));
        return result;
    }

    /// <summary>
    /// Effects match by the ability's Id, so the same ability from another copy is not added twice.
    /// Without an ability, the effect must have none either and must carry this buff's own Id.
    /// </summary>
    private bool IsFromThisBuff(CardEffectBase effect) =>
        Ability != null
            ? effect.Ability != null && effect.Ability.Id == Ability.Id
            : effect.Ability == null && effect.Id == Id;
}
