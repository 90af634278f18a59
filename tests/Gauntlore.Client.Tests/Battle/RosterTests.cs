/*
 * Checks where fighters stand and what follows from it: spacing of the rows, neighbours, free
 * slots, who may be attacked, and the order of the hero team. Most tests start a one-room fight,
 * change one fighter and ask the game again.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class RosterTests : FightTest
{
    /// <summary>
    /// Rows are centred on zero, with allies 3 apart and enemies 3.5 apart. The enemy row has three
    /// slots even for a lone summoner, who takes index 1, the one at 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { 1.5f, -1.5f }, new[] { 3.5f, 0, -3.5f }, 0)]
    [InlineData(1, true, new[] { 0f }, new[] { 3.5f, 0, -3.5f }, 1)]
    public void TheRowsAreSpacedAroundTheirMarkersAndALoneSummonerStandsInTheMiddle(
        int heroes,
        bool summoner,
        float[] allies,
        float[] enemies,
        int firstMonsterSlot
    )
    {
        var battle = Start(
            new()
            {
                Heroes = [.. new Hero[] { Roster.Aldric, Roster.Wren, Roster.Corvin }.Take(heroes)],
                MaxActive = heroes,
                Rooms = [summoner ? [Monsters.MotherTallow] : [Goblin, Goblin, Goblin]],
            }
        );
        var game = battle.Game;

        Assert.Equal(allies, game.AllyPositions.Select(slot => slot.Object.LocalPosition.X));
        Assert.Equal(enemies, game.EnemyPositions.Select(slot => slot.Object.LocalPosition.X));
        Assert.All(game.AllyPositions, slot => Assert.Equal(2, slot.TotemSlots.Count));
        Assert.All(game.EnemyPositions, slot => Assert.Empty(slot.TotemSlots));
        Assert.Same(battle.Enemy(), game.EnemyPositions[firstMonsterSlot].Occupant);

        // Only the heroes run into the first room.
        Assert.All(game.Combatants, fighter => Assert.Equal(fighter.Faction == 0, fighter.Performer!.IsRunning()));
    }

    [Fact]
    public void NeighboursStandInTheNextSlotsAndAGapPartsThem()
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin, Goblin, Goblin).UntilPlaying();
        var (game, left, middle, right) = (battle.Game, battle.Enemy(0), battle.Enemy(1), battle.Enemy(2));
        Assert.Equal([left, right], game.GetNeighbours(middle));
        Assert.Equal([middle], game.GetNeighbours(left));
        Assert.Null(game.GetFreeSlot(Game.EnemyFaction));

        // Neighbours are judged by slot and not by who is next alive, so the death leaves the
        // outer two without any and frees slot 1.
        battle.Kill(middle);
        Assert.Empty(game.GetNeighbours(left));
        Assert.Same(game.EnemyPositions[1], game.GetFreeSlot(Game.EnemyFaction));
        Assert.Null(game.GetFreeSlot(Game.AllyFaction));
    }

    [Fact]
    public void OnlyALivingTaunterDrawsEveryAttack()
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin, Goblin).UntilPlaying();
        var (game, hero, quiet, taunter) = (battle.Game, battle.Hero(), battle.Enemy(0), battle.Enemy(1));
        taunter.OnEffectAdded(new SceneObject("Taunt", taunter.Object).Add(new Taunt { permanent = true }).Object);

        Assert.Equal((false, true), (game.CanEnemyBeTargeted(hero, quiet), game.CanEnemyBeTargeted(hero, taunter)));
        // The choice is random, so it is repeated; a single draw could hit the taunter by luck.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(taunter, game.GetRandomEnemyWhoCanBeTargeted(hero)));

        // The taunt is still attached, but at zero health it no longer shields the others.
        taunter.Health!.SetHealth(0, immediate: true);
        Assert.True(game.CanEnemyBeTargeted(hero, quiet));
    }

    [Fact]
    public void ACycledHeroGoesBehindThoseOnTheFieldButNotBehindTheReserve()
    {
        var battle = StartInOneRoom([Roster.Aldric, Roster.Wren, Roster.Corvin], Goblin);
        var team = battle.Run.PlayerTeam;
        // Copied, because comparing the team's own list after the cycle could mean comparing it
        // with itself.
        List<CombatTeamMember> before = [.. team.Members];

        team.CycleActiveMemberOrder();

        // Two heroes are on the field and swap places; the third, in reserve, stays last.
        Assert.Equal([before[1], before[0], before[2]], team.Members);
    }
}
