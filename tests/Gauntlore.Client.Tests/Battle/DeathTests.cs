/*
 * Runs whole fights to check what follows a death: reserves taking the place of the fallen, moving
 * on to the next room, resurrection, and the win or loss of the run. Each test starts a battle,
 * waits for a turn or a state, kills someone, and drives the clock until the team or the run has
 * settled. Team gives the heroes' states in team order, while battle.Hero(n) goes by place in the
 * field, so after a replacement the two indexes differ. Remove and Boons are shared helpers.
 */
using static Gauntlore.Client.Battle.CombatTeamMember.State;
using static Gauntlore.Client.Heroes.ArchetypeAbilityPlayCard.EPlayCondition;

namespace Gauntlore.Client.Tests.Battle;

public sealed class DeathTests : FightTest
{
    /// <summary>
    /// Evaluated anew at each use, so a condition passed to Driver.Until sees the current states.
    /// </summary>
    private static IEnumerable<CombatTeamMember.State> Team =>
        DungeonFlow.Instance.PlayerTeam.Members.Select(member => member.CurrentState);

    [Fact]
    public void AReserveRunsIntoTheSlotOfTheFallenAndNobodyGetsASecondMind()
    {
        Hero[] heroes = [Roster.Aldric, new(Roster.Wren) { AutoPlay = true }, Roster.Corvin];
        var battle = StartInOneRoom(heroes, Goblin).UntilPlaying();
        // 200 / 3 rounds to 67: two heroes stand in the field, and the queued one counts towards
        // the team without adding health yet.
        Assert.Equal(67, battle.Run.PlayerTeam.GetTeamHealthPercent());

        battle.Kill(battle.Hero());
        Assert.Equal([Dying, Active, Queued], Team);
        // The turn loop holds here until the reserve has arrived, and the fallen hero goes from
        // Dying to Dead in the meantime.
        Assert.Equal(SynchronizedGame.State.WaitingForReplacement, battle.Turns.CurrentState);

        Driver.Until(() => battle.Turns.IsWaitingToStart);
        Assert.Equal([Dead, Active, Active], Team);
        Assert.Same(battle.Hero(), battle.Game.AllyPositions[0].Occupant);
        Assert.Equal(Roster.Corvin.Id, battle.Hero().Archetype!.Id);
        Assert.True(battle.Hero().Performer!.IsRunning());
        // The hero on automatic play already had its AI at the start, and the reserve's arrival
        // must not add another.
        Assert.Single(battle.Hero(1).GetAll<CombatantAI>());
        battle.UntilTurnOf(battle.Hero());
    }

