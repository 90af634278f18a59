using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The reward wheel over the map: the wheel of eight slices with its pointer on the left, the tier's rewards in a
/// numbered list on the right, the spins and the player's rank in the guild, and the rewards pop-up of a spin.
/// </summary>
public static class RewardWheelScreen
{
    public const int Slices = 8;
    private const float Diameter = 1000;
    private const float SliceRadius = 320;
    private const float SliceScale = 2.6f;

    private static readonly Shade[] SliceShades = [Palette.Violet, Palette.Plum.Dimmed(0.2f)];

    public static GuildWarRewardWheelUI Wheel =>
        Template<GuildWarRewardWheelUI>(screen =>
        {
            screen.Fill();
            screen.Object.Add(new StateMachine { FSM = Graph() });
            var ui = screen.ui = screen.Group("Wheel").Fill().EasingIn(1, Sfx.Open);
            // The map stands still under the wheel's veil, and so is drawn once while the wheel turns.
            ui.Require<EaseIn>().holdsWhatLiesUnder = true;
            ui.Add(new Image { Color = Palette.Ink.WithAlpha(0.72f), BlocksPointer = true });
            ui.Add(new Button { Glows = false, Lifts = false }).Sounding(Sfx.Back).Object.Add<BackButton>();

            var stage = ui.Group("Stage").Size(Diameter + 80, Diameter + 80).At(-430, -30);
            screen.wheel = Disc(stage.Group("Disc").Size(Diameter).At(0, 0));
            stage.Picture(Hub, "Hub").Size(180).At(0, 0);
            screen.arrow = stage.Picture(Pointer, "Pointer").Size(140, 170).Pin(Align.Top, 0, -30).Object;

            var side = ui.Panel().Named("Rewards").Size(880, 1320).At(520, -20);
            var column = side.AsColumn(14, Align.Center, new(44, 44, 150, 40));
            screen.title = side.Ribbon(width: 760);
            var info = screen.infoContainer = column.Column(6, Align.Center).Named("Info").High(130);
            screen.numSpinsText = info.Heading().Wrapping(false);
            screen.rankText = info.Text().Wrapping(false);
            var list = column.Well().Named("List").Wide(792).Grow();
            screen.rewardDescriptions = list.Column(8, Align.Top, new(16, 16, 16, 16)).Named("Lines").Fill();
            screen.rewardDescriptionPrefab = Line.Object;
            var buttons = column.Row(24).High(Controls.ButtonHeight);
            screen.leaderboardButton = buttons.RoundButton("podium", 110, Palette.Other).Named("Leaderboard");
            screen.guildRanksButton = buttons.RoundButton("three-friends", 110, Palette.Other).Named("GuildRanks");
            screen.spinButton = buttons.Button("GW_SPIN", Palette.Go, "cycle").Grow();

            (screen.leaderboardPrefab, screen.guildStandingPrefab) = (
                WarRankings.Board.Object,
                WarRankings.Standing.Object
            );
            screen.rewardPopUp = Embed(RewardTiles.PopUp, screen.Object);
            screen.rewardPopUp.Object.SetActive(false);
        });

    public static StateGraph Graph() =>
        new StateGraph("RewardWheel")
            .In("Wheel")
            .On("ShowRewardPopUp", "RewardPopUp")
            .In("RewardPopUp")
            .On("Back", "Wheel");

    /// <summary>A line of the list: its number, the reward's picture and what it gives, on alternate grounds.</summary>
    public static GuildWarRewardDescription Line =>
        Template<GuildWarRewardDescription>(line =>
        {
            line.Object.Size(740, 92);
            line.bg = line.Surface(Art.Rounded, "Ground").Fill();
            (line.oddNumberColor, line.evenNumberColor) = (
                Palette.Violet.Dark.WithAlpha(0.85f),
                Palette.Plum.Light.WithAlpha(0.6f)
            );
            var row = line.Group("Row").Fill().AsRow(20, Align.Left, new(18, 18, 6, 6));
            line.numberText = row.Heading().Wrapping(false).Wide(60);
            line.iconPosition = row.Group("Icon").Size(100, 84);
            line.descriptionText = row.Text().Aligned(Align.Left).Grow();
        });

