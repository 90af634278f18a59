/*
 * Tests the fighters' animator graphs on baked bodies: which states and events follow from a set
 * of triggers, how loops and abandoned actions end, what a waiting body allocates and where a
 * lunge stops. A spy action from the base class records events and entered states in one list,
 * which most tests compare with what they expect. Time is advanced by hand, in frames or seconds.
 */
using Gauntlore.Engine.Tests;

namespace Gauntlore.Client.Tests.Presentation;

public sealed class FighterGraphTests : BodyTest
{
    // The triggers are all set in one frame, as for a card with no charge time.
    [Theory]
    [InlineData(true, "Draw Attack", "DrawWeapon Combat.Charge PerformAction HitReact Combat.Idle")]
    [InlineData(true, "Attack", "PerformAction HitReact Combat.Idle")]
    [InlineData(
        true,
        "Charge ChargeMasked AttackBlocked",
        "DrawWeapon Combat.AttackBlocked PerformAction HitReact Combat.Idle"
    )]
    [InlineData(
        true,
        "DrawMasked Charge SheatheShield Attack",
        "Combat.Draw Combat.Charge Combat.SheatheShieldFromCharge Combat.Charge PerformAction Combat.Idle"
    )]
    [InlineData(true, "ChargeShield DrawShield", "DrawShield PerformAction Combat.Idle")]
    [InlineData(true, "Draw LoopedAction LoopedActionOutOf", "Combat.LoopedAction Combat.Idle")]
    [InlineData(false, "Charge BlockedAttack", "DrawWeapon Combat.AttackBlocked PerformAction HitReact Combat.Idle")]
    [InlineData(false, "ChargeInstantMasked Attack", "PerformAction HitReact Combat.Idle")]
    public void EveryMoveSendsItsEventsAndReturnsToIdleAtAnySpeed(bool hero, string triggers, string expected)
    {
        var body = Body(hero ? Troupe.Knight : Troupe.Ogre);
        var animator = body.Require<Animator>();
        // Just the names in the expected text are compared, so other events may occur. Order and
        // repeats still count: a second PerformAction would fail the case.
        var wanted = expected.Split(' ');
        // The same body goes through each move at each speed, and gets a new action every time so
        // that the record starts empty.
        foreach (var speed in new[] { 1, 4, 10 })
        foreach (var move in Enum.GetValues<Move>())
        {
            Clock.TimeScale = speed;
            var action = Act(body);
            body.SetTransitionWeapon((int)move);
            body.SetAttackType((int)move);
            Array.ForEach(triggers.Split(' '), body.SetTrigger);

            // One frame is needed before the loop, as the body still counts as idle until the
            // animator has seen the triggers.
            Step();
            // The limit of 300 frames ends the wait for a body that is stuck, which then fails
            // because Combat.Idle was not heard.
            for (var frame = 0; frame < 300 && !body.IsIdle(); frame++)
                Step();

            Assert.Equal(wanted, action.Heard.Where(wanted.Contains));
            // A trigger left set would start a movement of its own in the next round.
            Assert.DoesNotContain(animator.Parameters, parameter => animator.IsLatched(parameter.Name));
            body.TerminateAction(0);
        }
    }

    [Fact]
    public void ALoopStrikesEachCycleAndAnAbandonedActionFallsBackToIdle()
    {
        var body = Body(Troupe.Archer);
        var action = Act(body);
        body.SetTrigger(Repertoire.LoopTrigger);
        Run(2);
        // Four blows in two seconds, so one cycle takes about half a second.
        Assert.Equal(4, action.Heard.Count(name => name == "PerformAction"));

        // The loop's action disappears without ending it, and the body has to find its own way
        // out.
        action.Object.DestroyNow();
        Run(0.5f);
        Assert.True(body.IsIdle());
    }

    [Fact]
    public void AWaitingBodyAllocatesNothing()
    {
        Troupe.Knight.Clone();
        // Lets the body settle first, so that what it allocates on waking is not counted.
        Run(1);
        Assert.Equal(0, Allocations.LeastBy(() => Run(2)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALungeEndsAtItsTargetAndFallsShortOfOneWhoDodges(bool dodges)
    {
        // The goblin at (0, 0, 9) has to reach the knight at (3, 0, 0), about 9.5 units away and
        // 18 degrees off its straight line.
        var (goblin, knight) = (Body(Troupe.Goblin, 1), Body(Troupe.Knight, x: 3));
        (goblin.Combatant!.TargetCombatant, knight.Combatant!.Dodging) = (knight.Combatant, dodges);
        var action = Act(goblin, knight);
        goblin.SetTrigger("Attack");
        while (!action.Heard.Contains("HitReact"))
            Step();
        // Gives the knight's reaction layer time to enter its state after the event.
        Step(3);

        var gap = Vector3.Distance(goblin.GetAttachment(AttachmentPoint.Hip)!.Position, knight.Object.Position);
        // A hit brings the goblin's hip within 1 to 1.7 units of the knight, a dodge leaves it 3
        // to 4 away.
        Assert.InRange(gap, dodges ? 3 : 1, dodges ? 4 : 1.7f);
        Assert.Equal(dodges ? "Dodge" : "HitReact", StateOf(knight, "HitReact"));

        Run(1);
        // The turn towards the knight must be undone once the lunge is over.
        Assert.True(goblin.Object.Parent!.LocalRotation.AngleTo(Quaternion.Identity) < 1);
    }
}
