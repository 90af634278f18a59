/*
 * Works out the values of hits, heals and shields, their modifier tags and the text tags that
 * describe them, mostly without a fight. Effects are either built bare, installed, or dealt on a
 * card when a perk has to take part. Damage values are negative and heals and shields positive,
 * and fractions are dropped toward zero. The two helpers at the end measure real health for the
 * tests that play out a battle.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

/// <summary>How much a hit, a heal or a shield comes to, and how its card describes it.</summary>
public partial class HealthEffectTests : CardTableTest
{
    /// <summary>
    /// A positive bonus softens the hit: 100 * 0.5 - 80 would be a gain of 30 health and is held at
    /// 0. A negative one adds to it, so 37 * 1.5 + 3 gives 58. An ExtendFactor of 1 doubles the
    /// hit, and at 0.5 the 67.5 becomes 67.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, 80, 0f, 0)]
    [InlineData(45, 1f, 0, 1f, -90)]
    [InlineData(45, 1f, 0, 0.5f, -67)]
    [InlineData(37, 1.5f, -3, 0f, -58)]
    public void BuffsScaleAHitButNeverTurnItIntoAHeal(
        int damage,
        float factor,
        int bonus,
        float extended,
        int expected
    ) =>
        Assert.Equal(
            expected,
            new DealDamage
            {
                Damage = damage,
                BuffFactor = factor,
                BuffAbsolute = bonus,
                ExtendFactor = extended,
            }.BuffedValue
        );

    /// <summary>
    /// The critical part is 10% of the plain 37 and ignores the factor: at factor 2 the hit is 74 +
    /// 3 = 77, where a buffed critical would give 81. Both parts lose their fractions before they
    /// are added, which the heal shows with 55 + 3 = 58 instead of 59.
    /// </summary>
    [Theory]
    [InlineData("hit", 1f, true, -40)]
    [InlineData("hit", 2f, true, -77)]
    [InlineData("hit", 1f, false, -37)]
    [InlineData("heal", 1.5f, true, 58)]
    [InlineData("shield", 1f, true, 40)]
    public void APerkedCardAddsTheCriticalShareOfTheUnbuffedValue(string kind, float factor, bool perked, int buffed)
    {
        Manager.StandardCriticalPercentage = 10;
        CardEffectBase effect = kind switch
        {
            "hit" => new DealDamage { Damage = 37, CanCritical = true },
            "heal" => new Heal { Amount = 37, CanCritical = true },
            _ => new Shield { Health = 37, CanCritical = true },
        };
        var template = Template(ECardType.Attack, [Enemy(), effect]);
        template.Object.Add(new PerkActivator());
        var card = Deal(Fighter(), template);
        if (perked)
            card.PerkActivator!.ForcePerk();

        // The factor is set on the dealt card's effect, since that is the one the forced perk
        // applies to. HealthModifier and Shield each have their own BuffFactor and BuffedValue,
        // hence the two branches here and in the assertion.
        var dealt = card.GetEffectsToCast<CardEffectBase>()[0];
        if (dealt is HealthModifier change)
            change.BuffFactor = factor;
        else
            ((Shield)dealt).BuffFactor = factor;

        Assert.Equal(buffed, dealt is Shield shield ? shield.BuffedValue : ((HealthModifier)dealt).BuffedValue);
    }

    /// <summary>
    /// Half of 37 is 18.5 and counts as 18. The landed factor scales the share afterwards, so a
    /// full share of 40 that landed at 0.75 is worth 30.
    /// </summary>
    [Theory]
    [InlineData("share", 37, 50, 1f, -18)]
    [InlineData("share", 40, 100, 0.75f, -30)]
    [InlineData("share", 25, 100, 0.5f, -12)]
    [InlineData("critical", 45, 10, 1f, -4)]
    [InlineData("heal share", 25, 50, 1f, 12)]
    public void AShareOrACriticalTakesItsPartOfTheBase(string kind, int amount, float percent, float landed, int value)
    {
        // One parameter serves two purposes: the critical case reads its percentage from the
        // manager, the shares from their own Percentage.
        Manager.StandardCriticalPercentage = percent;
        var hit = Install(new DealDamage { Damage = amount });
        HealthModifier part = kind switch
        {
            "share" => Install(new DealBaseDamagePercentage { BaseDamage = hit, Percentage = percent }),
            "critical" => Install(new Critical { BaseDamage = hit }),
            _ => Install(
                new HealBasePercentage { BaseHeal = Install(new Heal { Amount = amount }), Percentage = percent }
            ),
        };

        // The order follows a real use: the card is used, the share is locked in, and only then
        // does the base hit report how much of it landed. That report has to change a value that
        // is already locked.
        part.OnCardUsed();
        if (part is DealBaseDamagePercentage share)
            share.LockInCachedValue();
        if (part is HealBasePercentage healShare)
            healShare.LockInCachedValue();
        hit.NotifyOfDamageChange(landed);

        Assert.Equal(value, part.Value);
    }

    /// <summary>
    /// Tags come in a fixed order: the card's own, element, attack type, status, damage type. A
    /// status of None and a Normal damage type add nothing, while an attack type of None does add
    /// NONE. The counter case leaves out the card's own tags.
    /// </summary>
    [Theory]
    [InlineData(
        "",
        ECardElement.Fire,
        ECardAttackType.Melee,
        ECardEffect.Burn,
        ECardDamageType.Normal,
        "FIRE MELEE BURN"
    )]
    [InlineData(
        "ATTACK",
        ECardElement.Fire,
        ECardAttackType.Melee,
        ECardEffect.None,
        ECardDamageType.Pierce,
        "ATTACK FIRE MELEE PIERCE"
    )]
    [InlineData(
        "DEFENSE SHIELD",
        ECardElement.Neutral,
        ECardAttackType.None,
        ECardEffect.Counter,
        ECardDamageType.Normal,
        "NEUTRAL NONE COUNTER"
    )]
    [InlineData(
        "BUFF SHIELD",
        ECardElement.Water,
        ECardAttackType.Ranged,
        ECardEffect.None,
        ECardDamageType.ShieldSmash,
        "BUFF SHIELD WATER RANGED SHIELDSMASH"
    )]
    public void AHitIsTaggedWithItsElementAttackStatusAndKind(
        string cardTags,
        ECardElement element,
        ECardAttackType attack,
        ECardEffect status,
        ECardDamageType kind,
        string tags
    )
    {
        var hit = Install(
            new DealDamage
            {
                Element = element,
                AttackType = attack,
                StatusEffectType = status,
                damageType = kind,
            }
        );
        List<string> parent = [.. cardTags.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        // The first call changes the tags and returns true. The second finds them up to date and
        // returns false, and must not append them again.
        Assert.Equal((true, false), (hit.UpdateModifiers(parent), hit.UpdateModifiers(parent)));
        Assert.Equal(tags, string.Join(' ', hit.ModifierTypes));
    }

    [Fact]
    public void APerksDetailsNameItsKindAndItsBuffedAmount()
    {
        // The manager looks these strings up by the number of the status, so the list has one
        // entry for each enum name, in enum order.
        Manager.PerkCardDetailsString =
        [
            .. Enum.GetNames<ECardEffect>().Select(name => $"PERK_{name.ToUpperInvariant()}"),
        ];
        var hit = Install(
            new DealDamage
            {
                Damage = 37,
                BuffFactor = 2,
                StatusEffectType = ECardEffect.CriticalHit,
            }
        );
        CardEffectBase[] perks =
        [
            hit,
            Install(
                new DealBaseDamagePercentage
                {
                    BaseDamage = hit,
                    Percentage = 50,
                    StatusEffectType = ECardEffect.Splash,
                }
            ),
            Install(
                new HealBasePercentage
                {
                    BaseHeal = Install(new Heal { Amount = 25 }),
                    Percentage = 50,
                    StatusEffectType = ECardEffect.SplashHeal,
                }
            ),
        ];

        // The splash is half of the buffed 74, not of the authored 37, and half of 25 is shown as
        // 12.
        Assert.Equal(
            ["PERK_CRITICALHIT (74)", "PERK_SPLASH (37)", "PERK_SPLASHHEAL (12)"],
            perks.Select(perk => perk.GetNameAndValue(0))
        );
    }

    // Without a language every text is its tag, so these are the tags that the texts must have.
    [Theory]
    [InlineData("hit", Targeting.ETargetMode.Single, "", false, "EFFECT_DEAL_MELEE_FIRE_DAMAGE_SINGLE")]
    [InlineData("hit", Targeting.ETargetMode.Splash, "", false, "EFFECT_DEAL_FIRE_DAMAGE_SPLASH")]
    [InlineData("hit", Targeting.ETargetMode.Multi, "blows", false, "EFFECT_DEAL_MELEE_FIRE_DAMAGE_MULTI_FLURRY")]
    [InlineData("hit", Targeting.ETargetMode.Single, "cards", false, "EFFECT_FIRE_DAMAGE_TURNS")]
    [InlineData("burn", Targeting.ETargetMode.Single, "notches", false, "EFFECT_BURN_TURNS")]
    [InlineData("sap", Targeting.ETargetMode.Random, "notches", false, "EFFECT_SAP_RANDOM")]
    [InlineData("sap", Targeting.ETargetMode.Random, "notches", true, "EFFECT_SAP_ACTIVE_TURNS")]
    [InlineData("heal", Targeting.ETargetMode.Multi, "", false, "EFFECT_HEAL_MULTI")]
    [InlineData("heal", Targeting.ETargetMode.Splash, "blows", false, "EFFECT_FLURRY_HEAL_SPLASH")]
    [InlineData("regen", Targeting.ETargetMode.Splash, "notches", false, "EFFECT_REGEN_SPLASH")]
    [InlineData("regen", Targeting.ETargetMode.Single, "notches", true, "EFFECT_REGEN_ACTIVE_TURNS")]
    [InlineData("shield", Targeting.ETargetMode.Self, "", false, "EFFECT_SHIELD_SELF_FIRE")]
    [InlineData("shield", Targeting.ETargetMode.Multi, "actions", false, "EFFECT_SHIELD_MULTI_FIRE_ACTIONS")]
    [InlineData("shield", Targeting.ETargetMode.Single, "notches", true, "EFFECT_SHIELD_ACTIVE_FIRE_TURNS")]
    [InlineData("shield", Targeting.ETargetMode.Splash, "", false, "")]
    public void AHealthChangeIsDescribedByItsKindAimAndDuration(
        string kind,
        Targeting.ETargetMode mode,
        string duration,
        bool active,
        string tag
    )
    {
        // Hit, burn and sap are the same melee fire damage apart from their status; heal and regen
        // both fall to the last arm. In the expected tags a status takes the place of attack type
        // and element. Once the effect is active, its duration is named instead of its aim, and a
        // shield aimed as a splash has no text at all.
        CardEffectBase effect = kind switch
        {
            "hit" or "burn" or "sap" => new DealDamage
            {
                AttackType = ECardAttackType.Melee,
                Element = ECardElement.Fire,
                StatusEffectType = kind switch
                {
                    "burn" => ECardEffect.Burn,
                    "sap" => ECardEffect.Sap,
                    _ => ECardEffect.None,
                },
            },
            "shield" => new Shield { Element = ECardElement.Fire },
            _ => new Heal { StatusEffectType = kind == "regen" ? ECardEffect.Regen : ECardEffect.None },
        };
        var holder = Install(effect);
        var aim = holder.Object.Add(new CombatantTargeting { TargetMode = mode });
        // The kind of charge decides the suffix: blows make a FLURRY, an empty string means an
        // instant effect without any charge.
        Charge? charge = duration switch
        {
            "blows" => new FlurryCharge { EndValue = 3 },
            "cards" => new CardUsageCharge { EndValue = 3 },
            "actions" => new TurnCharge { EndValue = 3 },
            "notches" => Notches(3),
            _ => null,
        };
        if (charge != null)
            holder.Object.Add(charge);

        Assert.Equal(tag, effect.GetEffectInfo(aim, 0, active, maxedOut: false));
    }

    private static int Health(Combatant fighter) => fighter.Require<HealthComponent>().CurrentHealth;

    /// <summary>
    /// Positive when health was lost, negative when it was gained. No frame passes in here, so the
    /// action must change the health before it returns.
    /// </summary>
    private static int HealthLostBy(Combatant fighter, Action action)
    {
        var before = Health(fighter);
        action();
        return before - Health(fighter);
    }
}
