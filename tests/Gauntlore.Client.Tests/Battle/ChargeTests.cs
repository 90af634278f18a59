/*
 * Checks how charges fill, announce that they are full, change their goal and react to haste,
 * lockouts and freezes. Value is the filled fraction, while ChargeCounter.CurrentValue holds the
 * count towards the goal. Filling happens at once, but the OnFullyCharged message goes out during
 * a later Step, so tests that listen for it must step first. FullListener, at the end of the
 * class, counts those messages.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class ChargeTests : CardTableTest
{
    [Fact]
    public void AChargeAnnouncesOnceLateInTheFrameInWhichItFills()
    {
        var charge = Install(Notches(2));
        var listener = charge.Object.Add<FullListener>();
        // The count stops at zero, so the -3 leaves no debt and the half notch gives 0.5 / 2 =
        // 0.25.
        charge.AddCharge(-3);
        charge.AddCharge(0.5f);
        Step();
        Assert.Equal((0.25f, 0), (charge.Value, listener.Heard));

        // The surplus is cut off at the goal. Nothing is heard until Step, and advancing a charge
        // that is already full does not announce it again.
        charge.AddCharge(5);
        Assert.Equal(0, listener.Heard);
        Step();
        charge.Advance();
        Step();
        Assert.Equal((1, 1), (charge.Value, listener.Heard));
    }

    /// <summary>
    /// Equality is exact, so a rounding slip in 22 single steps or in 89 + 8 + 53 would fail. A
    /// goal of 0 keeps its count at 0 but still reads as full.
    /// </summary>
    [Theory]
    [InlineData(22, new[] { 1 }, 22)]
    [InlineData(150, new[] { 89, 8, 53 }, 1)]
    [InlineData(0, new[] { 5 }, 1)]
    public void AChargeGivenExactlyItsGoalIsFull(float goal, int[] additions, int times)
    {
        var charge = Install(Notches(0));
        charge.SetGoal(goal);
        for (var time = 0; time < times; time++)
            foreach (var addition in additions)
                charge.AddCharge(addition);

        Assert.Equal((goal, 1f), (charge.ChargeCounter.CurrentValue, charge.Value));
    }

    /// <summary>
    /// Fill sets the count to the goal from below zero as well as from part of the way, and it must
    /// not divide by a goal of 0.
    /// </summary>
    [Theory]
    [InlineData(3.57f, 1.08f)]
    [InlineData(4, -1)]
    [InlineData(0, 0)]
    public void AFilledChargeIsFullAndNoMore(float goal, float progress)
    {
        var charge = Install(new TimeCharge());
        charge.SetGoal(goal);
        charge.ChargeCounter.CurrentValue = progress;

        charge.Fill();

        Assert.Equal((goal, 1f), (charge.ChargeCounter.CurrentValue, charge.Value));
    }

    /// <summary>
    /// The goal is shorter than a frame, so every one of the three steps fills the timer. Emptying
    /// it inside the callback arms the announcement again, which gives three messages instead of
    /// one.
    /// </summary>
    [Fact]
    public void ATimerThatIsEmptiedWhenItFillsGoesOnRinging()
    {
        var timer = Install(new TimeCharge { EndValue = 0.01f });
        var listener = timer.Object.Add(new FullListener { Empties = true });
        Step(3);
        Assert.Equal(3, listener.Heard);
    }

    [Fact]
    public void TheGoalMovesFromItsBase()
    {
        var charge = Install(Notches(4));
        charge.SetEndDelta(2);
        // Extend counts in multiples of the base: 4 + 2 + 1 * 4 = 10.
        charge.Extend(1);
        Assert.Equal(10, charge.EndValue);

        // The new delta is measured from the base of 4 and replaces the earlier changes. 4 - 5 is
        // held at 0, and a zero goal counts as full.
        charge.SetEndDelta(-5);
        Assert.Equal((0, 1), (charge.EndValue, charge.Value));
    }

    [Fact]
    public void PercentageHasteScalesOnlyTheChargeOnItsOwnHolder()
    {
        var fighter = Fighter();
        var duration = Notches(9);
        Put(
            fighter,
            new CombatantSpeedUp
            {
                UseNotches = false,
                numNotches = 0,
                percentageValue = 50,
            },
            duration
        );
        // A fresh fighter's goal is 1, which would cut the hasted 1.5 down, so it is raised first.
        fighter.NotchCharge!.SetGoal(9);

        fighter.AdvanceCardCharge();
        fighter.SendMessageToActiveEffects("AdvanceNotches");

        // The haste gives the fighter's card charge 1 * 1.5, while the haste's own duration still
        // runs down by one plain notch.
        Assert.Equal((1.5f, 1f), (fighter.NotchCharge.ChargeCounter.CurrentValue, duration.ChargeCounter.CurrentValue));
    }

    [Fact]
    public void ADisabledCardGathersNoCharge()
    {
        var card = Install(new Card());
        var gauge = card.Object.Add(Notches(4));
        var lockout = Put(card, new DisableCard());
        // This advance is swallowed by the lockout. The one after FinishAndDestroy counts, hence
        // 1.0 and not 2.0.
        gauge.Advance();
        lockout.FinishAndDestroy();
        gauge.Advance();

        Assert.Equal("1.0/4.0", gauge.ToString());
    }

    /// <summary>
    /// GetChargeNotches reports the freeze while there is one. The second freeze (6) replaces the
    /// first (2) instead of adding to it. The card's own count waits underneath, so removing the
    /// freeze brings back 1 of 4.
    /// </summary>
    [Fact]
    public void AFreezeTakesThePlaceOfTheCardsCountAndOfAnOlderFreeze()
    {
        var fighter = Fighter();
        (int, int) Count()
        {
            fighter.GetChargeNotches(out var total, out var current);
            return (total, current);
        }

        Assert.Equal((0, 0), Count());
        fighter.UseCard(Deal(fighter, Template(Card.ECardType.Buff)));
        fighter.AdvanceCardCharge();
        Put(fighter, new PreventCharging(), Notches(2));
        var freeze = Put(fighter, new PreventCharging(), Notches(6));
        Assert.Equal((6, 0), Count());
        Assert.Single(fighter.GetActiveEffects());

        freeze.RemoveFreeze();
        Assert.Equal((4, 1), Count());
        fighter.InterrupCardCharge(5);
        Assert.Equal((4, 0), Count());
    }

    private sealed class FullListener : Component
    {
        public bool Empties;

        public int Heard { get; private set; }

        /// <summary>
        /// Found by its name as a message, so renaming it would silently stop the counting.
        /// </summary>
        public void OnFullyCharged(Charge charge)
        {
            Heard++;
            if (Empties)
                charge.Value = 0;
        }
    }
}
