/*
 * Tests the effects that change other numbers: damage scalers, card stats, accuracy and agility,
 * charging speed, interrupts and the limit break gauge. Most tests put modifiers on the one shared
 * fighter and read a combined factor, an amount or a counter. Percentages are summed before they
 * become a factor around 1, and flat amounts are summed separately. Charges are driven by hand
 * through the fighter's NotchCharge or a separate Notches charge, and Step is used where a value
 * is refreshed by the frame.
 */
using Gauntlore.Client.Tests.Battle;
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Effects;

public sealed class ModifierTests : CardTableTest
{
    private readonly Combatant fighter;

    public ModifierTests() => fighter = Fighter(Game.EnemyFaction);

    /// <summary>Each scaler is a kind and a value: "30" a percentage, "=4" an amount, "%50" a share of the shield.</summary>
    [Theory]
    [InlineData("DefenseUp 30", 0.7f, 0)]
    [InlineData("DefenseUp 30, DefenseUp 80, DefenseUp =4", 0f, 4)]
    [InlineData("CardAttackUp 20, CardAttackDown 20", 1f, 0)]
    [InlineData("CombatantAttackUp 25, CombatantAttackUp 25, DefenseDown =5", 1.5f, -5)]
    [InlineData("CombatantAttackDown 60, CombatantAttackDown 60, CombatantAttackDown =3", 0f, 3)]
    [InlineData("CombatantAttackUp %50, DefenseUp %50", 1f, -12)]
    [InlineData("", 1f, 0)]
    public void ScalersAddTheirPercentagesAndTheirAmountsApart(string scalers, float factor, int amount)
    {
        // The % scalers need a shield to take their share from. Two halves of 12 come to an amount
        // of -12 and leave the factor at 1.
        Put(fighter, new Shield { Health = 12 });
        List<HealthModificationScaler> placed =
        [
            .. scalers.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(spec => Put(fighter, Scaler(spec))),
        ];

        // Percentages add up instead of multiplying: 25 and 25 give 1.5, and 30 and 80 of defence
        // would fall below zero and are held at 0. In the amounts, a positive number softens a hit
        // and a negative one strengthens it.
        Assert.Equal(factor, HealthModificationScaler.GetCombinedFactor(placed), 4);
        Assert.Equal(amount, HealthModificationScaler.GetCombinedAbsoluteValue(placed));
    }

    /// <summary>
    /// The share follows the shield of the moment: 0 without one, then half of 7, rounded down to
    /// 3.
    /// </summary>
    [Fact]
    public void AShareOfTheShieldIsAPercentageThatNoFactorCounts()
    {
        var scaler = Put(fighter, Scaler("CombatantAttackUp %50"));

        Assert.True(scaler.IsPercentage && !scaler.IsAbsolute);
        Assert.Equal(0, scaler.GetMaxShieldValue());
        Put(fighter, new Shield { Health = 7 });
        Assert.Equal(3, scaler.GetMaxShieldValue());
    }

    /// <summary>
    /// With three turns to a step, the percentage is 10 * (turn / 3 + 1) in whole numbers, so turn
    /// 5 gives 20 and turn 6 gives 30. StartAtZero drops the + 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 2, 3, 5, 6 }, new[] { 10, 10, 20, 20, 30 })]
    [InlineData(true, new[] { 0, 2, 3, 5, 6 }, new[] { 0, 0, 10, 10, 20 })]
    public void RageGrowsAStepEverySoManyTurnsOfTheRun(bool startAtZero, int[] turns, int[] percentages)
    {
        var run = Install(new DungeonFlow());
        var rage = Put(
            fighter,
            new CombatantAttackUpByTurn
            {
                TurnsPerIncrease = 3,
                StartAtZero = startAtZero,
                levelUpData = new(0, 10),
            }
        );

        Assert.Equal(
            percentages,
            turns.Select(turn =>
            {
                run.CurrentTurn = turn;
                // The rage picks up the new turn during a frame, so reading it without this Step
                // would give the previous turn's percentage.
                Step();
                return (int)rage.PercentageValue;
            })
        );
    }

