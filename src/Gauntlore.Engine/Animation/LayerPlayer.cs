namespace Gauntlore.Engine;

/// <summary>Walks one layer's states and mixes their clips into the pose.</summary>
internal sealed class LayerPlayer
{
    private struct Playhead(GraphPlan.State state, int index)
    {
        public readonly GraphPlan.State State = state;
        public readonly int Index = index;
        public float Progress;

        /// <summary>Starts below zero so that an event at the very start of a clip is crossed too.</summary>
        public float Previous = -1e-6f;
        public bool HasMoved;
    }

    private readonly GraphPlan.Layer layer;
    private readonly float[] parameters;
    private readonly Pose pose;
    private readonly PoseMix mix;
    private readonly PoseMix held;
    private Playhead current;
    private Playhead next;
    private float fadeSeconds;
    private float fadeElapsed;

    /// <summary>A transition was cut short: the new one fades from the mix as it then stood.</summary>
    private bool fadesFromHeld;

    public LayerPlayer(GraphPlan.Layer layer, float[] parameters, Pose pose)
    {
        this.layer = layer;
        this.parameters = parameters;
        this.pose = pose;
        mix = new PoseMix(pose, layer.Slots);
        held = new PoseMix(pose, layer.Slots);
        Weight = layer.Source.Weight;
        Play(0);
    }

    public string Name => layer.Source.Name;
    public float Weight { get; set; }
    public bool IsFading { get; private set; }
    public float Fade => IsFading ? fadeElapsed / fadeSeconds : 0;
    public PlayingState Current => Describe(current, 1 - Fade);
    public PlayingState Next => IsFading ? Describe(next, Fade) : default;
    public string CurrentName => layer.Source.States[current.Index].Name;
    public string NextName => layer.Source.States[next.Index].Name;

    /// <summary>The state with this full or short name, or -1.</summary>
    public int Find(int hash)
    {
        for (var i = 0; i < layer.States.Length; i++)
            if (layer.States[i].Hash == hash || layer.States[i].ShortHash == hash)
                return i;
        return -1;
    }

    public void Play(int state, float progress = 0)
    {
        current = new Playhead(layer.States[state], state) { Progress = progress };
        current.Previous += progress;
        IsFading = fadesFromHeld = false;
    }

    public void FadeTo(int state, float seconds)
    {
        if (seconds <= 0)
        {
            Play(state);
            return;
        }

        if (IsFading)
        {
            held.CopyFrom(mix);
            fadesFromHeld = true;
        }
        next = new Playhead(layer.States[state], state);
        fadeSeconds = seconds;
        fadeElapsed = 0;
        IsFading = true;
    }

    /// <summary>Starts the first edge that is open, if any, and returns it.</summary>
    public GraphPlan.Edge? TakeEdge()
    {
        // A transition whose fade was over in the last pass, which showed it, has ended: the state that it led to may be
        // left in this pass rather than in the next.
        if (IsFading && next.HasMoved && fadeElapsed >= fadeSeconds)
        {
            current = next;
            IsFading = fadesFromHeld = false;
        }

        // Checked every frame by every layer: only the edges that may leave the current state are looked at.
        foreach (var edge in layer.EdgesFrom[current.Index])
        {
            var leavesHere = edge.From < 0 || !IsFading;
            if (!leavesHere || !IsOpen(edge))
                continue;

            var late = SecondsPastExit(edge);
            FadeTo(edge.To, edge.FadeSeconds);
            CatchUp(late);
            return edge;
        }
        return null;
    }

    public void Advance(float seconds, List<ClipEvent> events)
    {
        if (seconds <= 0)
            return;

        if (!fadesFromHeld)
            Advance(ref current, seconds, events);
        if (!IsFading)
            return;

        // However long the frame, a transition shows for one pass: game rules look for it.
        var mayEnd = next.HasMoved;
        Advance(ref next, seconds, events);
        fadeElapsed = MathF.Min(fadeElapsed + seconds, fadeSeconds);
        if (fadeElapsed < fadeSeconds || !mayEnd)
            return;

        current = next;
        IsFading = fadesFromHeld = false;
    }

    public void Apply()
    {
        mix.Clear();
        if (Weight <= 0)
            return;

        var fade = Fade;
        if (fadesFromHeld)
            mix.Add(held, 1 - fade);
        else
            Mix(current, 1 - fade);
        if (IsFading)
            Mix(next, fade);
        mix.LayOverPose(Weight, layer.Source.Additive);
    }

    private bool IsOpen(GraphPlan.Edge edge)
    {
        if (edge.After > 0)
        {
            var loops = current.State.Clips.Length > 0 && Choose(current.State).Heaviest.Source.Loop;
            var reached = loops
                ? MathF.Floor(current.Progress - edge.After) > MathF.Floor(current.Previous - edge.After)
                : current.Progress >= edge.After;
            if (!reached)
                return false;
        }

        var triggered = false;
        foreach (var condition in edge.Conditions)
        {
            if (condition.Parameter < 0 || !Holds(condition))
                return false;
            triggered |= pose.IsTrigger(condition.Parameter);
        }

        // A lasting condition on an edge from any state would restart its target every frame.
        return edge.From >= 0 || triggered || edge.To != (IsFading ? next : current).Index;
    }

