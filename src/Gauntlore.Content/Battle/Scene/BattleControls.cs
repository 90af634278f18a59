/*
 * Builds the battle's standing controls as pieces on the layers of BattleScene and hands most of
 * them to the fields of Game, which drives them from there. The turn counter hangs under the room
 * counter and moves with it. The pause button and the pause menu lie on different layers and are
 * joined by a small state machine: buttons send it events, and only Quit calls the controller
 * directly. The tap area that ends a round and the pointer over the acting figure are built here
 * as well.
 */
using static Gauntlore.Content.Battle.BattleScene;

namespace Gauntlore.Content.Battle;

/// <summary>The corners of the battle's top edge: how far the run has come on the left, speed and pause on the right.</summary>
public static class BattleControls
{
    private const float Margin = 32;
    private const float ButtonSize = 124;
    private const float PlateWidth = 380;

    public static SceneObject RoomCounter =>
        Piece(
            HudLayer,
            counter =>
            {
                BattleScene.Game.BattleProgressUI = counter.Size(PlateWidth, 92).Pin(Align.TopLeft, Margin, Margin);
                var plate = counter.Picture(Art.Pill(92, Palette.Plum, Palette.Gold), "Plate");
                BattleScene.Game.BattleProgressText = plate.Caption().Fill(28, 0, 28, 0);
            }
        );

    /// <summary>The ring around the hourglass drains as a notch passes.</summary>
    public static SceneObject TurnCounter =>
        Piece(
            RoomCounter,
            counter =>
            {
                // The room counter is 92 high, so an offset of 108 from its top leaves a gap of 16
                // below it.
                counter.Size(280, 76).Pin(Align.TopLeft, 0, 108);
                // Insets of 8 above and below leave 76 - 16 = 60, the height that the pill is
                // drawn for. The plate starts 30 in, behind the gauge, and its text another 52 in,
                // at 82, just clear of the gauge's 76.
                var plate = counter.Picture(Art.Pill(60, Palette.Plum), "Plate").Fill(30, 8, 0, 8);
                BattleScene.Game.CurrentTurnText = plate.Caption().FontSized(36).Fill(52, 0, 20, 0);

                var gauge = counter.Icon(Art.Disc(Palette.Plum), 76).Named("Gauge").Pin(Align.Left);
                // The two sectors lie on the same ring, one starting empty and one full, and run
                // in opposite directions. The hourglass is added after them so that neither covers
                // it.
                BattleScene.Game.TurnsFillOutline = Sector(Palette.Violet.Dark, FillMode.Anticlockwise, 0);
                BattleScene.Game.TurnsFill = Sector(Palette.Amber.Dark, FillMode.Clockwise, 1);
                gauge.Icon("hourglass", 44).At(0, 0);

                Image Sector(Color color, FillMode mode, float amount) =>
                    gauge
                        .Picture(Art.Circle, "Sector")
                        .Fill(9)
                        .Tinted(color)
                        .With(image => (image.Fill, image.FillAmount) = (mode, amount));
            }
        );

    /// <summary>A disc with one arrow for each step of speed.</summary>
    public static SceneObject SpeedButton =>
        Piece(
            HudLayer,
            button =>
            {
                var game = BattleScene.Game;
                // The pause button takes up 32 to 156 from the right edge, so 124 + 2 * 32 = 188
                // leaves one margin between the two.
                game.SpeedButton = button
                    .Size(ButtonSize)
                    .Pin(Align.TopRight, ButtonSize + (2 * Margin), Margin)
                    .Hidden();
                // This disc has to stay the first child of the button, because BattleSceneRule
                // counts the images in that child. The spacing of -26 lets each arrow, 52 wide,
                // cover half of its neighbour.
                var disc = button.Surface(Art.Disc(Palette.Plum), "Speed").AsRow(-26, padding: new(8, 0, 0, 0));
                // Counting starts at 1 because the disc is an image too: with one arrow fewer than
                // SpeedImages the total comes out exact.
                for (var step = 1; step < Client.Battle.Game.SpeedImages; step++)
                    disc.Icon("play-button", 52);
                disc.Tappable().Hinted("HUD_SPEED_HINT", plateOn: button).Calls(game, nameof(game.ToggleGameSpeed));
            }
        );