    [Theory]
    [InlineData(new[] { -100f }, new int[0], 0f, 0)]
    [InlineData(new[] { 50f, 50f }, new int[0], 2f, 0)]
    [InlineData(new[] { -30f, -30f }, new int[0], 0.4f, 0)]
    [InlineData(new[] { -60f, -60f }, new[] { 5, -2 }, 0f, 3)]
    [InlineData(new float[0], new[] { 4 }, 1f, 4)]
    public void CardStatsAddTheirPercentagesAndTheirAmountsApart(
        float[] percentages,
        int[] amounts,
        float factor,
        int amount
    )
    {
        // Every modifier also carries a number in the field that its mode does not use, 9 or 90.
        // Counting one of those by mistake would spoil the expected sums.
        List<CardStatsModifier> modifiers =
        [
            .. percentages.Select(percent => new CardStatsModifier { PercentageValue = percent, AbsoluteValue = 9 }),
            .. amounts.Select(value => new CardStatsModifier
            {
                UseAbsoluteValue = true,
                AbsoluteValue = value,
                PercentageValue = 90,
            }),
        ];

        // Two cuts of 60% are held at factor 0, and with no percentages the factor is 1.
        Assert.Equal(factor, CardStatsModifier.GetCombinedFactor(modifiers), 4);
        Assert.Equal(amount, CardStatsModifier.GetCombinedAbsoluteValue(modifiers));
    }

    /// <summary>
    /// Accuracy starts at 1 and agility at 0. Value is given as a positive number and Mode supplies
    /// the sign, so the accuracy is 1 + 0.2 - 0.5 = 0.7.
    /// </summary>
    [Fact]
    public void AimAndNimblenessArePointsInAHundred()
    {
        Assert.Equal((1f, 0f), (fighter.GetAccuracy(), fighter.GetAgility()));

        Put(fighter, new AccuracyModifier { Value = 20 });
        Put(fighter, new AccuracyModifier { Value = 50, Mode = AccuracyModifier.EMode.Descrease });
        Put(fighter, new AgilityModifier { Value = 15 });

        Assert.Equal(0.7f, fighter.GetAccuracy(), 4);
        Assert.Equal(0.15f, fighter.GetAgility(), 4);
    }

    /// <summary>
    /// Starting from 4 notches, a slowdown of 2 and a speed-up of 3 leave 3. Two speed-ups of 3
    /// would give -2 and stop at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, -3 }, 3)]
    [InlineData(new[] { -3, -3 }, 0)]
    [InlineData(new[] { 5 }, 9)]
    [InlineData(new int[0], 4)]
    public void HasteAndSlownessMoveACardByWholeNotches(int[] slower, int notches)
    {
        var card = Install(new Card());
        foreach (var change in slower)
            Put<TurnSpeedModifier>(
                card,
                change > 0 ? new CardSlowDown { numNotches = change } : new CardSpeedUp { numNotches = -change }
            );

        Assert.Equal(notches, fighter.GetModifiedNotches(4, card));
        // A card without notches stays at 0, even under the slowdown of 5.
        Assert.Equal(0, fighter.GetModifiedNotches(0, card));
    }

    /// <summary>
    /// The goal of 6 already includes the slowdown's 2 notches from when the card was used.
    /// Recomputing the charge adds them once more for 8, and ending the slowdown takes off only
    /// this second helping.
    /// </summary>
    [Fact]
    public void ASlownessOnTheCombatantCountsInTheCardItPlaysAndAgainInItsCharge()
    {
        var slow = Put(fighter, new CombatantSlowDown { numNotches = 2 });
        fighter.UseCard(Deal(fighter, Template(ECardType.Buff)), false);
        Assert.Equal(6, fighter.NotchCharge!.EndValue);

        // A speed-up of zero notches changes nothing by itself. It is put on to make the charge
        // work out its goal again.
        Put(fighter, new CombatantSpeedUp { numNotches = 0 });
        Assert.Equal(8, fighter.NotchCharge.EndValue);

        slow.FinishAndDestroy();
        Assert.Equal(6, fighter.NotchCharge.EndValue);
    }

