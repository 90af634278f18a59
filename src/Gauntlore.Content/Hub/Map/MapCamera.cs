/*
 * Sets up how the map is viewed and lit. AddUnder lays an invisible ground, adds the camera, fog
 * and sun, and returns a TouchCamera with its named poses; it also hands the sun's state machine
 * to the WorldMap. Back turns a distance into an offset at the fixed pitch, and both the poses and
 * the boxes that limit the camera are derived from it. Day and night share one camera and one sun,
 * between which MapDaylight holds two looks.
 */
namespace Gauntlore.Content.Hub;

/// <summary>The map's camera with its poses, and the light that it sees by day and by night.</summary>
public static class MapCamera
{
    private const float Pitch = 40;
    private const float TownDistance = 68;
    private const float WildsDistance = 78;

    private static readonly Vector3 TownCentre = new(0, 0, 2.5f);

    /// <summary>
    /// The fog starts at 84, beyond the distances of 68 and 78 from which town and wilds are
    /// viewed, so what the camera looks at stays clear of haze.
    /// </summary>
    private static readonly Mood Day = Mood.Day with
    {
        Sun = Color.Hex(0xfff6dc),
        Shadows = Color.Hex(0xa8a8d4),
        Haze = Color.Hex(0xb4def4),
        Zenith = default,
        FogStart = 84,
        FogEnd = 190,
        Vignette = 0.7f,
    };

    // A moonlit sun at half strength: the ground and houses stay readable while what glows by itself, the
    // windows, lamps and the fountain, carries the picture.
    private const float Moonlight = 0.5f;

    /// <summary>
    /// Only the sun, shadows and haze are taken from this mood, by Look in AddSun; the camera and
    /// the fog are made from Day.
    /// </summary>
    private static readonly Mood Night = Mood.Night with
    {
        Sun = Color.Hex(0x8c94f0),
        Shadows = Color.Hex(0x4c4498),
        Haze = Color.Hex(0x1c1a48),
    };

    public static TouchCamera AddUnder(SceneObject root, WorldMap map)
    {
        var ground = new SceneObject("Ground", root) { Layer = TouchCamera.GroundLayer };
        // One unit thick and centred at -0.5, the box has its upper face at height 0, level with
        // the top of the land.
        ground.Add(new BoxCollider { Center = new(0, -0.5f, 20), Size = new(600, 1, 600) });

        var view = Day.AddCamera(root, TownCentre + Back(TownDistance), TownCentre, fieldOfView: 30);
        (view.Near, view.Far) = (8, 320);
        view.Object.Add(Day.ToFastFog());
        map.Sun = AddSun(root, view);

        // These boxes enclose the camera, not the ground it looks at, so each centre is a
        // looked-at point plus Back. The town's lets the camera move 10 to either side and 6 back
        // and forth.
        var town = Bounds(root, "Town", TownCentre + Back(TownDistance), 20, 12);
        var wilds = Bounds(root, "Wilds", new Vector3(0, 0, 29.6f) + Back(WildsDistance), 30, 18);
        var inn = Bounds(root, "Tavern", Sites.Tavern + new Vector3(-1, 0, -1.5f) + Back(40), 10, 6);
        var everywhere = Bounds(root, "Everywhere", new Vector3(0, 0, 20) + Back(50), 110, 100);
        return view.Object.Add(
            new TouchCamera
            {
                DefaultCameraBounds = town,
                friction = 0.88f,
                stayInBoundsForce = 0.3f,
                maxDistOutsideBounds = 6,
                CameraOverrides = new()
                {
                    ["MainMap"] = Pose(TownDistance, 0.7f, null, centred: true),
                    ["Campaign"] = Pose(WildsDistance, 0.8f, wilds, centred: true),
                    ["Tavern"] = Pose(40, 0.6f, inn, centred: true),
                    ["MapZoomIn"] = CloseUp(everywhere),
                    ["MapZoomOut"] = Pose(TownDistance, 0.6f, null, centred: true),
                    ["DungeonZoomIn"] = CloseUp(everywhere),
                    // Backing out of a location, or coming home from one of its dungeons, lands on the
                    // campaign view just as the town's road there does.
                    ["DungeonZoomOut"] = Pose(WildsDistance, 0.7f, wilds, centred: true),
                    ["InTheClouds"] = Pose(150, 0, everywhere),
                    ["MapIntro"] = Pose(TownDistance, 3, null, centred: true),
                },
            }
        );
    }

    /// <summary>From the point that the camera looks at to the camera.</summary>
    private static Vector3 Back(float distance) => Quaternion.Euler(Pitch, 0, 0).Rotate(-Vector3.UnitZ * distance);

    private static TouchCamera.OverrideData Pose(
        float distance,
        float seconds,
        BoxCollider? bounds,
        bool centred = false
    ) =>
        new()
        {
            CameraOffset = Back(distance),
            Rotation = Quaternion.Euler(Pitch, 0, 0),
            Time = seconds,
            CameraBounds = bounds,
            MoveToCentreOfBounds = centred,
        };

    private static TouchCamera.OverrideData CloseUp(BoxCollider bounds)
    {
        // The extra 2 raises the camera without changing its angle: the offset's height goes from
        // about 19.3 to 21.3.
        var pose = Pose(30, 0.5f, bounds);
        (pose.ZoomedIn, pose.CameraOffset.Y) = (true, pose.CameraOffset.Y + 2);
        return pose;
    }

    /// <summary>Switched off, so that it is only measured and never catches a click.</summary>
    private static BoxCollider Bounds(SceneObject root, string name, Vector3 centre, float width, float depth) =>
        new SceneObject($"{name} bounds", root).Add(
            new BoxCollider
            {
                Center = centre,
                Size = new(width, 300, depth),
                Enabled = false,
            }
        );

    /// <summary>
    /// LightUp comes first, because the atmosphere is fetched from the sun it returns. The night
    /// look alone carries extra objects, which AddNightLife creates here, and the events Sun_Rise
    /// and Sun_Set lead to the states Day and Night.
    /// </summary>
    private static StateMachine AddSun(SceneObject root, Camera view)
    {
        var sun = Day.LightUp(root);
        var daylight = new MapDaylight
        {
            sun = sun,
            air = sun.Require<SceneAtmosphere>(),
            view = view,
            day = Look(Day, 1, null),
            night = Look(Night, Moonlight, Island.AddNightLife(root)),
        };
        sun.Object.Add(daylight);
        var graph = new StateGraph("Sun").In("Unlit", "Day", "Night").On("Sun_Rise", "Day").On("Sun_Set", "Night");
        return sun.Object.Add(new StateMachine { FSM = graph });

        static MapDaylight.Look Look(Mood mood, float strength, SceneObject? extras) =>
            new()
            {
                sun = mood.Sun,
                shadows = mood.Shadows,
                haze = mood.Haze,
                strength = strength,
                extras = extras,
            };
    }
}