    public static Button PauseButton =>
        Piece(
            HudLayer,
            corner =>
                corner
                    .Size(ButtonSize)
                    .Pin(Align.TopRight, Margin, Margin)
                    .RoundButton("pause-button", ButtonSize)
                    .Hinted("HUD_PAUSE_HINT")
                    .Named("Pause")
                    .At(0, 0)
        );

    /// <summary>Resume, the settings and Quit. The settings take over the pause while they are open.</summary>
    public static PauseController PauseMenu =>
        Piece(
            MenuLayer,
            menu =>
            {
                menu.Fill();
                var machine = menu.Add(new StateMachine { FSM = PauseGraph });
                var pause = menu.Add(new PauseController { pauseButton = PauseButton.Object });
                // The events must be spelt as in PauseGraph. The pause button sends Activate; the
                // window's cross, Resume and Options send Deactivate.
                PauseButton.Sends(machine, "Activate");

                var window = menu.Window("SETTINGS_PAUSED", PauseWidth);
                window.Close.Sends(machine, "Deactivate");
                pause.ui = window.Root.Hidden();
                var body = window.Body;
                body.Require<ColumnLayout>().Spacing = 28;
                MenuButton("SETTINGS_RESUME", Palette.Go, "play-button").Sends(machine, "Deactivate");
                var options = MenuButton("SETTINGS_TITLE", null, "cog").Named("Options").Sends(machine, "Deactivate");
                MenuButton("SETTINGS_QUIT_DUNGEON", Palette.Danger, "exit-door")
                    .Hinted("SETTINGS_QUIT_DUNGEON_HINT", width: 1000)
                    .Calls(pause, nameof(pause.QuitDungeon));

                // The settings are given the Options button, which therefore has two jobs: it ends
                // this menu's pause and belongs to the settings menu.
                SettingsMenu.Place(menu, options, inBattle: true);
                return pause;

                Button MenuButton(string tag, Shade? shade, string icon) =>
                    body.Button(tag, shade, icon).Size(PauseWidth - 112, Controls.ButtonHeight);
            }
        );

    private const float PauseWidth = 900;

    /// <summary>
    /// Each state answers a single event, so a second Activate while the menu is already active
    /// finds no edge to follow.
    /// </summary>
    private static StateGraph PauseGraph =>
        new StateGraph("Pause").In("Inactive").On("Activate", "Active").In("Active").On("Deactivate", "Inactive");

    /// <summary>A tap anywhere cuts the last celebration short.</summary>
    public static SceneObject TapToExit =>
        Piece(
            OverlayLayer,
            area =>
            {
                var game = BattleScene.Game;
                game.tapToExit = area.Fill().Hidden().EasingIn(1);
                // The image is invisible but catches the pointer, which gives the button below a
                // surface over the whole area.
                area.Add(new Image { Color = Color.Clear, BlocksPointer = true });
                area.Add(new Button { Glows = false, Lifts = false })
                    .Calls(game, nameof(game.ReportRoundResults))
                    .Sounding(SoundManager.ESound.BUTTON_GENERIC);
                var plate = area.Picture(Art.Pill(84, Palette.Plum), "Plate")
                    .Size(560, 92)
                    .Pin(Align.Bottom, 0, 64)
                    .AsRow(0, Align.Center, new(56, 56, 0, 4))
                    .Fitted(width: true, height: false);
                plate.Caption("HUD_TAP_TO_CONTINUE").FontSized(44);
                plate.Object.Add(new UIPulse { MaxScale = 1.04f, PulseSpeed = 3 });
            },
            order: -1
        );

    /// <summary>Floats over whoever has the turn.</summary>
    public static SceneObject TurnPointer =>
        Piece(
            FieldLayer,
            pointer =>
            {
                // The pointer has no size, so its position is the very point that the arrow is
                // placed from. It starts transparent and is handed over as an opacity group, so it
                // is shown by raising Alpha.
                BattleScene.Game.TurnPointer = pointer.Size(0, 0).At(0, 0).Add(new OpacityGroup { Alpha = 0 });
                // The icon points right; a turn of -90 about Z makes it point down from 30 above.
                pointer.Icon(Art.Icon("play-button", Palette.Amber), 96).At(0, 30).Object.LocalEulerAngles = new(
                    0,
                    0,
                    -90
                );
            }
        );
}