    /// <summary>
    /// Percentages are summed first: 25 and -25 cancel out, three times 40 would be below zero and
    /// gains nothing, and 50% haste gains 1.5 notches.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25f, -25f }, 1f)]
    [InlineData(new[] { 40f, 40f, 40f }, 0f)]
    [InlineData(new[] { -50f }, 1.5f)]
    public void HasteAndSlownessInPercentScaleWhatTheCardGains(float[] slower, float gained)
    {
        // The goal is far above what one advance can gain, so the counter shows the gain without
        // filling up.
        fighter.NotchCharge!.SetGoal(9);
        foreach (var percent in slower)
            Put<TurnSpeedModifier>(
                fighter,
                percent > 0
                    ? new CombatantSlowDown
                    {
                        UseNotches = false,
                        numNotches = 0,
                        percentageValue = percent,
                    }
                    : new CombatantSpeedUp
                    {
                        UseNotches = false,
                        numNotches = 0,
                        percentageValue = -percent,
                    }
            );

        fighter.AdvanceCardCharge();

        Assert.Equal(gained, fighter.NotchCharge.ChargeCounter.CurrentValue, 4);
    }

    /// <summary>
    /// A negative number of notches knocks the charge back to 0, and a number larger than the
    /// counter stops at 0 too. While the fighter is frozen, the card's counter stays at 3 and the
    /// freeze's own counter is knocked back instead, which makes the freeze last longer.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 0, 0)]
    [InlineData(2, false, 1, 0)]
    [InlineData(5, false, 0, 0)]
    [InlineData(1, true, 3, 1)]
    [InlineData(-1, true, 3, 0)]
    public void AnInterruptKnocksBackTheCardOrElseTheFreeze(int notches, bool frozen, int card, int freeze)
    {
        fighter.NotchCharge!.SetGoal(5);
        fighter.NotchCharge.ChargeCounter.CurrentValue = 3;
        var thaw = Notches(4);
        if (frozen)
        {
            Put(fighter, new PreventCharging(), thaw);
            thaw.ChargeCounter.CurrentValue = 2;
        }

        Put(fighter, new Interrupt { NumNotches = notches });

        Assert.Equal(card, fighter.NotchCharge.ChargeCounter.CurrentValue);
        // Without a freeze, thaw was never put on the fighter and must still be at 0.
        Assert.Equal(frozen ? freeze : 0, thaw.ChargeCounter.CurrentValue);
    }

    [Fact]
    public void AnInterruptOnAttackedKnocksBackAtEveryLaterHit()
    {
        fighter.NotchCharge!.SetGoal(9);
        fighter.NotchCharge.ChargeCounter.CurrentValue = 5;
        Put(fighter, new InterruptOnAttacked { NumNotches = 1 });
        fighter.Health!.ModifyHealth(-1, [], null, false, null);
        Assert.Equal(4, fighter.NotchCharge.ChargeCounter.CurrentValue);

        // Both hits after this Step fall in the same frame and each takes a notch, from 4 to 2, so
        // the effect is not limited to once a frame.
        Step();
        fighter.Health.ModifyHealth(-1, [], null, false, null);
        fighter.Health.ModifyHealth(-1, [], null, false, null);
        Assert.Equal(2, fighter.NotchCharge.ChargeCounter.CurrentValue);
    }

