namespace Gauntlore.Client.Tests.Battle;

public sealed class RosterTests : FightTest
{
    [Fact]
    public void NeighboursStandInTheNextSlotsAndAGapPartsThem()
    {
        var battle = Start(
                new()
                {
                    Heroes = [Roster.Aldric],
                    Rooms =
                    [
                        [Goblin, Goblin, Goblin],
                    ],
                }
            )
            .UntilPlaying();
        var (game, left, middle, right) = (battle.Game, battle.Enemy(0), battle.Enemy(1), battle.Enemy(2));
        Assert.Equal([left, right], game.GetNeighbours(middle));
        Assert.Equal([middle], game.GetNeighbours(left));
        Assert.Null(game.GetFreeSlot(Game.EnemyFaction));

        battle.Kill(middle);
        Assert.Empty(game.GetNeighbours(left));
        Assert.Same(game.EnemyPositions[1], game.GetFreeSlot(Game.EnemyFaction));
        Assert.Null(game.GetFreeSlot(Game.AllyFaction));
    }

    [Fact]
    public void OnlyALivingTaunterDrawsEveryAttack()
    {
        var battle = Start(
                new()
                {
                    Heroes = [Roster.Aldric],
                    Rooms =
                    [
                        [Goblin, Goblin],
                    ],
                }
            )
            .UntilPlaying();
        var (game, hero, quiet, taunter) = (battle.Game, battle.Hero(), battle.Enemy(0), battle.Enemy(1));
        taunter.OnEffectAdded(new SceneObject("Taunt", taunter.Object).Add(new Taunt { permanent = true }).Object);

        Assert.Equal((false, true), (game.CanEnemyBeTargeted(hero, quiet), game.CanEnemyBeTargeted(hero, taunter)));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(taunter, game.GetRandomEnemyWhoCanBeTargeted(hero)));

        taunter.Health!.SetHealth(0, immediate: true);
        Assert.True(game.CanEnemyBeTargeted(hero, quiet));
    }

    [Fact]
    public void ACycledHeroGoesBehindThoseOnTheFieldButNotBehindTheReserve()
    {
        var battle = Start(
            new()
            {
                Heroes = [Roster.Aldric, Roster.Wren, Roster.Corvin],
                Rooms =
                [
                    [Goblin],
                ],
            }
        );
        var team = battle.Run.PlayerTeam;
        List<CombatTeamMember> before = [.. team.Members];

        team.CycleActiveMemberOrder();

        Assert.Equal([before[1], before[0], before[2]], team.Members);
    }
}
