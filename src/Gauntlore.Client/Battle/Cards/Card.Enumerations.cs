/*
 * Lists the fixed choices that classify a card, its state in battle and the effects it can have.
 * The members' names matter beyond the code, since other parts of Card turn them into tags for
 * localisation keys: renaming one changes the key that is looked up. Their order matters too,
 * because rarities are compared by rank and effects are stored by number.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    public enum ECardType
    {
        Attack,
        Defense,
        Buff,
        DeBuff,
    }

    /// <summary>SSRare is the legendary rarity.</summary>
    public enum ECardRarity
    {
        /// <summary>
        /// Members must run from lowest to highest, as WarnRarity tests for Rare or above with a
        /// plain comparison.
        /// </summary>
        Common,
        Uncommon,
        Rare,
        SuperRare,
        SSRare,
    }

    public enum ECardElement
    {
        /// <summary>
        /// Two Neutral cards don't count as matching when one is fed to the other.
        /// </summary>
        Neutral,
        Fire,
        Water,
        Earth,
        Air,
        Spirit,
    }

    public enum ECardState
    {
        /// <summary>
        /// Advance steps through these one at a time in the order listed.
        /// </summary>
        Inactive,
        Charging,
        PerformingAction,
        WaitingToFinish,
    }

    public enum EBuffDirection
    {
        Up,
        Down,
        None,
    }

    /// <summary>
    /// Differs from ECardType because a Defense card shows either Defend or Heal, depending on its
    /// components, while buffs and debuffs have no type icon.
    /// </summary>
    public enum ECardTypeIcon
    {
        Attack,
        Defend,
        Heal,
    }

    public enum ECardAttackType
    {
        None,
        Melee,
        Ranged,
        Magic,
    }

    public enum ECardDamageType
    {
        Normal,
        ShieldSmash,
        Pierce,
        PerfectShot,
    }

    public enum ECardDefenseType
    {
        None,
        Heal,
        Shield,
    }

    /// <summary>The kinds of status effect. Game data stores the numbers and text tags are built from the names.</summary>
    public enum ECardEffect
    {
        /// <summary>
        /// Means no status effect: a perk component on an effect of this kind isn't treated as the
        /// card's perk effect.
        /// </summary>
        None,
        AttackDown,
        AttackUp,
        Bleed,
        Burn,
        Confuse,
        DefenceDown,
        DefenceUp,
        Freeze,
        Haste,
        Poison,
        Shock,
        Sleep,
        Stun,
        Interrupt,
        CriticalHit,
        Splash,
        Slow,
        Leech,
        Oil,
        Storm,
        Terra,
        Darken,
        Wet,
        Chill,
        Reset,
        Regen,
        Sap,
        Taunt,
        AccuracyDown,
        AccuracyUp,
        CardStatsDown,
        Agility,
        CardStatsUp,
        MaxHPUp,
        MaxHPDown,
        Flurry,
        Charm,
        SplashHeal,
        Counter,
        ShieldBreak,
        ShieldPierce,
        Warped,
        Recoil,
        Break,
        Awaken,
        Cure_All,
        CurePoison,
        CureShock,
        CureBurn,
        CureConfuse,
        CureChill,
        LuckUp,
        LuckDown,
        Immune_To_Stun,
        Immune_To_Confuse,
        Immune_To_Burn,
        Drown,
        Bamboozle,
        Crescendo,
        Immune_To_Bleed,
        Immune_To_Shock,
        Immune_To_Poison,
        Immune_To_Chill,
        DamageMultiplier,
        Extend_Burn,
        Extend_Bleed,
        Extend_Shock,
        Extend_Poison,
        Extend_Chill,
        TraitUp,
        TraitDown,
        Backstab,
        Immune_To_Accuracydown,
        AddShieldValue,
        PerfectShot,
        Immune_To_Sleep,
        Immune_To_Interrupt,
        Immune_To_Debuffs,
        Death,
        /// <summary>
        /// Numbers follow position, so a new kind belongs after this one; inserting it higher up
        /// would shift the stored numbers of all kinds below it.
        /// </summary>
        PreventHaste,
    }
}
