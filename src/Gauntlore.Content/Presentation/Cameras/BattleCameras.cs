namespace Gauntlore.Content.Presentation;

/// <summary>The battle's own camera, and the pooled ones that borrow the view from it.</summary>
public static class BattleCameras
{
    /// <summary>The states of <see cref="LimitBreak"/> and <see cref="Intro"/>, which hang on the figure they show.</summary>
    public const string OnHero = "Hero";
    public const string OnMonster = "Monster";

    public const float FieldOfView = 30;

    /// <summary>Both rows fit between the hand and the timeline, with the figures a quarter of the screen high.</summary>
    public static readonly Vector3 Eye = new(0, 6.9f, -17.2f);
    public static readonly Vector3 Focus = new(0, 0.5f, -0.6f);

    private static readonly Vector3 Heroes = BattleScene.Allies + Vector3.Up * 1.2f;
    private static readonly Vector3 Monsters = BattleScene.Enemies + Vector3.Up * 1.3f;

    public static GameCamera Main =>
        Template(o =>
        {
            o.Position = Eye;
            o.LookAt(Focus);
            o.Add(new Camera { FieldOfView = FieldOfView, MinAspect = 16f / 9 });
            o.Add<HeightFog>();
            o.Add<Bloom>();

            var camera = new GameCamera
            {
                TimeToLookAtCharacter = 0.3f,
                TimeToLookAtNeutral = 0.35f,
                TimeToLookAtNeutralWhenDragging = 0.2f,
                PlayCardStaticTime = 0.2f,
                PreActionStaticTime = 0.1f,
                MaxAdjustTowardActivePlayer = 0.022f,
                AngleToTranslation = 0.1f,
                MinHeight = 3.2f,
                MaxHeight = 5.5f,
                MaxHeightOffset = -0.9f,
                MaxAngleOffset = -0.08f,
                ShakeAngleMin = 0.7f,
                ShakeAngleMax = 1.3f,
                ShakeFreqMin = 900,
                ShakeFreqMax = 1400,
                ShakeOctaves = 2,
            };
            o.Add(new Animator { Graph = MainGraph(camera.IdleAnimName) });
            return o.Add(camera);
        });

    /// <summary>Meets the heroes as they run in, then gives way.</summary>
    public static GameCamera RunIn =>
        Template(o =>
        {
            var sweep = Shot(
                    "Run in",
                    new(0, new(1.5f, 2.3f, -8.5f), Heroes + new Vector3(-2.6f, 0.2f, 2.2f)),
                    new(2.2f, new(0.5f, 3.6f, -12), Heroes + Vector3.Right)
                )
                .Send(1.1f, nameof(GameCamera.BlendOut));
            return Rig(o, Graph.Playing(sweep), blendIn: 0, blendOut: 0.8f);
        });

    /// <summary>Starts close and low, and draws back as the power gathers.</summary>
    public static GameCamera LimitBreak =>
        Template(o =>
            Portrait(o, new(0, new(-0.6f, 1, 6), new(0, 1.5f, 0)), new(2.4f, new(3, 2.3f, 8), new(0, 1.4f, 0)))
        );

    /// <summary>Looks a newcomer up and down.</summary>
    public static GameCamera Intro =>
        Template(o =>
            Portrait(o, new(0, new(2.4f, 0.9f, 6), new(0, 1, 0)), new(2.4f, new(1, 2.2f, 7.6f), new(0, 1.55f, 0)))
        );

    [Declares]
    public static void Link()
    {
        var game = BattleScene.Game;
        (game.MainCameraPrefab, game.RunInCameraPrefab) = (Main.Object, RunIn.Object);
        (game.LimitBreakCameraPrefab, game.IntroCameraPrefab) = (LimitBreak.Object, Intro.Object);
    }

    /// <summary>Where the camera is at a time, and what it looks at.</summary>
    private readonly record struct View(float Time, Vector3 From, Vector3 At);

    private static Graph MainGraph(string idleClip)
    {
        var rest = new View(0, Eye, Focus);
        return new Graph("Battle camera")
            .State("Idle", Shot(idleClip, rest, rest with { Time = 1 }))
            .State(
                "LimitBreak",
                "AttackBlend",
                [Push("Push in", new(-1.5f, 4.6f, -16)), Push("Rise", new(1.5f, 10, -14.5f))]
            )
            .State("HeroCelebrate", Cheer("Heroes cheer", new(2.4f, 3.4f, -10), Heroes))
            .State("MonsterCelebrate", Cheer("Monsters gloat", new(-2.6f, 3.4f, -10.5f), Monsters));

        // The state is left with a cut, so the move ends where the camera rests.
        MotionClip Push(string name, Vector3 to) =>
            Shot(
                name,
                rest,
                new(0.5f, to, Focus + Vector3.Up * 0.6f),
                new(1.3f, to * 0.97f, Focus + Vector3.Up * 0.6f),
                rest with
                {
                    Time = 1.9f,
                }
            );

        MotionClip Cheer(string name, Vector3 from, Vector3 team) =>
            Shot(name, rest, new(1.5f, from, team), new(9, from * new Vector3(0.3f, 0.9f, 1.1f), team));
    }

    /// <summary>A monster is seen from its other side, where the audience is, and from farther off.</summary>
    private static GameCamera Portrait(SceneObject root, params View[] views)
    {
        var mirrored = views.Select(view => new View(
            view.Time,
            view.From * new Vector3(-1.3f, 1.3f, 1.3f),
            view.At * 1.25f
        ));
        var graph = new Graph(root.Name)
            .Float("Blend")
            .State(OnHero, Shot(OnHero, views))
            .State(OnMonster, Shot(OnMonster, [.. mirrored]));
        return Rig(root, graph, blendIn: 0.3f, blendOut: 0.35f);
    }

    private static GameCamera Rig(SceneObject root, AnimatorGraph graph, float blendIn, float blendOut)
    {
        root.Add(new Animator { Graph = graph });
        return root.Add(new GameCamera { BlendInTime = blendIn, BlendOutTime = blendOut });
    }

    private static Clip Shot(string name, params View[] views)
    {
        var (yaw, aims) = (0f, new List<ClipKey>());
        foreach (var view in views)
        {
            var angles = Quaternion.LookRotation(view.At - view.From).EulerAngles;
            yaw += Maths.DeltaAngle(yaw, angles.Y);
            aims.Add((view.Time, Maths.DeltaAngle(0, angles.X), yaw, 0));
        }
        return Clip.Once(name, views[^1].Time)
            .Place("", [.. views.Select(view => (ClipKey)(view.Time, view.From))])
            .Aim("", [.. aims]);
    }
}
