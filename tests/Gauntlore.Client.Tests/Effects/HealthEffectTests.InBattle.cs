/*
 * Plays out damage, shields, leeches, counters and cures on fighters and compares the health that
 * is left. Simple cases put an effect directly on a bearer and advance its charge by hand, while
 * the others cast a card from one member of a Roster at another. Health and HealthLostBy do the
 * measuring, against a starting health of 100. Effects that finish or answer on a later frame need
 * a Step before they are checked.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

/// <summary>Health changes over the course of a fight: over time, through shields, and in answer to other cards.</summary>
public partial class HealthEffectTests
{
    /// <summary>
    /// Fractions carry over between ticks: 10 over 4 ticks runs up to 2.5, 5, 7.5 and 10, which
    /// rounded down gives 2, 3, 2, 3. A ramp of 50 starts at 150% of the average and falls evenly
    /// to 50%, so 30 over 3 ticks is 15, 10, 5; with one tick the ramp has no effect. Drown holds
    /// everything back for the last tick.
    /// </summary>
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

        // The length of the expected array also set the number of notches, so each Advance is one
        // tick and the last one fills the charge.
        Assert.Equal(ticks, ticks.Select(_ => HealthLostBy(target, charge.Advance)).ToArray());
        Assert.Equal(50, shield.CurrentHealth);
    }

    /// <summary>
    /// The caster's 100% turns 10 into 20, taken as 10 on each of two notches from every enemy. The
    /// loop goes on to a third notch to show that a finished burn takes nothing more.
    /// </summary>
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

    /// <summary>
    /// Weakness adds 10% and SHIELDSMASH doubles the wear, so 40 with both costs 40 * 1.1 * 2 = 88.
    /// What the shield can't take is scaled back before it passes on: 80 smashed is 160, the shield
    /// takes 100, and the other 60 becomes 30. The int.MaxValue case would overflow if it were
    /// doubled as an int.
    /// </summary>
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

        // Absorb must come first in the tuple: it rewrites hit by reference, and the second
        // element reads what is left.
        Assert.Equal((lost, through), (shield.Absorb(ref hit, [.. tags.Split(' ')]), hit));
        // A shield worn down to nothing stops being the bearer's current shield, even when no
        // damage passes through.
        Assert.Equal(lost < 100, bearer.CurrentShield != null);
    }

    /// <summary>
    /// The first enemy has only 5 health to lose, and the second loses 30 - 18 = 12 behind its
    /// shield. The heal is therefore 17, not twice 30.
    /// </summary>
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

    /// <summary>
    /// The hit is 20 doubled by FIRE, so 40. Half of that is 20, which already contains the FIRE
    /// bonus, so only SPLASH's 50% is added, making 30.
    /// </summary>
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
        // Using the card and performing its action are kept apart so that the share can be locked
        // in between them.
        fighters[0].UseCard(card, false);

        card.GetEffectsToCast<DealBaseDamagePercentage>()[0].LockInCachedValue();
        fighters[0].PerformCardAction();

        Assert.Equal(100 - 40 - 30, Health(fighters[1]));
    }

    /// <summary>
    /// Level 2 adds 2 * 5 to the authored 10. If the clone took its levelled 20 as the authored
    /// value, computing again would give 30.
    /// </summary>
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

    /// <summary>
    /// Four blows share 40 damage, so two of them take 20. Completing the action ends the flurry
    /// with two blows unused, and the Step lets the effects leave the target.
    /// </summary>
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

    /// <summary>
    /// The hit of 20 is answered with 7, and that answer is itself answered with 7, giving 93 and
    /// 73. There the exchange must stop, because each fighter counters once in a frame; otherwise
    /// two thorns would answer each other without end.
    /// </summary>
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
            // The triggered effect lives on an inactive child of the card with targeting of its
            // own, so it is not cast together with the card.
            new SceneObject("Thorns", card.Object, active: false).Add(thorns).Object.Add(Enemy());
            Cast(fighter, card);
            Step();
        }

        Cast(fighters[0], Template(ECardType.Attack, [Enemy(), new DealDamage { Damage = 20 }]), fighters[1]);
        Step();

        Assert.Equal([93, 73], fighters.Select(Health));
        Assert.All(fighters, fighter => Assert.Empty(fighter.GetActiveEffectsOfType<DealDamage>(false)));
    }

    /// <summary>
    /// Cure removes only Burn: Poison is not on the curable list, and this Bleed is marked
    /// incurable although its kind is listed.
    /// </summary>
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
        // The extended poison still takes 5 a tick, as 10 over its first 2 notches did. The added
        // notches bring more damage instead of thinning it out.
        Assert.Equal(5, HealthLostBy(bearer, poison.Advance));
    }

    /// <summary>
    /// Nothing happens on the first notch. The second fills the charge and takes the full 100
    /// health, whatever the shield of 500 could absorb.
    /// </summary>
    [Fact]
    public void ADoomKillsThroughAShieldWhenItsChargeIsFull()
    {
        var bearer = Fighter();
        Put(bearer, new Shield { Health = 500 });
        var charge = Notches(2);
        Put(bearer, new Death { percentChanceOfDeath = 100 }, charge);

        Assert.Equal([0, 100], [HealthLostBy(bearer, charge.Advance), HealthLostBy(bearer, charge.Advance)]);
    }
}
