/*
 * Follows the crescendo banner and turn counter through a fight in Pit mode. The first rise comes
 * by itself on turn 2 and must be announced once; the second is raised by hand while an info box
 * is open, and both its banner and its new figure must wait until the box closes.
 */
using Gauntlore.Client.Tests.Battle;
using Mode = Gauntlore.Rules.EGameMode;

namespace Gauntlore.Client.Tests.Hud;

public sealed class CrescendoDisplayTests : FightTest
{
    [Fact]
    public void EachRiseIsAnnouncedOnceAndOneWhileABoxIsOpenWhenItCloses()
    {
        var crescendo = BattleCrescendoManager.Instance;
        // The only rise is due on turn 2, so on turn 1 the counter shows one turn remaining. Level
        // 1 reads as 25 and level 2 as 50.
        crescendo.AbilityLevelsAtTurns = [new() { GameTurn = 2, AbilityLevel = 1 }];
        var battle = Start(
                new()
                {
                    Heroes = [new(Roster.Aldric) { AutoPlay = true }],
                    Opponents = [Roster.Wren],
                    Mode = Mode.Pit,
                }
            )
            .UntilPlaying();
        var (game, banner) = (battle.Game, battle.Game.LimitBreakAnnounce!);
        var display = game.BattleCrescendoTurns!.Require<BattleCrescendoUI>();
        Driver.Until(() => battle.Run.CurrentTurn == 1).Step();
        Assert.False(game.BattleCrescendoUI!.IsActive);
        Assert.Equal("BATTLE_CRESCENDO_TURNS_REMAINING".LocaliseFormat(25f, 1), display.TurnsText.Text);

        Driver.Until(() => battle.Run.CurrentTurn == 2).Step();
        Assert.True(banner.Object.IsActive && game.BattleCrescendoUI.IsActive);
        Assert.Equal("BATTLE_CRESCENDO_DAMAGE_INCREASED".LocaliseFormat(25f), banner.ItemDesc.Text);
        Assert.False(display.TurnsContainer.IsActive);
        // Thirty steps after the banner closes it must not have come back.
        Driver.Until(() => !banner.Object.IsActive, seconds: 5).Step(30);
        Assert.False(banner.Object.IsActive);

        InfoBoxUI.Show(battle.Enemy());
        // The entry is changed in place before Raise is called, yet the text below still reads 25
        // while the box is open.
        crescendo.AbilityLevelsAtTurns[0].AbilityLevel = 2;
        crescendo.Raise(game.Combatants);
        Driver.Step(30);
        Assert.False(banner.Object.IsActive);
        Assert.Equal("BATTLE_CRESCENDO_BONUS".LocaliseFormat(25f), display.Text.Text);

        InfoBoxUI.Instance!.Close();
        Driver.Step(2);
        Assert.True(banner.Object.IsActive);
        Assert.Equal("BATTLE_CRESCENDO_BONUS".LocaliseFormat(50f), display.Text.Text);
    }
}
