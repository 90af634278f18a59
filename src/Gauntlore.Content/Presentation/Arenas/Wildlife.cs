/*
 * Makes animated creatures from code-built meshes whose parts are tied to bones by number. Flock
 * sets fliers in a ring around a turning centre, each with its own wings and flight graph. Owl
 * builds a body of five bones driven by the Perching graph and returns its renderer, which Owlet
 * needs so that a nightcap can share the skeleton. Bone numbers, bone names and clip paths must
 * agree, or parts will move wrongly or not at all.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>Creatures that watch a fight and take no part in it.</summary>
public static class Wildlife
{
    private static readonly Color Feathers = Color.Hex(0x9a6a44);
    private static readonly Color Down = Color.Hex(0xf2dfb8);
    /// <summary>
    /// The position in this array is the bone number used while modelling. The same names appear in
    /// the paths of the clips, such as Body/Head/Lids, so a new name or order must be carried
    /// through to both.
    /// </summary>
    private static readonly string[] OwlBones = ["Body", "Head", "Lids", "Left wing", "Right wing"];

    private static MotionClip Flutter => Shared(() => Wingbeat("Flutter", 0.3f, 50));
    private static MotionClip Soar => Shared(() => Wingbeat("Soar", 0.6f, 32));
    private static AnimatorGraph Flight =>
        Shared<AnimatorGraph>(() => new Graph("Flight").State("Flutter", Flutter).State("Soar", Soar));

    private static AnimatorGraph Perching =>
        Shared(() =>
        {
            // Layer order matters: the loop below picks Turn and Nod as layers 1 and 2 and moves
            // their first clip to -1, so that 0 looks straight ahead. Both are additive because
            // they turn the same head. Lids stay at scale 0, out of sight, except during a blink.
            AnimatorGraph graph = new Graph("Owl")
                .State("Wings", "FlapSpeed", [Ruffle(2), Ruffle(38)])
                .Layer("Turn", additive: true)
                .State("Turn", "LookHorizontal", [Gaze(0, -85), Gaze(0, 85)])
                .Layer("Nod", additive: true)
                .State("Nod", "LookVertical", [Gaze(30, 0), Gaze(-30, 0)])
                .Layer("Eyes")
                .State("Open", Clip.Loop("Open").Scale("Body/Head/Lids", (0, 0)))
                .State(
                    "Blink",
                    Clip.Once("Blink", 0.3f).Scale("Body/Head/Lids", (0, 1, 0, 1), (0.12f, 1), (0.3f, 1, 0, 1))
                )
                .On("Blink", "Open", "Blink")
                .Then("Blink", "Open");

            // The gaze runs from -1 to 1.
            foreach (var layer in graph.Layers[1..3])
                layer.States[0].Clips[0].At = -1;
            return graph;

            // A single key makes this a held pose; the movement comes from blending between two of
            // them.
            static MotionClip Gaze(float pitch, float yaw) => Clip.Loop("Gaze").Turn("Body/Head", (0, pitch, yaw, 0));

            // The wings turn in opposite senses about Z. The gentle and the strong version share a
            // length of 0.7, so they stay in step when blended.
            static MotionClip Ruffle(float degrees) =>
                Clip.Loop("Ruffle", 0.7f)
                    .Turn("Body/Left wing", (0, 0, 0, 0), (0.35f, 0, 0, -degrees), (0.7f, 0, 0, 0))
                    .Turn("Body/Right wing", (0, 0, 0, 0), (0.35f, 0, 0, degrees), (0.7f, 0, 0, 0));
        });

    /// <summary>Birds, bats or butterflies, which wheel about <paramref name="centre"/>.</summary>
    public static void Flock(
        SceneObject centre,
        int count,
        float radius,
        Color color,
        float span,
        float degreesPerSecond
    )
    {
        centre.Add(new SimpleRotate { spinSpeed = degreesPerSecond });
        // The count is also the seed, so two flocks of equal number get the same arrangement,
        // scaled by their radius.
        var dice = new Dice(count);
        for (var i = 0; i < count; i++)
        {
            // Spreads the fliers evenly, then nudges them by up to about 25 degrees. Five of them
            // are 72 apart before the nudge.
            var bearing = 360f * i / count + dice.About(25);
            var place = Quaternion
                .Euler(0, bearing, 0)
                .Rotate(new(-radius * dice.Between(0.6f, 1), dice.About(0.5f), 0));
            // A flier starts on the -X side and is turned by the same bearing, so it faces along
            // the circle in the direction of a positive turn. A negative speed would carry it
            // backwards.
            var flier = centre.Spot("Flier", place.X, place.Y, place.Z, bearing);
            // A modelled wing reaches 0.55 to either side, so the real width is 1.1 times span.
            flier.LocalScale = new(span);
            Flier(flier, color);
        }
    }

    public static BodyRenderer Owl(SceneObject perch)
    {
        var owl = new Model();
        owl.Ball(0.3f, Feathers).Scale(1, 1.2f, 0.95f).At(0, 0.34f, 0).Sides(9);
        owl.Ball(0.22f, Down).Scale(1, 1.2f, 0.7f).At(0, 0.3f, 0.16f).Sides(7).NoOutline();
        // From here shapes are placed relative to their bone, not the perch: the head is modelled
        // around its own origin, and the bone lifts it by 0.78.
        owl.Bone = 1;
        owl.Ball(0.27f, Feathers.Lit(1.1f)).Scale(1.1f, 0.88f, 1).Sides(9);
        owl.Cone(0.08f, 0.2f, Feathers).Toward(0.6f, 1, 0).At(0.17f, 0.15f, 0).Mirrored();
        owl.Ball(0.11f, Color.Hex(0xffe066))
            .Scale(1, 1, 0.5f)
            .At(0.12f, 0.02f, 0.22f)
            .Sides(8)
            .Glow()
            .Mirrored()
            .NoOutline();
        owl.Ball(0.055f, Palette.Ink).At(0.12f, 0.02f, 0.255f).Mirrored().NoOutline();
        owl.Cone(0.045f, 0.12f, Palette.Amber.Dark).Toward(0, -1, 0.7f).At(0, -0.04f, 0.25f).NoOutline();
        owl.Bone = 2;
        // The lid bone sits 0.13 up the head, so these lids land at 0.13 - 0.11 = 0.02, level with
        // the eyes and slightly in front. Scaling the bone to 0 draws them up towards the brow.
        owl.Ball(0.125f, Feathers.Lit(0.8f))
            .Scale(1, 1, 0.7f)
            .At(0.12f, -0.11f, 0.235f)
            .Sides(6)
            .Mirrored()
            .NoOutline();
        // The bone number is itself the loop counter, giving the same shape to bones 3 and 4, the
        // two wings.
        for (owl.Bone = 3; owl.Bone < OwlBones.Length; owl.Bone++)
            owl.Ball(0.2f, Feathers.Lit(0.75f)).Scale(0.4f, 1.3f, 1).At(0, -0.2f, 0).Sides(6);

        var body = perch.Spot(OwlBones[0], 0, 0, 0);
        var head = body.Spot(OwlBones[1], 0, 0.78f, 0);
        List<SceneObject?> bones =
        [
            body,
            head,
            head.Spot(OwlBones[2], 0, 0.13f, 0),
            body.Spot(OwlBones[3], -0.28f, 0.56f, -0.03f),
            body.Spot(OwlBones[4], 0.28f, 0.56f, -0.03f),
        ];
        perch.Add(new Animator { Graph = Perching });
        perch.Add<BlinkerAnimation>();
        return perch.Add(
            new BodyRenderer
            {
                Mesh = owl.ToMesh("Owl"),
                Bones = bones,
                Materials = [new Material()],
            }
        );
    }

    /// <summary>A small owl with a big head, in a nightcap.</summary>
    public static void Owlet(SceneObject perch)
    {
        var owl = Owl(perch);
        perch.LocalScale = new(0.6f);
        perch
            .Add<SkeletonModifier>()
            .Modifiers.Add(
                new()
                {
                    BoneName = "Head",
                    ScaleMode = SkeletonModifier.EScaleMode.Relative,
                    Scale = 1.35f,
                }
            );

        var cap = new Model();
        cap.Tube(
            0.22f,
            0.03f,
            Palette.Crimson.Light,
            Model.Curve(new(0, 0.16f, 0), new(0, 0.65f, 0), new(0.35f, 0.42f, 0))
        );
        cap.Ball(0.07f, Down).At(0.37f, 0.4f, 0);
        var worn = new SceneObject("Nightcap", perch);
        // The cap is modelled in the head's space and bound to one bone named Head, the name used
        // in the owl's skeleton. SharedSkeleton below takes the owl's renderer as its source.
        worn.Add(
            new BodyRenderer
            {
                Mesh = cap.ToMesh("Nightcap"),
                Bones = [new SceneObject("Head", worn)],
                Materials = [new Material()],
            }
        );
        worn.Add(new SharedSkeleton { SourceRenderer = owl });
    }

    private static void Flier(SceneObject root, Color color)
    {
        var flier = new Model();
        flier.Capsule(0.03f, 0.07f, 0.26f, color.Lit(0.7f)).Sides(5).Turn(90, 0, 0).At(0, 0, -0.14f).NoOutline();
        foreach (var side in new[] { -1, 1 })
        {
            // Bone 0 is the body, so the left wing becomes 1 and the right 2. The bones list below
            // must keep that order.
            flier.Bone++;
            flier
                .Slab(
                    0.02f,
                    color,
                    (0, -0.1f),
                    (0, 0.1f),
                    (side * 0.26f, 0.2f),
                    (side * 0.55f, -0.08f),
                    (side * 0.25f, -0.04f)
                )
                .Turn(90, 0, 0)
                .NoOutline();
        }

        List<SceneObject?> bones = [root, new SceneObject("Left", root), new SceneObject("Right", root)];
        root.Add(
            new BodyRenderer
            {
                Mesh = flier.ToMesh("Flier"),
                Bones = bones,
                Materials = [new Material { Outline = 0 }],
            }
        );
        root.Add(new Animator { Graph = Flight });
        // Lists both clips of the flight graph, so that the members of a flock don't beat their
        // wings in unison.
        root.Add(new StartTimeRandomizer { animList = [Flutter, Soar] });
    }

    /// <summary>
    /// First and last keys are equal, so the loop closes without a jump, and opposite signs mirror
    /// the wings. Flutter sweeps from -50 to 50 degrees in 0.15 and back in the same time.
    /// </summary>
    private static MotionClip Wingbeat(string name, float seconds, float degrees) =>
        Clip.Loop(name, seconds)
            .Turn("Left", (0, 0, 0, -degrees), (seconds / 2, 0, 0, degrees), (seconds, 0, 0, -degrees))
            .Turn("Right", (0, 0, 0, degrees), (seconds / 2, 0, 0, -degrees), (seconds, 0, 0, degrees));
}