    /// <summary>
    /// The turning part: the painted face, and a slice for each reward. Slice k lies clockwise from the pointer by k
    /// slices, so that the wheel turned forward by k slices brings it under the pointer.
    /// </summary>
    private static SpinningWheel Disc(SceneObject disc)
    {
        var wheel = disc.Add(
            new SpinningWheel
            {
                animationCurveStarting = Curve.Smooth((0, 0), (1, 1)),
                animationCurveKeepSpinning = Curve.Linear((0, 0), (1, 1)),
                animationCurveStopping = new Curve(new CurveKey(0, 0, 2.2f, 2.2f), new CurveKey(1, 1)),
                startNumSpins = 1,
                startTotalTime = 1,
                continueNumSpins = 2,
                continueTotalTime = 1,
                stopNumSpins = 2,
                stopTotalTime = 3,
            }
        );
        disc.Picture(Face, "Face").Fill();
        var angle = 360f / Slices;
        for (var k = 0; k < Slices; k++)
        {
            var direction = (90 - k * angle) * Maths.DegreesToRadians;
            var slice = disc.Group($"Slice{k}").Size(1);
            slice.Pin(Align.Center, SliceRadius * MathF.Cos(direction), SliceRadius * MathF.Sin(direction));
            // Its reward sits tilted by a fixed amount within the slice; the slice takes that back, so the reward stands
            // upright under the pointer.
            slice.LocalEulerAngles = new(0, 0, -k * angle - 20);
            slice.LocalScale = new(SliceScale, SliceScale, 1);
            wheel.slices.Add(slice);
        }
        return wheel;
    }

    private static Sprite Face =>
        Picture(
            1024,
            1024,
            canvas =>
            {
                const float Centre = 512;
                const float Radius = 500;
                var angle = 360f / Slices;
                canvas.Circle(Centre, Centre + 8, Radius, Flat(Palette.Ink.WithAlpha(0.5f), 10));
                for (var k = 0; k < Slices; k++)
                {
                    var wedge = Wedge(
                        Centre,
                        Radius,
                        (-90 + (k - 0.5f) * angle) * Maths.DegreesToRadians,
                        angle * Maths.DegreesToRadians
                    );
                    var shade = SliceShades[k % SliceShades.Length];
                    canvas.Shape(wedge, Radial(Centre, Centre, Radius, shade.Dark, shade.Light));
                    canvas.Shape(wedge, Flat(Palette.Gold.Dark).Stroked(6));
                }
                canvas.Circle(Centre, Centre, Radius - 6, Flat(Palette.Gold.Light).Stroked(14));
                canvas.Circle(Centre, Centre, Radius, Flat(Palette.Ink).Stroked(6));
                for (var k = 0; k < Slices; k++)
                {
                    var at = (-90 + (k + 0.5f) * angle) * Maths.DegreesToRadians;
                    var (x, y) = (Centre + (Radius - 6) * MathF.Cos(at), Centre + (Radius - 6) * MathF.Sin(at));
                    canvas.Circle(x, y, 16, Flat(Palette.Ink));
                    canvas.Circle(x, y, 11, Flat(Palette.Gold.Light));
                }
            }
        );

    /// <summary>A slice of the face as a path: from the centre out, along the rim clockwise, and back.</summary>
    private static string Wedge(float centre, float radius, float from, float sweep)
    {
        var (x1, y1) = (centre + radius * MathF.Cos(from), centre + radius * MathF.Sin(from));
        var (x2, y2) = (centre + radius * MathF.Cos(from + sweep), centre + radius * MathF.Sin(from + sweep));
        return string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"M {centre} {centre} L {x1} {y1} A {radius} {radius} 0 0 1 {x2} {y2} Z"
        );
    }

    private static Sprite Hub =>
        Picture(
            256,
            256,
            canvas =>
            {
                canvas.Circle(128, 134, 118, Flat(Palette.Ink.WithAlpha(0.6f), 6));
                canvas.Circle(128, 128, 118, Radial(110, 100, 130, Palette.Gold.Light, Palette.Gold.Dark));
                canvas.Circle(128, 128, 118, Flat(Palette.Ink).Stroked(6));
                canvas.Silhouette("crossed-swords", Brush.Square(128, 128, 150), Flat(Palette.Ink.WithAlpha(0.8f)));
            }
        );

    /// <summary>A gold pointer that hangs over the wheel's top and points down into it.</summary>
    private static Sprite Pointer =>
        Picture(
            160,
            200,
            canvas =>
            {
                const string Outline = "M 80 190 L 18 40 Q 80 -10 142 40 Z";
                canvas.Shape(Outline, Flat(Palette.Ink.WithAlpha(0.5f), 6));
                canvas.Shape(Outline, Linear(new(0, 0), new(0, 200), Palette.Gold.Light, Palette.Gold.Dark));
                canvas.Shape(Outline, Flat(Palette.Ink).Stroked(7));
                canvas.Circle(80, 52, 18, Flat(Palette.Crimson.Light));
                canvas.Circle(80, 52, 18, Flat(Palette.Ink).Stroked(4));
            }
        );
}
