using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Content.Heroes;

/// <summary>The standing effects of traits and passives. Each has a value when unlocked, and a step for every upgrade.</summary>
public static class Boons
{
    public static CombatantTargeting OnSelf => new() { TargetMode = ETargetMode.Self };

    public static CombatantTargeting OnAllies => new() { TargetMode = ETargetMode.Multi };

    public static CombatantTargeting OnEnemies =>
        new() { TargetMode = ETargetMode.Multi, TargetFaction = ETargetFaction.Enemy };

    public static CardEffectBase Guard(float percent, float step) =>
        Standing("BOON_GUARD", new DefenseUp { PercentageValue = percent, levelUpData = new(0, step) });

    public static CardEffectBase Might(float percent, float step) =>
        Standing("BOON_MIGHT", new CombatantAttackUp { PercentageValue = percent, levelUpData = new(0, step) });

    public static CardEffectBase Frailty(float percent, float step) =>
        Standing("BOON_FRAILTY", new DefenseDown { PercentageValue = percent, levelUpData = new(0, step) });

    public static CardEffectBase Vigour(int health, float step) =>
        Standing("BOON_VIGOUR", new ModifyMaxHealth { Amount = health, levelUpData = new(0, step) });

    public static CardEffectBase Dodge(int percent, float step) =>
        Standing("BOON_DODGE", new AgilityModifier { LevelUpData = new(percent, b: step) });

    public static CardEffectBase Loot(int percent, float step) =>
        Standing("BOON_LOOT", new ModifyLootValue { LevelUpData = new(percent, b: step) });

    public static CardEffectBase Ward(int health, float step) =>
        new Shield
        {
            title = "BOON_WARD",
            Health = health,
            levelUpData = new(0, step),
        };

    private static CardEffectBase Standing(string title, CardEffectBase effect)
    {
        (effect.title, effect.permanent) = (title, true);
        return effect;
    }
}
