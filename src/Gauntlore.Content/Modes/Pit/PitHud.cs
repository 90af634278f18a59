/*
 * Builds two plates for the battle's HUD layer, one for the win streak and one for the
 * tournament's remaining time. Each getter lays out its plate, keeps the changing labels in its
 * component, and last hands the plate to BattleScene.Game, through which the battle can reach it.
 * The texts that change are left unset here.
 */
namespace Gauntlore.Content.Modes;

/// <summary>In a fight of the Pit: the win streak with its bonus and deadline, and the tournament's last minutes.</summary>
public static class PitHud
{
    public static WinStreakUI Streak =>
        Piece<WinStreakUI>(
            BattleScene.HudLayer,
            streak =>
            {
                var plate = streak.Size(420, 150).Pin(Align.TopRight, 40, 290).Object;
                plate.Add(new Image { Sprite = Art.Plate(Palette.Plum, Palette.Gold, 22, 4) });
                // Of the plate's 150, the padding leaves 130; the rows take 64 + 2 + 50 = 116.
                var column = plate.Group("Column").Fill().AsColumn(2, Align.Center, new(16, 10, 16, 10));
                var line = column.Row(10).High(64);
                line.Icon(Art.Icon("flame", Palette.Fire), 56);
                line.Text("HUD_WIN_STREAK").Wrapping(false);
                streak.winStreak = line.Heading().Wrapping(false);
                var bonus = column.Row(16).High(50);
                streak.winStreakBonus = bonus.Text().FontSized(36).Wrapping(false);
                streak.winStreakEnd = bonus.Text().FontSized(36).Wrapping(false);
                // The game is given the plate's object, not the WinStreakUI component on it.
                BattleScene.Game.WinStreakUI = plate;
            }
        );

    public static PitTimerUI Timer =>
        Piece<PitTimerUI>(
            BattleScene.HudLayer,
            timer =>
            {
                // Placed above the streak in the same corner: it ends at 180 + 96 = 276, and the
                // streak begins at 290. Change either height or offset with the other in mind.
                var plate = timer.Size(420, 96).Pin(Align.TopRight, 40, 180).Object;
                plate.Add(new Image { Sprite = Art.Plate(Palette.Plum, Palette.Crimson, 22, 4) });
                var line = plate.Row(10).Fill(16, 8, 16, 8);
                line.Icon(Icons.Time, 56);
                line.Text("ARENA_CURRENT_EVENT_END").Wrapping(false);
                timer.eventTimer = line.Heading().Wrapping(false);
                BattleScene.Game.PitTimerUI = plate;
            }
        );
}
