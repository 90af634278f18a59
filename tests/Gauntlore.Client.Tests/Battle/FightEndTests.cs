/*
 * Plays a guild duel to check that a side whose last fighters are only waiting to be resurrected
 * has lost.
 */
using Mode = Gauntlore.Rules.EGameMode;

namespace Gauntlore.Client.Tests.Battle;

public sealed class FightEndTests : FightTest
{
    [Fact]
    public void ASideLeftWithOnlyThoseWaitingToBeBroughtBackHasLost()
    {
        var battle = Start(
                new()
                {
                    Heroes = [Roster.Aldric],
                    Opponents = [Roster.Hald, Roster.Ysolde],
                    Mode = Mode.GuildDuel,
                }
            )
            .UntilPlaying();
        var waiting = battle.Enemy(0).Health!;
        // Set before health drops to zero, so the fighter is already waiting when it falls and
        // GetAllies leaves it out.
        waiting.Resurrecting = true;
        waiting.SetHealth(0, immediate: true);

        battle.Kill(battle.Enemy(1));

        Assert.Empty(battle.Game.GetAllies(Game.EnemyFaction));
        Assert.True(battle.UntilOver(seconds: 10));
    }
}
