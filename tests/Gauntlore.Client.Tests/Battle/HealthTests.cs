/*
 * Checks the arithmetic of health on a lone fighter with 100 health: shields, healing, limits,
 * maximum health, elements and flat or percentage modifiers. Tests reach it by two routes,
 * ModifyHealth, which changes the health, and GetDamageWithBuffs, which only returns the adjusted
 * amount. Some limits are applied at the end of a frame, so those tests call Step before they
 * look.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class HealthTests : CardTableTest
{
    private readonly Combatant fighter;

    public HealthTests() => fighter = Fighter();

    private HealthComponent Health => fighter.Require<HealthComponent>();

    /// <summary>
    /// Sends a change with no hitter and no shield bypass, and returns what really reached health.
    /// </summary>
    private int Change(int delta, params string[] tags) => Health.ModifyHealth(delta, [.. tags], null, false, null);

    [Theory]
    [InlineData(20, "MELEE", false, -10, 20)]
    [InlineData(50, "MELEE", false, 0, 30)]
    [InlineData(20, "PIERCE", false, -30, 0)]
    [InlineData(20, "MELEE", true, -30, 0)]
    public void AShieldTakesAHitFirstUnlessItIsBypassed(
        int shield,
        string tag,
        bool ignoreShields,
        int change,
        int absorbed
    )
    {
        Put(fighter, new Shield { Health = shield });
        var heard = 0;
        Health.onDamageTaken = damage => heard = damage;

        // The listener hears the full 30 whatever the shield absorbs, and the frame counters hold
        // positive amounts even though the change is negative.
        Assert.Equal(change, Health.ModifyHealth(-30, [tag], null, ignoreShields, null));
        Assert.Equal(
            (100 + change, -change, absorbed, 30),
            (Health.CurrentHealth, Health.DamageChangeThisFrame, Health.ShieldChangeThisFrame, heard)
        );
    }

    /// <summary>
    /// From 85, a heal of 40 returns only the 15 that were missing. A hit of 250 returns -100, and
    /// after that a heal returns 0.
    /// </summary>
    [Fact]
    public void HealingStopsAtTheMaximumAndNeverRaisesTheDead()
    {
        Change(-15);
        Assert.Equal(15, Change(40));
        Assert.Equal(-100, Change(-250));
        Assert.Equal(0, Change(40));
        Assert.False(Health.IsAliveOrResurrecting());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 0)]
    [InlineData(0, 25)]
    public void AnInstantKillDoesNotOverflow(float percentage, int flatBonus)
    {
        Put(fighter, new DefenseDown { PercentageValue = percentage });
        Put(fighter, new DefenseDown { UseAbsoluteValue = true, AbsoluteValue = flatBonus });
        // Makes the frame's damage total non-zero first, so that adding an instant kill, and then
        // a second one on the dead fighter, would wrap round if the sum were not limited. The
        // modifiers test the same for a hit that is enlarged before it lands.
        Change(-1);

        Change(int.MinValue);
        Change(int.MinValue);

        Assert.Equal(0, Health.CurrentHealth);
        Assert.True(Health.DamageChangeThisFrame >= HealthComponent.IMPOSSIBLE_DAMAGE);
    }

    [Fact]
    public void HealthIsBroughtIntoRangeAtTheEndOfTheFrame()
    {
        // An immediate set is not limited at once: 500 stands until the frame ends and then falls
        // to 100.
        Health.SetHealth(500, true);
        Assert.Equal(500, Health.CurrentHealth);
        Step();
        Assert.Equal(100, Health.CurrentHealth);

        // However large the negative offset, the maximum stops at 1, and current health follows it
        // down.
        Health.MaxHealthOffset = -500;
        Step();
        Assert.Equal((1, 1), (Health.MaxHealth, Health.CurrentHealth));
    }

    [Fact]
    public void MaximumHealthModifiersAreRecountedAsTheyComeAndGo()
    {
        Put(fighter, new ModifyMaxHealth { UsePercentageValue = true, Percentage = 20 });
        // A percentage raises only the maximum and leaves current health at 100, whereas the flat
        // 10 below also adds 10 to current health.
        Assert.Equal((120, 100), (Health.MaxHealth, Health.CurrentHealth));

        var flat = Put(fighter, new ModifyMaxHealth { Amount = 10 });
        Assert.Equal((134, 110), (Health.MaxHealth, Health.CurrentHealth));

        flat.FinishAndDestroy();
        Assert.Equal(100, Health.MaxHealth);
    }

    /// <summary>
    /// Water beats Fire and Earth beats Air, so either one hits this fighter half again as hard: 15
    /// becomes 22.5, which ends as 22. Fire gains nothing, and a positive amount, a heal, is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("WATER", -15, -22)]
    [InlineData("EARTH", -15, -22)]
    [InlineData("FIRE", -15, -15)]
    [InlineData("WATER", 15, 15)]
    public void AFighterIsWeakToWhatBeatsItsElements(string element, int incoming, int taken)
    {
        fighter.Elements = [ECardElement.Fire, ECardElement.Neutral, ECardElement.Air];
        Step(2);
        Assert.Equal(taken, fighter.GetDamageWithBuffs(incoming, [element], null, true));
    }

    [Fact]
    public void TheElementsBeatEachOtherInARing()
    {
        ECardElement[] ring =
        [
            ECardElement.Fire,
            ECardElement.Earth,
            ECardElement.Air,
            ECardElement.Spirit,
            ECardElement.Water,
            ECardElement.Fire,
        ];
        // Each element must beat the one after it. Fire is listed at both ends to close the ring,
        // and Neutral, outside it, maps to itself.
        Assert.Equal(ring[1..], ring[..^1].Select(Combatant.GetElementBeatenBy));
        Assert.Equal(ECardElement.Neutral, Combatant.GetElementBeatenBy(ECardElement.Neutral));
    }

    [Fact]
    public void DefencesNeverTurnAHitIntoHealing()
    {
        // Ninety percent off 15 leaves 1.5, and taking off the flat 4 would give +2.5, so the
        // result is held at 0.
        Put(fighter, new DefenseUp { PercentageValue = 90 });
        Put(fighter, new DefenseUp { UseAbsoluteValue = true, AbsoluteValue = 4 });
        Assert.Equal(0, fighter.GetDamageWithBuffs(-15, [], null, true));
    }

    /// <summary>
    /// Outside a preview each of the four hits carries a quarter of the flat 10, so 5 becomes 7
    /// after the fraction is dropped. A preview adds the whole 10.
    /// </summary>
    [Theory]
    [InlineData(false, -7)]
    [InlineData(true, -15)]
    public void AFlurrySpreadsAFlatBonusOverItsHits(bool preview, int taken)
    {
        Put(fighter, new DefenseDown { UseAbsoluteValue = true, AbsoluteValue = 10 });
        var flurry = Install(new FlurryCharge { EndValue = 4 }).Object.Add<DealDamage>();
        Assert.Equal(taken, fighter.GetDamageWithBuffs(-5, [], flurry, preview));
    }

    /// <summary>
    /// The flat 10 is scaled by the share: 50 percent adds 5 to the hit of 5, and 0 percent adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(50, -10)]
    [InlineData(100, -15)]
    [InlineData(0, -5)]
    public void AShareOfAnotherHitTakesTheSameShareOfAFlatBonus(float percentage, int taken)
    {
        Put(fighter, new DefenseDown { UseAbsoluteValue = true, AbsoluteValue = 10 });
        var share = Install(new DealBaseDamagePercentage { Percentage = percentage });
        Assert.Equal(taken, fighter.GetDamageWithBuffs(-5, [], share, false));
    }

    [Fact]
    public void TheHealthCurveStartsFromItsCategory()
    {
        Globals.Instance.baseIntValues.Add(new() { category = "Ogre", value = 200 });
        int HealthAt(string category) =>
            Install(
                    new HealthData
                    {
                        baseValueCategory = category,
                        baseValueOffset = 30,
                        levelUpData = new(1, 2),
                    }
                )
                .GetHealth(3);

        // Level 3 adds 15 to the offset of 30. The category adds its 200 only when it is
        // registered; an unknown one counts as 0 and raises no error.
        Assert.Equal((245, 45), (HealthAt("Ogre"), HealthAt("Unknown")));
    }
}