    /// <summary>
    /// With one active hero at a time the second enters when the first is dead. The run must go on
    /// after the first death and end as lost, which UntilOver reports as false, after the second,
    /// whether or not a room remains.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheRunIsLostWithItsLastHeroHoweverThatHeroGoes(int rooms, bool removedOutright)
    {
        var battle = Start(
            new()
            {
                Heroes = [Roster.Aldric, Roster.Wren],
                MaxActive = 1,
                Rooms = [.. Enumerable.Repeat<Combatant[]>([Goblin], rooms)],
            }
        );

        for (var fallen = 1; fallen <= 2; fallen++)
        {
            Assert.False(battle.UntilTurnOf(battle.Hero()).IsOver);
            Remove(battle, battle.Hero(), removedOutright);
            // Dying takes time, so the loop waits for Dead before it asks for the next hero's
            // turn.
            Driver.Until(() => Team.Count(state => state == Dead) == fallen);
        }
        Assert.False(battle.UntilOver(seconds: 10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoomsFollowEachOtherAndOnlyTheLastIsCelebrated(bool removedOutright)
    {
        var battle = Start(
            new()
            {
                Heroes = [Roster.Aldric],
                Rooms =
                [
                    [Goblin],
                    [Monsters.MotherTallow],
                ],
            }
        );
        var hero = battle.UntilTurnOf(battle.Hero()).Hero();
        var hand = hero.Hand.Count;
        Remove(battle, battle.Enemy(), removedOutright);

        Driver.Until(() => battle.Run.CurrentRoomNumber == 1, seconds: 4).Step();
        // Room numbers start at 0 while the progress text starts at 1. The exit prompt stays
        // hidden, because clearing a room that is not the last is no victory.
        Assert.False(battle.Game.tapToExit!.IsActive);
        Assert.Equal("Battle 2/2", battle.Game.BattleProgressText!.Text);
        // A lone monster stands in the middle slot. The two performers left are the hero and the
        // new monster, so the goblin's has been cleaned up.
        Assert.Equal([true, false, true], battle.Game.EnemyPositions.Select(slot => slot.IsFree()));
        Assert.Equal(2, Scenes.FindAll<Performer>().Count);
        Assert.Equal(hand, hero.Hand.Count);

        Remove(battle, battle.UntilTurnOf(hero).Enemy(), removedOutright);
        Driver.Until(() => hero.Performer!.IsCelebrating() && battle.Game.tapToExit.IsActive);
        Assert.True(battle.UntilOver(seconds: 5));
    }

    [Fact]
    public void AReserveBringsItsOwnTraitsAndPassivesOnceAsItRunsIn()
    {
        Hero[] heroes =
        [
            new(Roster.Aldric) { AbilityLevel = 0 },
            new(Roster.Wren) { AbilityLevel = 0 },
            new(Roster.Tamsin) { AbilityLevel = 0 },
        ];
        var battle = StartInOneRoom(heroes, Goblin).UntilPlaying();

        battle.Kill(battle.Hero());
        Driver.Until(() => battle.Turns.IsWaitingToStart);
        var (newcomer, survivor) = (battle.Hero(), battle.Hero(1));
        Assert.True(newcomer.Performer!.IsRunning());
        // The titles are sorted but not made distinct, so a trait applied twice would lengthen the
        // list. Comparing again after the next round shows that its start does not hand them out a
        // second time.
        Assert.Equal(["BOON_DODGE", "BOON_MIGHT"], Boons(newcomer));
        Assert.Equal(["BOON_MIGHT", "BOON_MIGHT"], Boons(survivor));

        // The round that follows finds them already there.
        battle.UntilTurnOf(newcomer);
        Assert.Equal(["BOON_DODGE", "BOON_MIGHT"], Boons(newcomer));
        Assert.Equal(["BOON_MIGHT", "BOON_MIGHT"], Boons(survivor));
    }

    [Fact]
    public void AHeroWhoFallsJustAfterTheLastMonsterIsReplacedBeforeTheNextRoom()
    {
        var battle = Start(
            new()
            {
                Heroes = [Roster.Aldric, Roster.Wren, Roster.Corvin],
                Rooms =
                [
                    [Goblin],
                    [Goblin],
                ],
            }
        );
        battle.UntilTurnOf(battle.Hero()).Kill(battle.Enemy());
        // The hero has to fall in the gap between the last monster's death and the change of room,
        // while the move onward is already under way.
        Driver.Wait(0.6f);
        battle.Kill(battle.Hero());

        Driver.Until(() => battle.Run.CurrentRoomNumber == 1);
        Assert.Equal([Dead, Active, Active], Team);

        // The reserve takes the place of the fallen, and the survivor, earlier in the team, chooses first.
        var (reserve, survivor) = (battle.Hero(), battle.Hero(1));
        Assert.Equal(Roster.Corvin.Id, reserve.Archetype!.Id);
        Assert.Same(reserve, battle.Game.AllyPositions[0].Occupant);
        battle.UntilTurnOf(survivor);
    }

    /// <summary>
    /// While Resurrecting, the fallen hero cannot be targeted and has no place in the turn order.
    /// The ability works once, so the second death goes the normal way to Dying.
    /// </summary>
    [Fact]
    public void AnAllyBringsTheFallenBackOnce()
    {
        var healer = Gifted(Roster.Ysolde, new() { playCondition = OnAllyDead, Card = AbilityCards.NotYet });
        var battle = StartInOneRoom([Roster.Aldric, healer], Goblin);
        var fallen = battle.UntilTurnOf(battle.Hero()).Hero();

        battle.Kill(fallen);
        Assert.True(fallen.Health!.Resurrecting);
        Assert.False(battle.Game.CanEnemyBeTargeted(battle.Enemy(), fallen));
        Assert.Null(battle.Turns.FindParticpant(fallen));

        battle.UntilTurnOf(fallen);
        Assert.True(fallen.Health.IsAlive());
        battle.Kill(fallen);
        Assert.Equal([Dying, Active], Team);
    }

    /// <summary>
    /// The second hero dies before its answer to the first death is played. If the first hero went
    /// on waiting for that answer, its slot would stay blocked. Instead both are dead and both
    /// reserves come in, whichever card the answer was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroWhoFallsBeforeAnsweringADeathTakesOnlyTheDeadWithIt(bool resurrects)
    {
        var answer = resurrects ? AbilityCards.NotYet : AbilityCards.OpeningShot;
        var gifted = Gifted(Roster.Ysolde, new() { playCondition = OnAllyDead, Card = answer });
        var battle = StartInOneRoom([Roster.Aldric, gifted, Roster.Wren, Roster.Hald], Goblin);
        var (first, second) = (battle.Hero(), battle.Hero(1));
        battle.Play(battle.UntilTurnOf(first).Hero().Hand[0], battle.Enemy()).Play(second.Hand[0], battle.Enemy());

        battle.Kill(first).Kill(second);

        Driver.Until(() => Team.SequenceEqual([Dead, Dead, Active, Active]));
        // Two reserves and the goblin: the dead are no longer listed as combatants.
        Assert.Equal(3, battle.UntilPlaying().Game.Combatants.Count);
    }

    /// <summary>
    /// Outright removal applies a DestroyCombatant effect in place of the usual kill, so both ways
    /// out can be held to the same outcome. The step afterwards lets the removal take hold.
    /// </summary>
    private void Remove(RunningFight battle, Combatant victim, bool outright)
    {
        if (outright)
            SceneObject.Template("Effect").Add<DestroyCombatant>().OnApply(victim.Object);
        else
            battle.Kill(victim);
        Driver.Step();
    }

    /// <summary>
    /// Effects without an ability, such as those from played cards, are left out.
    /// </summary>
    private static List<string> Boons(Combatant hero) =>
        [
            .. hero.GetActiveEffectsOfType<CardEffectBase>(false)
                .Where(effect => effect.Ability != null)
                .Select(effect => effect.title)
                .Order(),
        ];
}
