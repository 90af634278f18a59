/*
 * Makes the effects and aims that Roster hands to HeroBuilder's Trait and Passive, which place the
 * two side by side on one object under a passive buff. Most effects pass through Standing, which
 * titles them and marks them permanent; Ward does not. Battleground goes further and builds a
 * whole ability with its own performer, without touching any hero's list of abilities.
 */
using static Gauntlore.Client.Battle.Targeting;
using Element = Gauntlore.Client.Battle.Card.ECardElement;

namespace Gauntlore.Content.Heroes;

/// <summary>The standing effects of traits and passives. Each has a value when unlocked, and a step for every upgrade.</summary>
public static class Boons
{
    public static CombatantTargeting OnSelf => new() { TargetMode = ETargetMode.Self };

    public static CombatantTargeting OnAllies => new() { TargetMode = ETargetMode.Multi };

    public static CombatantTargeting OnEnemies =>
        new() { TargetMode = ETargetMode.Multi, TargetFaction = ETargetFaction.Enemy };

    /// <summary>
    /// The starting value is stored on the effect itself, so the level curve gets 0 as its first
    /// number and only the step as its second.
    /// </summary>
    public static CardEffectBase Guard(float percent, float step) =>
        Standing("BOON_GUARD", new DefenseUp { PercentageValue = percent, levelUpData = new(0, step) });

    public static CardEffectBase Might(float percent, float step) =>
        Standing("BOON_MIGHT", new CombatantAttackUp { PercentageValue = percent, levelUpData = new(0, step) });

    public static CardEffectBase Frailty(float percent, float step) =>
        Standing("BOON_FRAILTY", new DefenseDown { PercentageValue = percent, levelUpData = new(0, step) });

    public static CardEffectBase Vigour(int health, float step) =>
        Standing("BOON_VIGOUR", new ModifyMaxHealth { Amount = health, levelUpData = new(0, step) });

    /// <summary>
    /// Unlike Guard or Might, this effect takes its starting value inside the curve, so the
    /// percentage is the curve's first number here.
    /// </summary>
    public static CardEffectBase Dodge(int percent, float step) =>
        Standing("BOON_DODGE", new AgilityModifier { LevelUpData = new(percent, b: step) });

    public static CardEffectBase Loot(int percent, float step) =>
        Standing("BOON_LOOT", new ModifyLootValue { LevelUpData = new(percent, b: step) });

    /// <summary>
    /// It skips Standing, so it sets its own title and is not marked permanent. Night Light in
    /// Roster therefore asks for it afresh in each room.
    /// </summary>
    public static CardEffectBase Ward(int health, float step) =>
        new Shield
        {
            title = "BOON_WARD",
            Health = health,
            levelUpData = new(0, step),
        };

    /// <summary>
    /// A battleground's gift to the heroes of its element: their hits land harder for the whole fight. Each mode that
    /// has battlegrounds names its own (<paramref name="mode"/> goes into the names) and keeps them in its own file.
    /// </summary>
    public static ArchetypeAbility Battleground(
        Element element,
        float percent,
        string medallion,
        string mode,
        string file
    ) =>
        Template<ArchetypeAbility>(
            ability =>
            {
                // The performer needs a template of its own, built first so that the ability can
                // point to it. Element and mode keep the names of both apart: Fire with the mode
                // "Arena" gives FireArenaGround for the performer and FireArenaBattleground for
                // the ability.
                var buff = Template<ArchetypeAbilityPassiveBuff>(
                    passive =>
                    {
                        var holder = new SceneObject("Battleground", passive.Object);
                        holder.Add(OnSelf);
                        // BuffTypes narrows the bonus to the battleground's element, and permanent
                        // is set by hand because Standing is not used. There is no step, so the
                        // percentage stays as given.
                        holder.Add(
                            new CombatantAttackUp
                            {
                                PercentageValue = percent,
                                BuffTypes = [BuffType.Of(element)],
                                title = $"GW_BATTLEGROUND_{element.ToString().ToUpperInvariant()}",
                                permanent = true,
                            }
                        );
                    },
                    member: $"{element}{mode}Ground",
                    file: file
                );
                (ability.abilityName, ability.icon, ability.performerPrefab) = (
                    "GW_BATTLEGROUND_EFFECT",
                    Art.Medallion(medallion),
                    buff
                );
            },
            member: $"{element}{mode}Battleground",
            file: file
        );

    /// <summary>
    /// Changes the effect it is given and returns that same object, so each call needs a newly made
    /// effect.
    /// </summary>
    private static CardEffectBase Standing(string title, CardEffectBase effect)
    {
        (effect.title, effect.permanent) = (title, true);
        return effect;
    }
}
