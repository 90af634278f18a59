/*
 * Plays short battles and looks at the screen over them: which panels a mode shows, and where the
 * turn pointer floats. Both tests first advance to the hero's turn, since panels and pointer
 * depend on a round being played, and then let the driver run so that the interface can catch up.
 */
using Mode = Gauntlore.Rules.EGameMode;

namespace Gauntlore.Client.Tests.Battle;

public sealed class BattleHudTests : FightTest
{
    /// <summary>Shown or not, in the order: speed, progress, win streak, Pit timer, brag, boss-lair header.</summary>
    [Theory]
    [InlineData(Mode.Invalid, "110000", "000000")]
    [InlineData(Mode.Pit, "101000", "000000")]
    [InlineData(Mode.GuildWarBattle, "110010", "000010")]
    [InlineData(Mode.BossLair, "110000", "000001")]
    public void EachModeShowsItsPanelsWhileARoundIsPlayedAndAnInfoBoxHidesThem(
        Mode mode,
        string playing,
        string reading
    )
    {
        // These two modes pit heroes against heroes, so they get opponents in place of rooms with
        // monsters.
        var pvp = mode is Mode.Pit or Mode.GuildWarBattle;
        var battle = Start(
            new()
            {
                Heroes = [Roster.Aldric],
                Rooms = pvp
                    ? []
                    :
                    [
                        [Goblin],
                    ],
                Opponents = pvp ? [Roster.Wren] : [],
                Mode = mode,
            }
        );
        var game = battle.Game;

        // The modes bring panels of their own; the battle only decides when they show.
        (game.WinStreakUI, game.PitTimerUI) = (new("WinStreak", game.Object), new("PitTimer", game.Object));
        (game.bragObjectiveContainer, game.bossLairBattlegroundContainer) = (new("Brag"), new("BossLair"));
        battle.UntilTurnOf(battle.Hero());
        Assert.Equal(playing, Panels(game));

        InfoBoxUI.Show(battle.Enemy());
        // The panels change on the next update, not within Show. The brag panel stays up in a
        // guild war, and the boss-lair header appears only now.
        Driver.Step();
        Assert.Equal(reading, Panels(game));
    }

    [Fact]
    public void ThePointerFloatsOverWhoeverHasTheTurnAndNothingBehindTheCameraIsPlaced()
    {
        var battle = StartInOneRoom([Roster.Aldric, Roster.Wren], Goblin);
        var (game, hero) = (battle.Game, battle.UntilTurnOf(battle.Hero()).Hero());
        // Gives the pointer time to fade in and settle before its alpha and place are measured.
        Driver.Wait(1);

        var head = hero.Performer!.GetAttachment(AttachmentPoint.TextRoot)!.Position;
        Assert.True(game.WorldPosToUI(head, out var above));
        Assert.InRange(game.TurnPointer!.Alpha, 0.95f, 1);
        // It bobs by 10 and eases after a head that idles and a camera that drifts, so it trails by a few points.
        var pointer = game.TurnPointer.Object.LocalPosition;
        Assert.InRange(Vector3.Distance(above, pointer), 0, 15);
        // WorldPosToUI filters out heads that cannot be placed. The others must be over 30 away,
        // twice the slack allowed for the hero's own.
        foreach (var other in game.Combatants.Where(other => other != hero && other.Performer != null))
            if (game.WorldPosToUI(other.Performer!.GetAttachment(AttachmentPoint.TextRoot)!.Position, out var theirs))
                Assert.True(Vector3.Distance(theirs, pointer) > 30, $"The pointer is as near {other.Name}");

        var camera = game.MainCamera!.Object;
        // A point one unit behind the camera has no place on the screen, so the method answers
        // false.
        Assert.False(game.WorldPosToUI(camera.Position - camera.Forward, out _));
    }

    /// <summary>
    /// The array fixes which digit means which panel: "101000" is the speed button and the Pit
    /// timer.
    /// </summary>
    private static string Panels(Game game) =>
        string.Concat(
            new[]
            {
                game.SpeedButton,
                game.BattleProgressUI,
                game.WinStreakUI,
                game.PitTimerUI,
                game.bragObjectiveContainer,
                game.bossLairBattlegroundContainer,
            }.Select(panel => panel!.IsActive ? '1' : '0')
        );
}