    /// <summary>
    /// Absolute takes 20 as 20% of a normal gauge, whatever EndValue is. Relative divides it by the
    /// extended gauge, so 20 of 200 adds only 0.1. The result is kept between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(ModifyLBCharge.EMode.Drain, ModifyLBCharge.EChangeMode.Absolute, 100, 0.5f, 0.3f)]
    [InlineData(ModifyLBCharge.EMode.Drain, ModifyLBCharge.EChangeMode.Absolute, 100, 0.1f, 0f)]
    [InlineData(ModifyLBCharge.EMode.Fill, ModifyLBCharge.EChangeMode.Absolute, 200, 0.5f, 0.7f)]
    [InlineData(ModifyLBCharge.EMode.Fill, ModifyLBCharge.EChangeMode.Relative, 200, 0.5f, 0.6f)]
    [InlineData(ModifyLBCharge.EMode.Fill, ModifyLBCharge.EChangeMode.Relative, 100, 0.9f, 1f)]
    public void AGaugeIsDrainedOrFilledAtOnceByItsShare(
        ModifyLBCharge.EMode mode,
        ModifyLBCharge.EChangeMode change,
        int extendedTo,
        float before,
        float after
    )
    {
        var gauge = GiveLimitBreak(fighter);
        gauge.EndValue = extendedTo;
        gauge.Value = before;

        Put(
            fighter,
            new ModifyLBCharge
            {
                Mode = mode,
                ChangeMode = change,
                Value = 20,
            }
        );

        Assert.Equal(after, gauge.Value, 4);
    }

    /// <summary>
    /// With a charge beside it the drain takes nothing when it is placed. Each step then takes
    /// 0.0125, a sixteenth of the 0.2 that the same value drains at once.
    /// </summary>
    [Fact]
    public void AGaugeDrainedOverACountLosesAShareAtEachStep()
    {
        var gauge = GiveLimitBreak(fighter);
        gauge.Value = 0.5f;
        var duration = Notches(4);
        Put(fighter, new ModifyLBCharge { Value = 20, ChangeMode = ModifyLBCharge.EChangeMode.Absolute }, duration);
        Assert.Equal(0.5f, gauge.Value);

        duration.Advance();
        duration.Advance();

        Assert.Equal(0.5f - (2 * 0.0125f), gauge.Value, 4);
    }

    /// <summary>
    /// On an evolved card the level passed in is overruled: level 0 is computed as the last level
    /// of the card's rarity, one point for each level above the first. Without an evolution level 0
    /// gives the authored 10.
    /// </summary>
    [Fact]
    public void AnEvolvedCardDrainsByItsRaritysTopLevel()
    {
        var card = Install(new Card { EvolutionLevel = 1, CardRarity = ECardRarity.Rare });
        // The drain hangs on a child of the card's object, and through it depends on the card's
        // evolution and rarity.
        var drain = new SceneObject("Drain", card.Object).Add(new ModifyLBCharge { LevelUpData = new(10, b: 1) });

        drain.ComputeLevelValues(0);
        var evolved = drain.Value;
        // Changing the card does not update the drain, so its values are computed again
        // afterwards.
        card.EvolutionLevel = 0;
        drain.ComputeLevelValues(0);

        Assert.Equal((10 + Manager.GetTotalLevels(ECardRarity.Rare) - 1, 10), (evolved, drain.Value));
    }

    /// <summary>
    /// Builds a scaler from a kind and a value separated by one space. An unknown kind falls
    /// through to CombatantAttackDown without an error, so a new kind needs its own arm.
    /// </summary>
    private static HealthModificationScaler Scaler(string spec)
    {
        var (kind, value) = (spec.Split(' ')[0], spec.Split(' ')[1]);
        HealthModificationScaler scaler = kind switch
        {
            nameof(DefenseUp) => new DefenseUp(),
            nameof(DefenseDown) => new DefenseDown(),
            nameof(CardAttackUp) => new CardAttackUp(),
            nameof(CardAttackDown) => new CardAttackDown(),
            nameof(CombatantAttackUp) => new CombatantAttackUp(),
            _ => new CombatantAttackDown(),
        };
        scaler.UseAbsoluteValue = value.StartsWith('=');
        scaler.UseCurrentShieldValue = value.StartsWith('%');
        // An amount is a whole number after the "=", while a percentage may have a "%" in front,
        // which has already been recorded as a share of the shield.
        if (scaler.UseAbsoluteValue)
            scaler.AbsoluteValue = int.Parse(value[1..]);
        else
            scaler.PercentageValue = float.Parse(value.TrimStart('%'));
        return scaler;
    }
}
