/*
 * Runs a real fight and checks that a timed effect charges only in the frames its turn setting
 * allows. Two charges lie on the hero, one for his side's choosing and one for the rest of the
 * time. A probe compares their counters from frame to frame and notes the turn engine's state
 * beside them, and the test then judges the frames it collected.
 */
using Turn = Gauntlore.Client.Battle.TimeCharge.EChargeTurn;

namespace Gauntlore.Client.Tests.Battle;

public sealed class TimeChargeTests : FightTest
{
    [Fact]
    public void ATimedEffectRunsOnlyWhileItsSideIsOrIsNotChoosingACard()
    {
        var battle = StartInOneRoom([new(Roster.Aldric) { AutoPlay = true }], Goblin).UntilPlaying();
        var hero = battle.Hero();
        TimeCharge Lay(Turn turn)
        {
            var effect = new SceneObject(turn.ToString(), hero.Object);
            effect.Add<CombatantTargeting>();
            effect.Add<DestroyOnCharge>();
            return effect.Add(new TimeCharge { ChargeTurn = turn, EndValue = 1000 });
        }
        var (mine, theirs) = (Lay(Turn.Mine), Lay(Turn.Theirs));

        // Late after both charges, so it sees the turn as they saw it.
        var probe = new SceneObject("Probe").Add(new Probe { Charges = [mine, theirs], Side = hero.Faction });
        Driver.Until(() =>
            probe.Seen.Count(seen => seen.Choosing) > 10 && probe.Seen.Count(seen => !seen.Choosing) > 10
        );

        Assert.All(probe.Seen, seen => Assert.Equal([seen.Choosing, !seen.Choosing], seen.Ran));
    }

    private sealed class Probe : Component
    {
        public TimeCharge[] Charges = [];
        public int Side;

        private float[] last = [];

        public List<(bool Choosing, bool[] Ran)> Seen { get; } = [];

        protected override void LateUpdate()
        {
            // The array fixes this frame's values; a lazy query kept in last would be read again
            // next frame and show no growth.
            var now = Charges.Select(charge => charge.ChargeCounter.CurrentValue).ToArray();
            // The first frame has nothing to compare with, and frames in which no time passes are
            // left out.
            if (last.Length > 0 && Clock.DeltaTime > 0)
                Seen.Add(
                    (
                        Game.TurnEngine!.IsFactionReadyToPlayCard(Side),
                        [.. now.Zip(last, (after, before) => after > before)]
                    )
                );
            last = now;
        }
    }
}
