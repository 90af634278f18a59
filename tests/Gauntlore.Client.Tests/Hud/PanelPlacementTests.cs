/*
 * Starts a fight for each arena, screen size and party of one or two heroes, lets it settle, and
 * counts how many mesh points of each fighter fall inside each fighter's plate. Both sides of that
 * comparison must be in the main canvas's units: PointsOf sends vertices through Project, and
 * OnCanvas converts the plate's corners.
 */
namespace Gauntlore.Client.Tests.Hud;

/// <summary>From the battle camera, panels and figures at rest stay clear of each other.</summary>
public sealed class PanelPlacementTests
{
    // A big figure that turns to face its target may swing a corner of its cloak, a fiftieth of it at most, over its own plate.
    private const int OwnSliver = 50;

    [Theory]
    [InlineData("glade", 1280, 720)]
    [InlineData("glade", 1024, 768)]
    [InlineData("crypt", 1280, 720)]
    [InlineData("crypt", 1024, 768)]
    [InlineData("heights", 1280, 720)]
    [InlineData("heights", 1024, 768)]
    [InlineData("forge", 1280, 720)]
    [InlineData("forge", 1024, 768)]
    public void NoPanelCoversAFigure(string arena, int width, int height)
    {
        foreach (var heroes in new[] { 1, 2 })
        {
            // Each party size gets a new world, disposed before the next one is made.
            using var game = new TestWorld(new() { ScreenSize = new(width, height) });
            var battle = new Fight
            {
                Heroes = heroes == 1 ? [Roster.Aldric] : [Roster.Aldric, Roster.Corvin],
                Rooms = [MonstersOf(arena)],
                Arena = $"arena_{arena}",
            }.Start(game);
            game.UntilHandIsReady();
            game.Wait(1);

            var fighters = battle.Game.Combatants;
            foreach (var owner in fighters)
            {
                var plate = OnCanvas(battle.Game, owner.UI!.MasterCanvas.Object);
                foreach (var other in fighters)
                {
                    var points = PointsOf(battle.Game, other).ToList();
                    var covered = points.Count(plate.Contains);
                    // Integer division rounds down: 1240 points allow 24 on the fighter's own
                    // plate, and fewer than 50 allow none. Another fighter's plate may not cover a
                    // single point.
                    var allowed = other == owner ? points.Count / OwnSliver : 0;
                    Assert.True(
                        covered <= allowed,
                        $"{arena} at {width}x{height} with {heroes} heroes: the plate of {owner.Name} covers {covered} points of {other.Name}, of {points.Count}"
                    );
                }
            }
        }
    }

    /// <summary>
    /// The forge takes the default arm, so an arena added to the test without an arm here would be
    /// filled with the forge's monsters.
    /// </summary>
    private static Combatant[] MonstersOf(string arena) =>
        arena switch
        {
            "glade" => [Monsters.GoblinScrapper, Monsters.TollmasterGrub, Monsters.GoblinPelter],
            "crypt" => [Monsters.Rattler, Monsters.BarrowWarden, Monsters.ShushingWidow],
            "heights" => [Monsters.GutterRook, Monsters.BelfrySexton, Monsters.AbbotThunderquill],
            _ => [Monsters.SlagOgre, Monsters.KingClinker, Monsters.SootImp],
        };

    /// <summary>Every corner of the figure's meshes, its weapons included and its shadow left out, on the canvas.</summary>
    private static IEnumerable<Vector2> PointsOf(Game game, Combatant fighter)
    {
        var body = fighter.Performer!.Object;
        // A body's vertices follow its pose, so each is moved by the pose of its own bone. The
        // rigid parts further down need only their object's transform.
        foreach (var model in body.GetAllInChildren<BodyRenderer>())
            for (var i = 0; i < model.Mesh!.Vertices.Length; i++)
                yield return Project(
                    game,
                    Vector3.Transform(model.Mesh.Vertices[i], model.PoseOf(model.Mesh.BoneOf(i)))
                );
        // Shadows are told apart by name alone, so a shadow mesh whose name lacks "Shadow" would
        // be counted as part of the figure.
        foreach (var part in body.GetAllInChildren<MeshRenderer>())
            if (part.Mesh != null && !part.Object.Name.Contains("Shadow"))
                foreach (var corner in part.Mesh.Vertices)
                    yield return Project(game, Vector3.Transform(corner, part.Object.LocalToWorld));
    }

    private static Vector2 Project(Game game, Vector3 point)
    {
        // A point that cannot be projected fails the test instead of being dropped from the count.
        Assert.True(game.WorldPosToUI(point, out var onCanvas));
        return onCanvas.AsVector2();
    }

    private static Rect OnCanvas(Game game, SceneObject element)
    {
        var canvas = game.MainCanvas!.Object.Rect!;
        var frame = canvas.WorldCorners();
        // Corners 0 and 2 lie opposite each other, so their mean is the middle, and the width
        // between them over the canvas's own width gives world units per canvas unit. If 1280
        // canvas units span 12.8 in the world, the scale is 0.01, and a corner 1 to the right of
        // the middle lands at x = 100.
        var (middle, scale) = ((frame[0] + frame[2]) / 2, MathF.Abs(frame[2].X - frame[0].X) / canvas.Size.X);
        var corners = element.Rect!.WorldCorners().Select(corner => ((corner - middle) / scale).AsVector2()).ToList();
        // Taking the smallest and largest coordinates makes the result independent of the order of
        // the corners.
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
