using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Battle;

/// <summary>
/// Everything that a card can do. Damage, heals and shields take the card's element and grow with its level; a
/// <c>percent</c> here is a share of the card's first hit or heal, and so grows and evolves with that.
/// </summary>
public static partial class EffectRecipes
{
    public static EffectRecipe Hit(int damage) => Harm(new DealDamage { Damage = damage });

    /// <summary>Wears shields down twice as fast.</summary>
    public static EffectRecipe Smash(int damage) =>
        Harm(new DealDamage { Damage = damage, damageType = Card.ECardDamageType.ShieldSmash }, Kind.ShieldBreak);

    /// <summary>Passes through shields.</summary>
    public static EffectRecipe Pierce(int damage) =>
        Harm(new DealDamage { Damage = damage, damageType = Card.ECardDamageType.Pierce }, Kind.ShieldPierce);

    /// <summary>Cannot be dodged.</summary>
    public static EffectRecipe SureHit(int damage) =>
        Harm(new DealDamage { Damage = damage, damageType = Card.ECardDamageType.PerfectShot }, Kind.PerfectShot);

    public static EffectRecipe Splash(int percent) => Share(percent, Kind.Splash).At(Aim.FoesBeside);

    public static EffectRecipe Recoil(int percent) => Share(percent, Kind.Recoil).At(Aim.Self);

    /// <summary>A further hit, which gets past a shield only on a target that suffers from the status.</summary>
    public static EffectRecipe Exploit(Kind status, int percent) =>
        Harm(
                new DealBaseDamagePercentage
                {
                    Percentage = percent,
                    damageType = Card.ECardDamageType.Pierce,
                    infoOverride = $"EFFECT_EXPLOIT_{status.ToTag()}",
                }
            )
            .With(new ActivationCondition { MustHaveTags = [status.ToTag()], Hidden = true });

    /// <summary>As a perk: a second hit of the size of a critical bonus.</summary>
    public static EffectRecipe Encore() => Harm(new Critical(), Kind.CriticalHit);

    public static EffectRecipe Burn(int percent, int notches) => Share(percent, Kind.Burn).For(notches);

    public static EffectRecipe Bleed(int percent, int notches) => Share(percent, Kind.Bleed).For(notches);

    public static EffectRecipe Poison(int percent, int notches) => Share(percent, Kind.Poison).For(notches);

    public static EffectRecipe Shock(int percent, int notches) => Share(percent, Kind.Shock).For(notches);

    public static EffectRecipe Chill(int percent, int notches) => Share(percent, Kind.Chill).For(notches);

    /// <summary>Damage over time for a card that has no hit to take a share of.</summary>
    public static EffectRecipe Afflict(Kind status, int damage, int notches) =>
        Harm(new DealDamage { Damage = damage }, status).For(notches);

    /// <summary>Heals whoever plays the card by what its hits took.</summary>
    public static EffectRecipe Leech() => Help(new LeechHealth(), Kind.Leech).At(Aim.Self);

    public static EffectRecipe Mend(int health) => Help(new Heal { Amount = health });

    public static EffectRecipe Regenerate(int health, int notches) =>
        Help(new Heal { Amount = health }, Kind.Regen).For(notches);

    public static EffectRecipe MendBeside(int percent) =>
        Help(new HealBasePercentage { Percentage = percent }, Kind.SplashHeal).At(Aim.AlliesBeside);

    /// <summary>Heals its bearer whenever they play one of their next three cards.</summary>
    public static EffectRecipe MendWithEachCard(int health)
    {
        var heal = new Heal
        {
            Amount = health,
            Mode = HealthModifier.ModificationMode.OneOff,
            Hidden = true,
            Enabled = false,
        };
        return Help(new ActivateOnCardUsed { Target = heal })
            .With(heal)
            .ForCards(3)
            .Titled("EFFECT_MEND_WITH_EACH_CARD");
    }

    public static EffectRecipe Ward(int health) => Help(new Shield { Health = health });

    /// <summary>Hurts whoever strikes its bearer. Without a duration it lasts as long as the card's shield.</summary>
    public static EffectRecipe Thorns(int damage) => Respond(damage, CombatantAttackResponse.EMode.OnStruck);

    /// <summary>Hurts whoever runs in on its bearer's side of the arena.</summary>
    public static EffectRecipe Trap(int damage) => Respond(damage, CombatantAttackResponse.EMode.OnCentreBreached);

    /// <summary>A chance to kill outright: at once, or at the end of its duration.</summary>
    public static EffectRecipe Doom(int chance) => Harm(new Death { percentChanceOfDeath = chance }, Kind.Death);

    public static EffectRecipe Revive(int health) =>
        Help(new Resurrect { LevelUpData = new(health, b: health * 0.25f) }).ForGood().Titled("EFFECT_REVIVE");

    private static EffectRecipe Respond(int damage, CombatantAttackResponse.EMode mode)
    {
        // It is never cast, so it must reach nobody new, and no preview may count it against a friend.
        var answer = Harm(new DealDamage { Damage = damage }, Kind.Counter)
            .At(Aim.Foe with { Mode = Targeting.ETargetMode.Self });
        return new(new CombatantAttackResponse { Mode = mode, TriggeredEffect = answer.Effect }, Aim.Ally)
        {
            Answer = answer,
        };
    }

    private static EffectRecipe Share(int percent, Kind status) =>
        Harm(new DealBaseDamagePercentage { Percentage = percent }, status);

    private static EffectRecipe Harm(CardEffectBase effect, Kind status = Kind.None) => Recipe(effect, status, Aim.Foe);

    private static EffectRecipe Help(CardEffectBase effect, Kind status = Kind.None) =>
        Recipe(effect, status, Aim.Ally);

    private static EffectRecipe Recipe(CardEffectBase effect, Kind status, Aim aim)
    {
        effect.StatusEffectType = status;
        return new(effect, aim);
    }
}
