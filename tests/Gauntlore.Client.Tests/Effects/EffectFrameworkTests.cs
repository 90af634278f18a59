/*
 * Checks when a combatant lets a card's effect in, and how placed effects replace, end, describe
 * and activate one another. The acceptance tests set up shields, immunities or active effects on
 * the shared target, then go through Offer, which deals a card and asks its effect whether that
 * target is valid. The others put effects straight onto the target and read back what remains
 * active. Where a result depends on per-frame work, Step has to run before the assertion.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

public sealed class EffectFrameworkTests : CardTableTest
{
    private readonly Combatant target;

    public EffectFrameworkTests() => target = Fighter(1);

    /// <summary>
    /// Deals the effect on a card of the given type and tags, and returns the verdict with the
    /// reason text. The question is put to the dealt card's own effect, and nothing is cast, so one
    /// test can call this repeatedly without changing the target.
    /// </summary>
    private (bool Valid, string Reason) Offer(
        CardEffectBase effect,
        ECardType type = ECardType.DeBuff,
        params string[] cardTags
    )
    {
        var template = Template(type, [Enemy(), effect]);
        template.Object.Add(new Tags { Names = [.. cardTags] });
        var card = Deal(Fighter(), template);
        return (card.GetEffectsToCast<CardEffectBase>()[0].IsValidTarget(target.Object, out var reason, card), reason);
    }

    /// <summary>
    /// A Burn hit is stopped although it is damage, unless the card is tagged PIERCE. Splash damage
    /// passes because it is on the exempt list, but a Splash status on a debuff card does not, so
    /// the list helps damage only. The Buff card's status is let through.
    /// </summary>
    [Theory]
    [InlineData(ECardType.Attack, true, ECardEffect.None, "", true)]
    [InlineData(ECardType.Attack, true, ECardEffect.Burn, "", false)]
    [InlineData(ECardType.Attack, true, ECardEffect.Splash, "", true)]
    [InlineData(ECardType.Attack, true, ECardEffect.Burn, "PIERCE", true)]
    [InlineData(ECardType.DeBuff, false, ECardEffect.Splash, "", false)]
    [InlineData(ECardType.Buff, false, ECardEffect.Slow, "", true)]
    public void AShieldKeepsOutAllButPlainDamage(
        ECardType type,
        bool isDamage,
        ECardEffect kind,
        string tag,
        bool lands
    )
    {
        Manager.NotBlockedByShields = [ECardEffect.Splash];
        Put(target, new Shield { Health = 10 });
        CardEffectBase effect = isDamage ? new DealDamage { StatusEffectType = kind } : Status(kind);

        // The reason stays empty even when the shield refuses the effect, unlike the refusals for
        // immunity.
        Assert.Equal((lands, ""), Offer(effect, type, tag));
    }

    [Fact]
    public void AnElementsImmunityLapsesUntilTheFrameAfterItsWeaknessEnds()
    {
        Manager.ElementalImmunities[(int)ECardElement.Fire].ImmuneTo = [ECardEffect.Burn];
        target.Elements = [ECardElement.Fire];
        var immune = (false, "EFFECT_IMMUNE_TO_BURN_ACTIVATE");
        Assert.Equal(immune, Offer(Status(ECardEffect.Burn)));

        // The weakness is placed and ended within one frame. Burn must still be accepted right
        // after that, since the immunity comes back only with the next Step.
        Put(target, new DefenseDown { BuffTypes = [BuffType.Of(ECardElement.Fire)] }).FinishAndDestroy();
        Assert.True(Offer(Status(ECardEffect.Burn)).Valid);

        Step();
        Assert.Equal(immune, Offer(Status(ECardEffect.Burn)));
    }

    /// <summary>
    /// Three sources refuse three statuses: being Wet keeps out Burn, the Immune effect keeps out
    /// Stun, and a 100% DefenseUp against Poison gives the separate reason HUD_RESISTANT. Slow
    /// matches none of them and is accepted.
    /// </summary>
    [Fact]
    public void ActiveEffectsGiveImmunityAndResistance()
    {
        Put(target, Status(ECardEffect.Wet));
        Put(target, new Immune { ImmuneToEffects = [ECardEffect.Stun] });
        Put(
            target,
            new DefenseUp
            {
                PercentageValue = 100,
                BuffTypes = [new() { TargetType = BuffType.EBuffType.StatusEffect, StatusEffect = ECardEffect.Poison }],
            }
        );

        Assert.Equal((false, "EFFECT_IMMUNE_TO_BURN_ACTIVATE"), Offer(Status(ECardEffect.Burn)));
        Assert.Equal((false, "EFFECT_IMMUNE_TO_STUN_ACTIVATE"), Offer(Status(ECardEffect.Stun)));
        Assert.Equal((false, "HUD_RESISTANT"), Offer(Status(ECardEffect.Poison)));
        Assert.Equal((true, ""), Offer(Status(ECardEffect.Slow)));

        // Set last, because it refuses the same Slow that was accepted just before, which leaves
        // the flag as the sole cause.
        target.Require<HealthComponent>().Resurrecting = true;
        Assert.False(Offer(Status(ECardEffect.Slow)).Valid);
    }

    /// <summary>
    /// The second Haste pushes out the first one, which is why that one is not kept in a variable.
    /// The passive is also Haste but survives because it carries an Ability. The two plain markers
    /// have no status set and so do not replace each other. The expected list is in order of
    /// placing.
    /// </summary>
    [Fact]
    public void ANewEffectReplacesItsKindUnlessAHeroAbilityGaveIt()
    {
        var passive = Put(
            target,
            new Marker
            {
                StatusEffectType = ECardEffect.Haste,
                configId = ConfigId.New(),
                Ability = Install(new ArchetypeAbility()),
            }
        );
        Put(target, Status(ECardEffect.Haste));
        var plain = Put(target, new Marker());
        var newest = Put(target, Status(ECardEffect.Haste));
        var otherPlain = Put(target, new Marker());

        Assert.Equal([passive, plain, newest, otherPlain], target.GetActiveEffectsOfType<Marker>(false));
    }

    /// <summary>
    /// Storm's arrival only fills Burn's charge, so Burn is still listed until the next frame, when
    /// DestroyOnCharge removes it. Sleep is ended by the damage event and is gone before any Step.
    /// </summary>
    [Fact]
    public void TerminatorsEndEffectsAtOnceOrByFillingTheirCharge()
    {
        Manager.StatusEffectTerminators =
        [
            new()
            {
                TriggerType = CardManager.StatusEffectTerminateData.ETriggerType.EffectType,
                IncomingEffect = ECardEffect.Storm,
                EffectsToTerminate =
                [
                    new() { EffectType = ECardEffect.Burn, DestroyMode = EStatusEffectDestroyMode.FillCharge },
                ],
            },
            new()
            {
                TriggerType = CardManager.StatusEffectTerminateData.ETriggerType.EventType,
                EffectsToTerminate = [new() { EffectType = ECardEffect.Sleep }],
            },
        ];
        var burn = Put(target, Status(ECardEffect.Burn), Notches(5), new DestroyOnCharge());
        Put(target, Status(ECardEffect.Sleep));
        Put(target, Status(ECardEffect.Storm));

        foreach (var effect in target.GetActiveEffectsOfType<CardEffectBase>(false))
            effect.OnEvent(CardEffectBase.EEffectEvent.HealthDamageTaken);
        Assert.Equal([ECardEffect.Burn, ECardEffect.Storm], StatusesOn(target));

        Step();
        Assert.Equal([ECardEffect.Storm], StatusesOn(target));
        // Filling five notches at once counts as a single tick, not five.
        Assert.Equal(1, burn.Ticks);
    }

    /// <summary>
    /// Without a charge the tag ends in INFO. Notches win over actions when both are present, and
    /// an active effect gets ACTIVE in place of its target mode, even with namesMode on. Effects
    /// aimed at cards say CARD where the others would say MULTI.
    /// </summary>
    [Theory]
    [InlineData(false, "", false, false, "EFFECT_BURN_INFO")]
    [InlineData(false, "notches", false, false, "EFFECT_BURN_TURNS")]
    [InlineData(false, "actions", false, true, "EFFECT_BURN_ACTIONS_MULTI")]
    [InlineData(false, "actions notches", true, true, "EFFECT_BURN_ACTIVE_TURNS")]
    [InlineData(true, "actions", false, true, "EFFECT_BURN_CARD_ACTIONS")]
    public void TheDescriptionsTagFollowsTargetingAndCharge(
        bool onCards,
        string charges,
        bool active,
        bool namesMode,
        string tag
    )
    {
        var effect = Install(new Marker { StatusEffectType = ECardEffect.Burn, DisplayTargetTypeInInfo = namesMode });
        effect.Object.Add<Targeting>(onCards ? new CardTargeting() : Enemy(Targeting.ETargetMode.Multi));
        // Two separate checks instead of a switch, so that one case can add both charges.
        if (charges.Contains("actions"))
            effect.Object.Add(new TurnCharge { EndValue = 2 });
        if (charges.Contains("notches"))
            effect.Object.Add(Notches(3));

        Assert.Equal(tag, effect.Describe(0, active));
    }

    [Fact]
    public void AnOnUseEffectAppliesItsLinkWithEachCardPlayed()
    {
        // The link starts disabled, so being placed beside its activator must not apply it; only
        // the played card does.
        var linked = new Marker { Enabled = false };
        Put(target, new ActivateOnCardUsed { Target = linked }, linked);
        Assert.False(linked.applied);

        target.UseCard(Deal(target, Template(ECardType.Buff)));

        Assert.Same(target, linked.AffectedCombatant);
    }

    /// <summary>
    /// Level -1 stands for a locked buff and adds nothing. At level 2 the value is 10 + 2 * 3 = 16.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0])]
    [InlineData(2, new[] { 16 })]
    public void APassiveBuffIsCopiedAtItsLevelUnlessLocked(int level, int[] values)
    {
        var buff = SceneObject.Template("Buff").Add<ArchetypeAbilityPassiveBuff>();
        // The modifier sits on a child object of the buff's template, and the target must end up
        // with a levelled modifier of its own.
        new SceneObject("Nimble", buff.Object).Add(
            new AgilityModifier { LevelUpData = new(10, b: 3), permanent = true }
        );

        target.AddPassiveBuff(buff, level);

        Assert.Equal(values, target.GetActiveEffectsOfType<AgilityModifier>(false).Select(effect => effect.Value));
    }
}