    /// <summary>
    /// How long ago an exit time that nothing else held up was passed, within the last pass: the frame that crossed it
    /// went on past it, and a state that follows at once must not lose that time, or a chain of states would play
    /// slower the fewer frames a second there are.
    /// </summary>
    private float SecondsPastExit(GraphPlan.Edge edge)
    {
        if (edge.After <= 0 || edge.Conditions.Length > 0)
            return 0;

        var loops = current.State.Clips.Length > 0 && Choose(current.State).Heaviest.Source.Loop;
        var past = loops ? Maths.Repeat(current.Progress - edge.After, 1) : current.Progress - edge.After;
        var speed = SpeedOf(current.State);
        if (past <= 0 || past >= current.Progress - current.Previous || speed <= 0)
            return 0;
        return past * LengthOf(current.State) / speed;
    }

    /// <summary>Moves the state just entered on by so many seconds, whose events its first pass then crosses.</summary>
    private void CatchUp(float seconds)
    {
        if (seconds <= 0)
            return;

        ref var head = ref IsFading ? ref next : ref current;
        var speed = SpeedOf(head.State);
        head.Progress = seconds * speed / LengthOf(head.State);
        if (IsFading)
            fadeElapsed = MathF.Min(seconds, fadeSeconds);
    }

    private float SpeedOf(GraphPlan.State state) => state.Speed * (state.SpeedBy < 0 ? 1 : parameters[state.SpeedBy]);

    private bool Holds(GraphPlan.Condition condition)
    {
        var value = parameters[condition.Parameter];
        return condition.Test switch
        {
            ConditionTest.Set => value != 0,
            ConditionTest.Clear => value == 0,
            ConditionTest.Above => value > condition.Value,
            ConditionTest.Below => value < condition.Value,
            _ => value == condition.Value,
        };
    }

    private void Advance(ref Playhead head, float seconds, List<ClipEvent> events)
    {
        var state = head.State;
        var speed = SpeedOf(state);
        if (head.HasMoved)
            head.Previous = head.Progress;
        head.HasMoved = true;
        head.Progress += seconds * speed / LengthOf(state);
        if (state.Clips.Length == 0 || Weight <= 0)
            return;

        var choice = Choose(state);
        CollectEvents(choice.Low.Source, head, events);
        if (choice.Blend > 0)
            CollectEvents(choice.High.Source, head, events);
    }

    private static void CollectEvents(MotionClip clip, in Playhead head, List<ClipEvent> events)
    {
        if (clip.Events.Count == 0)
            return;

        var firstCycle = clip.Loop ? Math.Max(0, (int)MathF.Ceiling(head.Previous) - 1) : 0;
        var lastCycle = clip.Loop ? (int)head.Progress : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
            foreach (var clipEvent in clip.Events)
            {
                var at = cycle + clipEvent.Time / clip.Length;
                if (at > head.Previous && at <= head.Progress)
                    events.Add(clipEvent);
            }
    }

    private void Mix(in Playhead head, float weight)
    {
        if (head.State.Clips.Length == 0 || weight <= 0)
            return;

        var choice = Choose(head.State);
        mix.Add(choice.Low, head.Progress, weight * (1 - choice.Blend));
        if (choice.Blend > 0)
            mix.Add(choice.High, head.Progress, weight * choice.Blend);
    }

    private readonly record struct Choice(GraphPlan.Clip Low, GraphPlan.Clip High, float Blend)
    {
        public GraphPlan.Clip Heaviest => Blend > 0.5f ? High : Low;
    }

    private Choice Choose(GraphPlan.State state)
    {
        var clips = state.Clips;
        var value = state.ChosenBy < 0 ? clips[0].At : parameters[state.ChosenBy];
        var low = 0;
        while (low + 1 < clips.Length && clips[low + 1].At <= value)
            low++;
        if (low + 1 == clips.Length || value <= clips[low].At)
            return new Choice(clips[low], clips[low], 0);
        return new Choice(clips[low], clips[low + 1], (value - clips[low].At) / (clips[low + 1].At - clips[low].At));
    }

    private float LengthOf(GraphPlan.State state)
    {
        if (state.Clips.Length == 0)
            return 1;

        var (low, high, blend) = Choose(state);
        return MathF.Max(float.Lerp(low.Source.Length, high.Source.Length, blend), 1e-4f);
    }

    private PlayingState Describe(in Playhead head, float weight)
    {
        var state = head.State;
        var clip = state.Clips.Length == 0 ? null : Choose(state).Heaviest.Source;
        return new PlayingState(state.Hash, state.ShortHash, head.Progress, LengthOf(state), clip, weight);
    }
}
