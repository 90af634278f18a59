using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

public class HealthEffectTests : CardTableTest
{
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

        var dealt = card.GetEffectsToCast<CardEffectBase>()[0];
        if (dealt is HealthModifier change)
            change.BuffFactor = factor;
        else
            ((Shield)dealt).BuffFactor = factor;

        Assert.Equal(buffed, dealt is Shield shield ? shield.BuffedValue : ((HealthModifier)dealt).BuffedValue);
    }

    [Theory]
    [InlineData("share", 37, 50, 1f, -18)]
    [InlineData("share", 40, 100, 0.75f, -30)]
    [InlineData("share", 25, 100, 0.5f, -12)]
    [InlineData("critical", 45, 10, 1f, -4)]
    [InlineData("heal share", 25, 50, 1f, 12)]
    public void AShareOrACriticalTakesItsPartOfTheBase(string kind, int amount, float percent, float landed, int value)
    {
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

        part.OnCardUsed();
        if (part is DealBaseDamagePercentage share)
            share.LockInCachedValue();
        if (part is HealBasePercentage healShare)
            healShare.LockInCachedValue();
        hit.NotifyOfDamageChange(landed);

        Assert.Equal(value, part.Value);
    }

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

        Assert.Equal((true, false), (hit.UpdateModifiers(parent), hit.UpdateModifiers(parent)));
        Assert.Equal(tags, string.Join(' ', hit.ModifierTypes));
    }

    [Fact]
    public void APerksDetailsNameItsKindAndItsBuffedAmount()
    {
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

    [Theory]
    [InlineData(ECardEffect.Bleed, 0, 10, new[] { 2, 3, 2, 3 })]
    [InlineData(ECardEffect.Bleed, 0, 2, new[] { 0, 1, 0, 1 })]
    [InlineData(ECardEffect.Burn, 50, 30, new[] { 15, 10, 5 })]
    [InlineData(ECardEffect.Burn, 50, 30, new[] { 30 })]
    [InlineData(ECardEffect.Drown, 0, 30, new[] { 0, 0, 30 })]
    public void DamageOverTimeIsSpreadOverItsTicksAndPassesShields(ECardEffect status, int ramp, int total, int[] ticks)
    {
        Manager.damageOverTimeRampStartPercent[(int)status] = ramp;
        var target = Fighter();
        var shield = Put(target, new Shield { Health = 50 });
        var charge = Notches(ticks.Length);
        Put(target, new DealDamage { Damage = total, StatusEffectType = status }, charge).permanent = false;

        Assert.Equal(ticks, ticks.Select(_ => HealthLostBy(target, charge.Advance)).ToArray());
        Assert.Equal(50, shield.CurrentHealth);
    }

    [Fact]
    public void ABurnTicksOnEveryTargetWithTheCastersBuff()
    {
        var fighters = Roster(0, 1, 1, 1);
        Put(fighters[0], new CombatantAttackUp { PercentageValue = 100 });
        var burn = new DealDamage { Damage = 10, StatusEffectType = ECardEffect.Burn };
        Cast(fighters[0], Template(ECardType.Attack, [Enemy(Targeting.ETargetMode.Multi), burn, Notches(2)]));

        for (var notch = 0; notch < 3; notch++)
            foreach (var fighter in fighters)
                fighter.SendMessageToActiveEffects("AdvanceNotches");

        Assert.Equal([100, 80, 80, 80], fighters.Select(Health));
    }

    [Theory]
    [InlineData(ECardElement.Fire, -50, "WATER", 55, 0)]
    [InlineData(ECardElement.Fire, -100, "WATER", 100, -9)]
    [InlineData(ECardElement.Fire, -40, "WATER SHIELDSMASH", 88, 0)]
    [InlineData(ECardElement.Neutral, -80, "SHIELDSMASH", 100, -30)]
    [InlineData(ECardElement.Neutral, -100, "NEUTRAL", 100, 0)]
    [InlineData(ECardElement.Neutral, -int.MaxValue, "SHIELDSMASH", 100, -int.MaxValue + 50)]
    public void AShieldWearsByTheHitsTags(ECardElement element, int hit, string tags, int lost, int through)
    {
        Manager.StandardWeaknessPercentage = 10;
        var bearer = Fighter();
        var shield = Put(bearer, new Shield { Health = 100, Element = element });

        Assert.Equal((lost, through), (shield.Absorb(ref hit, [.. tags.Split(' ')]), hit));
        Assert.Equal(lost < 100, bearer.CurrentShield != null);
    }

    [Fact]
    public void ALeechHealsOnlyTheHealthThatWasTaken()
    {
        var fighters = Roster(0, 1, 1);
        fighters[0].Health!.SetHealth(10, immediate: true);
        fighters[1].Health!.SetHealth(5, immediate: true);
        Put(fighters[2], new Shield { Health = 18 });
        var hit = new DealDamage { Damage = 30 };

        Cast(
            fighters[0],
            Template(
                ECardType.Attack,
                [Enemy(Targeting.ETargetMode.Multi), hit],
                [Self(), new LeechHealth { DamageEffects = [hit] }]
            )
        );

        Assert.Equal(10 + 5 + 12, Health(fighters[0]));
    }

    [Fact]
    public void AShareOfAHitIsNotBuffedTwice()
    {
        var fighters = Roster(0, 1);
        Put(fighters[0], new CombatantAttackUp { PercentageValue = 100, ModifierTypes = ["FIRE"] });
        Put(fighters[0], new CombatantAttackUp { PercentageValue = 50, ModifierTypes = ["SPLASH"] });
        var hit = new DealDamage { Damage = 20, ModifierTypes = ["FIRE"] };
        var share = new DealBaseDamagePercentage
        {
            BaseDamage = hit,
            Percentage = 50,
            ModifierTypes = ["FIRE", "SPLASH"],
        };

        var card = Deal(fighters[0], Template(ECardType.Attack, [Enemy(), hit], [Enemy(), share]));
        fighters[0].TargetCombatant = fighters[1];
        fighters[0].UseCard(card, false);

        card.GetEffectsToCast<DealBaseDamagePercentage>()[0].LockInCachedValue();
        fighters[0].PerformCardAction();

        Assert.Equal(100 - 40 - 30, Health(fighters[1]));
    }

    [Fact]
    public void LevellingAgainOrCopyingALevelledEffectStartsFromTheAuthoredValue()
    {
        var hit = Install(new DealDamage { Damage = 10, levelUpData = new(0, 5) });
        hit.ComputeLevelValues(2);
        var levelled = hit.Damage;
        var copy = hit.Clone();
        copy.ComputeLevelValues(2);

        Assert.True(levelled > 10);
        Assert.Equal(levelled, copy.Damage);
    }

    [Fact]
    public void AFlurryDealsOneShareAHitAndEndsWithItsAction()
    {
        var fighters = Roster(0, 1);
        var flurry = new FlurryCharge { EndValue = 4, chanceToHit = 100 };
        Cast(fighters[0], Template(ECardType.Attack, [Enemy(), new DealDamage { Damage = 40 }, flurry]), fighters[1]);
        var placed = fighters[1].GetInChildren<FlurryCharge>()!;

        placed.OnFlurry();
        placed.OnFlurry();
        placed.OnActionComplete(fighters[0]);
        Step();

        Assert.Equal(80, Health(fighters[1]));
        Assert.Empty(fighters[1].GetActiveEffects());
    }

    [Fact]
    public void CountersAnswerOnceAFrameAndLeaveNothingBehind()
    {
        var fighters = Roster(0, 1);
        Step();
        foreach (var fighter in fighters)
        {
            var thorns = new DealDamage { Damage = 7, StatusEffectType = ECardEffect.Counter };
            var card = Template(
                ECardType.Buff,
                [Self(), new CombatantAttackResponse { TriggeredEffect = thorns, permanent = true }]
            );
            new SceneObject("Thorns", card.Object, active: false).Add(thorns).Object.Add(Enemy());
            Cast(fighter, card);
            Step();
        }

        Cast(fighters[0], Template(ECardType.Attack, [Enemy(), new DealDamage { Damage = 20 }]), fighters[1]);
        Step();

        Assert.Equal([93, 73], fighters.Select(Health));
        Assert.All(fighters, fighter => Assert.Empty(fighter.GetActiveEffectsOfType<DealDamage>(false)));
    }

    [Fact]
    public void CuresAndExtensionsTouchOnlyTheirOwnKinds()
    {
        Manager.CurableEffects = [ECardEffect.Burn, ECardEffect.Bleed];
        var bearer = Fighter();
        var (poison, burn) = (Notches(2), Notches(2));
        Put(bearer, new DealDamage { Damage = 10, StatusEffectType = ECardEffect.Poison }, poison);
        Put(bearer, new DealDamage { Damage = 10, StatusEffectType = ECardEffect.Burn }, burn);
        Put(bearer, new Marker { StatusEffectType = ECardEffect.Bleed, isStatusEffectIncurable = true });

        Put(bearer, new ExtendStatusEffect { StatusEffectType = ECardEffect.Extend_Poison }).FinishAndDestroy();
        Assert.Equal((4, 2), (poison.EndValue, burn.EndValue));
        Put(bearer, new Cure()).FinishAndDestroy();

        Assert.Equal([ECardEffect.Poison, ECardEffect.Bleed], StatusesOn(bearer));
        Assert.Equal(5, HealthLostBy(bearer, poison.Advance));
    }

    [Fact]
    public void ADoomKillsThroughAShieldWhenItsChargeIsFull()
    {
        var bearer = Fighter();
        Put(bearer, new Shield { Health = 500 });
        var charge = Notches(2);
        Put(bearer, new Death { percentChanceOfDeath = 100 }, charge);

        Assert.Equal([0, 100], [HealthLostBy(bearer, charge.Advance), HealthLostBy(bearer, charge.Advance)]);
    }

    private static int Health(Combatant fighter) => fighter.Require<HealthComponent>().CurrentHealth;

    private static int HealthLostBy(Combatant fighter, Action action)
    {
        var before = Health(fighter);
        action();
        return before - Health(fighter);
    }
}
