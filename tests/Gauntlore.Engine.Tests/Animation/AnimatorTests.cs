/*
 * Plays small animator graphs frame by frame and checks triggers, timed exits, fades, clip events,
 * blending, layers and which parts get placed. A test describes a graph with State, Edge and
 * Layer, hands it to Animate, which puts an animator on the model, and then lets time pass with
 * Step. Results are read from the animator's state, from the arm's place and from the Probe on the
 * model, which gathers event texts and has a field that clips write to.
 */
namespace Gauntlore.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so 16 frames add up to exactly 2 s and times can
    /// be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly World world = new();
    private readonly SceneObject model = new("Model");
    private readonly SceneObject arm;
    private readonly Probe probe;

    /// <summary>
    /// The arm rests at (0, 1, 0) and the clips shift it along X, so a Y that is still 1 shows that
    /// a relative track adds to the resting place.
    /// </summary>
    public AnimatorTests()
    {
        arm = new SceneObject("Arm", new SceneObject("Hip", model)) { LocalPosition = new(0, 1, 0) };
        probe = model.Add<Probe>();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ATriggerLatchesAndItsSourceStaysCurrentWhileFading()
    {
        var animator = Animate(
            Layer("Combat", [State("Draw"), State("Idle"), State("Attack", Shift(8))]),
            Edge("Draw", "Idle", after: 0.25f),
            Edge("Idle", "Attack", "Go", fade: 0.25f)
        );
        Assert.Equal(Animator.Hash("Combat.Draw"), animator.StateOf().Hash);

        animator.SetTrigger("Go");
        animator.SetTrigger("Unknown");
        // The trigger was set while Draw plays, where no edge asks for it, so it has to wait for
        // Idle.
        Step(3);
        Assert.True(animator.StateOf().Is("Idle") && animator.IsLatched("Go") && !animator.IsInTransition());

        // One frame covers half of the 0.25 s fade, so the arm stands at 4 of 8, and the start of
        // the transition uses up the trigger.
        Step();
        Assert.True(animator.StateOf().Is("Idle") && animator.NextStateOf().Is("Attack") && !animator.IsLatched("Go"));
        Assert.Equal(Animator.Hash("Combat.Idle -> Combat.Attack"), animator.TransitionHash());
        Assert.Equal(new Vector3(4, 1, 0), arm.LocalPosition);

        // Attack played one frame in the fade and plays 15 more, 2 s in all, which is twice
        // through a clip that counts as 1 s long without a Length.
        Step(15);
        Assert.True(animator.StateOf().Is("Combat.Attack"));
        Assert.Equal(2, animator.StateOf().Progress);
    }

    [Fact]
    public void ATransitionShowsForOnePassHoweverLongTheFrame()
    {
        var animator = Animate(Layer("L", [State("A"), State("B")]), Edge("A", "B", "Go", fade: 0.01f));
        animator.SetTrigger("Go");
        Step();
        Assert.True(animator.IsInTransition());
        Step();
        Assert.True(animator.StateOf().Is("B"));
    }

    /// <summary>
    /// The pass that shows a transition shorter than a frame lies past its fade's end: there it counts as settled in
    /// the state that it leads to, and that state may be left in the next pass rather than a pass later, or a chain of
    /// such transitions would take a frame more at each link the fewer frames a second there are.
    /// </summary>
    [Fact]
    public void AShortTransitionIsSettledInThePassThatShowsIt()
    {
        var animator = Animate(
            Layer("L", [State("A"), State("B"), State("C")]),
            Edge("A", "B", "Go", fade: 0.01f),
            Edge("B", "C", "Kind", fade: 0.01f)
        );
        // Kind stays at 1 where a trigger would be used up, so only whether B is settled decides
        // when the second edge is taken.
        animator.SetFloat("Kind", 1);
        animator.SetTrigger("Go");
        Step();
        Assert.True(animator.IsInTransition() && animator.StateOf().Is("A") && animator.SettledStateOf().Is("B"));
        Assert.True(animator.IsSettledIn(0, Animator.Hash("L.B")) && !animator.IsSettledIn(0, Animator.Hash("L.A")));
        Step();
        Assert.True(animator.StateOf().Is("B") && animator.NextStateOf().Is("C"));
    }

    /// <summary>
    /// Three clips of 0.3 s, each leading to the next at its end: at any step that gives each a frame, the third is
    /// half played at 0.75 s and every clip's start and end are heard once, as the time that a frame runs past an exit
    /// goes to the state after it.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 6)]
    [InlineData(0.05f, 15)]
    [InlineData(0.0375f, 20)]
    public void AChainOfStatesKeepsTimeAtAnyStep(float step, int frames)
    {
        MotionClip Clip(string name) => new() { Length = 0.3f, Events = [Note(0, $"{name}0"), Note(0.3f, $"{name}1")] };
        // C begins at 0.6 s and has played 0.15 of its 0.3 s at 0.75 s. Its exit needs Go, which
        // is not set here, so it is not left and its end note is not heard below.
        var animator = Animate(
            Layer("L", [State("A", Clip("a")), State("B", Clip("b")), State("C", Clip("c")), State("D")]),
            Edge("A", "B", after: 1),
            Edge("B", "C", after: 1, fade: 0.1f),
            Edge("C", "D", "Go", after: 1)
        );
        for (var i = 0; i < frames; i++)
            world.Step(step);

        var third = animator.IsInTransition() ? animator.NextStateOf() : animator.StateOf();
        Assert.True(third.Is("C"));
        Assert.Equal(0.5f, third.Progress, 0.001f);
        Assert.Equal("a0 a1 b0 b1 c0", string.Join(' ', probe.Notes));
    }

    [Fact]
    public void AnExitThatWaitedForATriggerLosesNoTimeToIt()
    {
        var animator = Animate(Layer("L", [State("A"), State("B")]), Edge("A", "B", "Go", after: 0.5f));
        // Six frames take A to 0.75, past its exit at 0.5, with only the trigger missing. B starts
        // in the frame that sees the trigger and stands at 0.125; counted back to the exit it
        // would stand at 0.375.
        Step(6);
        animator.SetTrigger("Go");
        Step();
        Assert.True(animator.StateOf().Is("B"));
        Assert.Equal(Frame, animator.StateOf().Progress, 0.001f);
    }

    [Fact]
    public void CuttingIntoATransitionFadesFromThePoseAsItStood()
    {
        var animator = Animate(
            Layer("L", [State("A"), State("B", Shift(8)), State("C", Shift(0))]),
            Edge("", "C", "Go", fade: 0.5f)
        );
        // A frame takes B's fade halfway, to 4. The edge with the empty From then cuts in, and a
        // quarter of its 0.5 s passes: 4 * 0.75 = 3. Fading from B's full 8 would give 6.
        animator.CrossFade("B", 0.25f);
        Step();
        animator.SetTrigger("Go");
        Step();
        Assert.Equal(3, arm.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(false, 1, "start mid end")]
    [InlineData(true, 1, "start mid end start mid end start")]
    [InlineData(true, 16, "start mid end start mid end start")]
    public void EventsFireOnceACrossingAndLoop(bool loop, int speed, string expected)
    {
        var clip = new MotionClip { Loop = loop, Events = [Note(0, "start"), Note(0.5f, "mid"), Note(1, "end")] };
        Animate(Layer("L", [State("A", clip)])).Speed = speed;
        // Both speeds play 2 s, as 16 frames or as one. The single long frame has to report both
        // rounds in order, and with a loop the event at 0 is heard again at 1 s and at 2 s.
        Step(16 / speed);
        Assert.Equal(expected, string.Join(' ', probe.Notes));
    }

    [Fact]
    public void AFloatChoosesClipsAndThoseWithoutWeightAreSilent()
    {
        var state = new GraphState { Name = "A", ChosenBy = "Kind" };
        for (var i = 0; i < 3; i++)
        {
            state.Clips.Add(new() { At = i, Clip = Shift(i * 10) });
            state.Clips[i].Clip.Events.Add(Note(0, $"{i}"));
        }
        var animator = Animate(Layer("L", [state]));

        // Between clips the places blend, 1.5 giving 15, and past the ends the nearest clip holds,
        // 7 giving 20. The notes lie at time 0, so only the first choice, 1, can sound one, and it
        // has to come first.
        float[] placed = [.. new[] { 1, 1.5f, -1, 7 }.Select(Choose)];
        Assert.Equal([10, 15, 0, 20], placed);
        Assert.Equal(["1"], probe.Notes);

        float Choose(float kind)
        {
            animator.SetFloat("Kind", kind);
            Step();
            return arm.LocalPosition.X;
        }
    }

    /// <summary>
    /// Above a low layer at 2, half a weight gives 2 + (10 - 2) * 0.5 = 6 when Top replaces and 2 +
    /// 10 * 0.5 = 7 when it adds. A mask of Hip does not take in the arm under it.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Arm", 10)]
    [InlineData(0.5f, false, "Arm", 6)]
    [InlineData(0.5f, true, "Arm", 7)]
    [InlineData(1, false, "Hip", 2)]
    public void LayersAreWeightedMaskedAndAdded(float weight, bool additive, string mask, float expected)
    {
        var animator = Animate(Layer("Low", [State("A", Shift(2))]));
        animator.Graph!.Layers.Add(Layer("Empty", [State("A")]));
        animator.Graph.Layers.Add(
            new()
            {
                Name = "Top",
                Additive = additive,
                Mask = [mask],
                States = [State("A", Shift(10))],
            }
        );
        animator.SetLayerWeight(animator.LayerIndex("Top"), weight);

        Step();
        // Moving the arm between frames must not build up: a pass starts from the resting pose, or
        // the shift would be added to the moved place.
        arm.LocalPosition *= 100;
        Step();
        Assert.Equal(new Vector3(expected, 1, 0), arm.LocalPosition);
    }

    [Fact]
    public void ClipsWriteParametersFlagsAndFieldsAndRestartWithTheirObject()
    {
        var clip = new MotionClip
        {
            Tracks =
            [
                Track(TrackKind.Parameter, "", "Kind", 3),
                Track(TrackKind.Active, "Hip/Arm", "", 0),
                Track(TrackKind.Member, "", nameof(Probe.Glow), 0.5f),
            ],
        };
        var animator = Animate(Layer("L", [State("Idle"), State("Show", clip)]));
        animator.Play("Show");
        Step();
        Assert.Equal((3, false, 0.5f), (animator.GetFloat("Kind"), arm.IsActive, probe.Glow));

        // Off and on again, the graph starts over in Idle, which writes nothing, so what Show
        // wrote has to be put back: Kind to 0, the arm to active and Glow to its initial 2.
        model.SetActive(false);
        model.SetActive(true);
        Step();
        Assert.Equal((0, true, 2), (animator.GetFloat("Kind"), arm.IsActive, probe.Glow));
    }

    /// <summary>
    /// The leg hangs beside the arm and not above the hand, so reading the hand does not place it.
    /// Naming it, linking to it from a component's field or putting a component on an object under
    /// it does.
    /// </summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("named", true)]
    [InlineData("linked", true)]
    [InlineData("carries", true)]
    public void AnAnimatorThatPlacesWhatIsReadPlacesItAndWhatIsAbove(string leg, bool legPlaced)
    {
        var hip = arm.Parent!;
        var (hand, thigh) = (new SceneObject("Hand", arm), new SceneObject("Leg", hip));
        var clip = new MotionClip { Tracks = [.. new[] { "Hip", "Arm", "Hand", "Leg" }.Select(Moves)] };
        var animator = Animate(Layer("L", [State("A", clip)]));
        animator.PlaceOnlyWhatIsRead();
        animator.Reads(hand);
        if (leg == "named")
            animator.Reads(thigh);
        if (leg == "linked")
            probe.Follows = thigh;
        if (leg == "carries")
            new SceneObject("Spark", thigh).Add<Probe>();
        Step();

        Assert.Equal(
            (new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0), new Vector3(legPlaced ? 1 : 0, 0, 0)),
            (hip.LocalPosition, arm.LocalPosition, hand.LocalPosition, thigh.LocalPosition)
        );

        // A part named later is placed from then on.
        animator.Reads(thigh);
        Step();
        Assert.Equal(new Vector3(1, 0, 0), thigh.LocalPosition);

        static ClipTrack Moves(string part)
        {
            var track = Track(TrackKind.Position, part, "", 1);
            track.Relative = true;
            return track;
        }
    }

    [Fact]
    public void AWarmAnimatorAllocatesNothing()
    {
        var clip = Shift(1);
        clip.Tracks.AddRange(
            Track(TrackKind.Rotation, "Hip", "", 30),
            Track(TrackKind.Member, "", nameof(Probe.Glow), 1)
        );
        var animator = Animate(
            Layer("L", [State("A", clip), State("B")]),
            Edge("A", "B", "Go", 0.2f),
            Edge("B", "A", after: 0.2f)
        );
        Play();
        Assert.Equal(0, Allocations.LeastBy(Play));

        void Play()
        {
            for (var i = 0; i < 50; i++)
            {
                animator.SetTrigger("Go");
                Step();
            }
        }
    }

    private static ClipEvent Note(float time, string text) =>
        new()
        {
            Time = time,
            Message = nameof(Probe.Note),
            Text = text,
        };

    /// <summary>
    /// One key at time 0 holds for the whole clip, and its first number is read by kind: a shift,
    /// an angle, a parameter's or field's value, or 0 for inactive.
    /// </summary>
    private static ClipTrack Track(TrackKind kind, string path, string member, float value) =>
        new()
        {
            Kind = kind,
            Path = path,
            Component = nameof(Probe),
            Member = member,
            Times = [0],
            Values = [new(value, 0, 0, 0)],
        };

    private static MotionClip Shift(float x)
    {
        var track = Track(TrackKind.Position, "Arm", "", x);
        track.Relative = true;
        return new() { Tracks = [track] };
    }

    private static GraphState State(string name, MotionClip? clip = null) =>
        new() { Name = name, Clips = clip == null ? [] : [new() { Clip = clip }] };

    private static GraphLayer Layer(string name, List<GraphState> states) => new() { Name = name, States = states };

    /// <summary>
    /// An edge without a trigger goes by After alone, and one with both needs both. The name may
    /// also be that of the float Kind.
    /// </summary>
    private static GraphEdge Edge(string from, string to, string? trigger = null, float fade = 0, float after = 0) =>
        new()
        {
            From = from,
            To = to,
            FadeSeconds = fade,
            After = after,
            Conditions = trigger == null ? [] : [new() { Parameter = trigger }],
        };

    private Animator Animate(GraphLayer layer, params GraphEdge[] edges)
    {
        layer.Edges.AddRange(edges);
        List<GraphParameter> parameters =
        [
            new() { Name = "Go", Kind = ParameterKind.Trigger },
            new() { Name = "Kind" },
        ];
        return model.Add(
            new Animator
            {
                Graph = new() { Layers = [layer], Parameters = parameters },
            }
        );
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            world.Step(Frame);
    }

    public sealed class Probe : Component
    {
        public float Glow = 2;
        public SceneObject? Follows;

        public List<string> Notes { get; } = [];

        public void Note(string text) => Notes.Add(text);
    }
}
