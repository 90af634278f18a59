/*
 * Checks single rules of a combatant: the count towards its card, interrupts, dodging, shields,
 * guild war buffs and shared weapons. The charge tests write straight into NotchCharge and then
 * ask the combatant, so no card has to be in play. The tests on shields and weapons call Step
 * first, because replaced shields disappear and a fighter's setup takes place as the scene
 * advances.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CombatantTests : CardTableTest
{
    /// <summary>
    /// The goal of 1 matters: with a goal of 0 the fighter would count as charged at once.
    /// </summary>
    [Fact]
    public void AFreshCombatantWaitsOnOneNotch()
    {
        var counter = Fighter().NotchCharge!;
        Assert.Equal((1, 1, 0), (counter.EndValue, counter.BaseEndValue, counter.ChargeCounter.CurrentValue));
    }

    /// <summary>
    /// A goal of 0.4 holds no whole notch, so it is charged at a count of 0, yet only a goal of
    /// exactly 0 is instant. The count is not rounded up: 2.9 of 3 is still waiting.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(0.4f, 0, true, false)]
    [InlineData(0, 0, true, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(3, 2.9f, false, false)]
    public void ACardHasChargedOnceItsCountReachesTheWholeNotches(float goal, float count, bool charged, bool instant)
    {
        var fighter = Fighter();
        fighter.NotchCharge!.EndValue = goal;
        fighter.NotchCharge.ChargeCounter.CurrentValue = count;
        Assert.Equal((charged, instant), (fighter.IsCardCharged(), fighter.IsInstantCharge()));
    }

    /// <summary>
    /// A negative number clears the whole count, so -1 takes 2 down to 0. Otherwise the notches are
    /// subtracted and held at zero: 2 - 5 gives 0 and 3 - 1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 0)]
    [InlineData(2, 5, 0)]
    [InlineData(3, 1, 2)]
    public void AnInterruptKnocksTheCountBackButNeverBelowNothing(float count, int notches, float left)
    {
        var fighter = Fighter();
        fighter.NotchCharge!.EndValue = 4;
        fighter.NotchCharge.ChargeCounter.CurrentValue = count;
        fighter.InterrupCardCharge(notches);
        Assert.Equal(left, fighter.NotchCharge.ChargeCounter.CurrentValue);
    }

    /// <summary>
    /// Values of 0 and 100 make the roll certain, so all 40 attempts must agree. Either modifier at
    /// 100 is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 100, 40)]
    [InlineData(100, 0, 40)]
    public void AnAttackMissesByTheAttackersAccuracyOrTheDefendersAgility(int accuracyLost, int agility, int dodged)
    {
        var (attacker, defender) = (Fighter(), Fighter(1));
        Put(attacker, new AccuracyModifier { Value = accuracyLost, Mode = AccuracyModifier.EMode.Descrease });
        Put(defender, new AgilityModifier { Value = agility, Mode = AgilityModifier.EMode.Increase });

        var count = 0;
        for (var attempt = 0; attempt < 40; attempt++)
        {
            defender.AttemptToDodge(attacker);
            count += defender.Dodging ? 1 : 0;
        }
        Assert.Equal(dodged, count);

        // The dodge stays set after the roll until the action completes.
        defender.OnActionComplete();
        Assert.False(defender.Dodging);
    }

    [Fact]
    public void ANewShieldTakesThePlaceOfTheOldOne()
    {
        var fighter = Fighter();
        var first = Put(fighter, new Shield { Health = 10 });
        var second = Put(fighter, new Shield { Health = 20 });
        Step();

        // The comparison uses the overloaded operator, which treats a destroyed component as null.
        // Assert.Null would look at the reference, which still exists.
        Assert.True(first == null);
        Assert.Same(second, fighter.CurrentShield);
        fighter.ShutdownShieldEffect();
        Assert.Null(fighter.CurrentShield);
    }

    /// <summary>
    /// With the curve, 30 is the first value to reach level 3 and 29 stays at 2. A buff of 0 gives
    /// level 0, which is no standing buff level at all. Without a curve the same 30 yields 2.
    /// </summary>
    [Theory]
    [InlineData(30, true, 3)]
    [InlineData(29, true, 2)]
    [InlineData(0, true, 0)]
    [InlineData(30, false, 2)]
    public void AWarsElementBuffSetsTheLevelOfItsStandingBuffs(int elementBuff, bool hasCurve, int level)
    {
        var curve = hasCurve ? new LevelUpData(5, 15) { category = "PassiveBuff" } : null;
        Assert.Equal(level, Combatant.GuildWarBuffLevel(elementBuff, curve));
    }

    [Fact]
    public void CardsThatShareAWeaponShareOneCopyOfIt()
    {
        var sword = SceneObject.Template("Sword");
        Card Armed()
        {
            var card = Template(ECardType.Attack);
            card.onDemandWeaponPrefab.SetReference(sword);
            return card;
        }

        var fighter = Fighter(1, Armed(), Armed(), Armed());
        Step();

        // The lookup key is the template, and the result is the fighter's own copy. Asking for a
        // weapon that none of its cards use returns null and logs a failure.
        var copy = fighter.GetWeapon(sword);
        Assert.True(copy != null && copy != sword);
        Assert.Null(fighter.GetWeapon(SceneObject.Template("Axe")));
        Assert.StartsWith("Weapon prefab Axe", Assert.Single(TakeFailures()));
    }
}
