namespace Gauntlore.Engine;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object and those below, between update and late update. Unknown names and
/// layers are ignored. When its object is switched off it goes back to its default states.
/// </summary>
public sealed partial class Animator : Component
{
    public AnimatorGraph? Graph;
    public float Speed = 1;

    /// <summary>Goes on while the game's time stands still.</summary>
    public bool UnscaledTime;

    private Playback? playback;
    private ReadParts? readParts;

    private sealed record Playback(AnimatorGraph Graph, float[] Values, Pose Pose, LayerPlayer[] Layers);

    public int LayerCount => Layers.Length;

    private LayerPlayer[] Layers => Prepared?.Layers ?? [];

    private Playback? Prepared
    {
        get
        {
            if (!ReferenceEquals(playback?.Graph, Graph))
                playback = Graph == null ? null : Prepare(Graph);
            return playback;
        }
    }

    /// <summary>
    /// From now on the animator places only the parts that <see cref="Reads"/> names, those above them and those that
    /// carry anything, as for a body in a world that nobody watches: the rest of it would only be seen. Its events,
    /// states and other tracks go on as before.
    /// </summary>
    public void PlaceOnlyWhatIsRead()
    {
        readParts ??= new();
        playback?.Pose.Follow(readParts);
    }

    /// <summary>Something reads where this part stands; it and those above it are placed whatever else is left out.</summary>
    public void Reads(SceneObject part) => readParts?.Add(part);

    /// <summary>The stable hash of a parameter, of "Layer.State", or of a transition "Layer.From -> Layer.To".</summary>
    public static int Hash(ReadOnlySpan<char> name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public string LayerName(int layer) => Layer(layer)?.Name ?? "";

    /// <summary>The last layer of that name, or -1.</summary>
    public int LayerIndex(string name) => Graph == null ? -1 : Graph.Layers.FindLastIndex(layer => layer.Name == name);

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => Layer(layer)?.Weight = Maths.Clamp01(weight);

    /// <summary>The layer's current state, which stays the source until a transition has ended.</summary>
    public PlayingState StateOf(int layer = 0) => Layer(layer)?.Current ?? default;

    /// <summary>The state that the layer is in transition to; all zero if there is none.</summary>
    public PlayingState NextStateOf(int layer = 0) => Layer(layer)?.Next ?? default;

    public bool IsInTransition(int layer = 0) => Layer(layer)?.IsFading ?? false;

    /// <summary>
    /// The state that the layer has come to: the current one, or the one that it is in transition to once the fade
    /// into it is over. A transition shows for a pass however short its fade, and at a few frames a second that pass
    /// lies after the fade's end, in which the pose is already the new state's alone.
    /// </summary>
    public PlayingState SettledStateOf(int layer = 0) =>
        Layer(layer) is { } player ? (player.IsFading && player.Fade >= 1 ? player.Next : player.Current) : default;

    /// <summary>In this state and not fading into another: a transition whose fade is over counts as ended.</summary>
    public bool IsSettledIn(int layer, int state) =>
        Layer(layer) is { } player && !(player.IsFading && player.Fade < 1) && SettledStateOf(layer).Hash == state;

    /// <summary>The hash of "Layer.From -> Layer.To"; 0 outside a transition.</summary>
    public int TransitionHash(int layer = 0) =>
        Layer(layer) is { IsFading: true } player
            ? Hash($"{player.Name}.{player.CurrentName} -> {player.Name}.{player.NextName}")
            : 0;

    /// <param name="state">The hash of the full or the short name.</param>
    public bool HasState(int layer, int state) => Layer(layer)?.Find(state) >= 0;

    /// <summary>Enters a state at once, by its full or short name; on layer -1, in the first layer that has it.</summary>
    public void Play(string state, int layer = -1, float progress = 0) => Play(Hash(state), layer, progress);

    public void Play(int state, int layer = -1, float progress = 0)
    {
        if (LayerWith(state, layer) is { } player)
            player.Play(player.Find(state), progress);
    }

    /// <summary>Fades to a state over a <paramref name="fraction"/> of the current state's length.</summary>
    public void CrossFade(string state, float fraction, int layer = -1)
    {
        var hash = Hash(state);
        if (LayerWith(hash, layer) is { } player)
            player.FadeTo(player.Find(hash), fraction * player.Current.Length);
    }

    /// <summary>One pass: open edges are taken, time moves on, the pose is written, and the events crossed are sent.</summary>
    public void Advance(float seconds)
    {
        if (Prepared is not { } playing)
            return;

        TakeEdges(playing);
        using var events = Scratch<ClipEvent>.Borrow();
        playing.Pose.Begin(Object);
        foreach (var layer in playing.Layers)
        {
            layer.Advance(seconds * Speed, events.List);
            layer.Apply();
        }
        playing.Pose.Write();

        foreach (var crossed in events.List)
            Object.SendMessage(crossed.Message, crossed.Argument);
    }

    protected override void OnEnable() => World.Get<AnimationPass>().Running.Add(this);

    protected override void OnDisable()
    {
        World.Get<AnimationPass>().Running.Remove(this);
        if (Object.IsActiveInTree || playback == null)
            return;

        foreach (var layer in playback.Layers)
            layer.Play(0);
        for (var i = 0; i < playback.Values.Length; i++)
            if (playback.Pose.IsTrigger(i))
                playback.Values[i] = 0;
    }

    private Playback Prepare(AnimatorGraph graph)
    {
        float[] values = [.. graph.Parameters.Select(parameter => parameter.Default)];
        var pose = new Pose(graph, values);
        if (readParts != null)
            pose.Follow(readParts);
        return new(graph, values, pose, [.. graph.Plan.Layers.Select(layer => new LayerPlayer(layer, values, pose))]);
    }

    private static void TakeEdges(Playback playing)
    {
        // Triggers are spent only once every layer has seen them.
        using var taken = Scratch<GraphPlan.Edge>.Borrow();
        foreach (var layer in playing.Layers)
            if (layer.TakeEdge() is { } edge)
                taken.List.Add(edge);

        foreach (var edge in taken.List)
        foreach (var condition in edge.Conditions)
            if (playing.Pose.IsTrigger(condition.Parameter))
                playing.Values[condition.Parameter] = 0;
    }

    private LayerPlayer? Layer(int index) => (uint)index < Layers.Length ? Layers[index] : null;

    private LayerPlayer? LayerWith(int state, int layer)
    {
        for (var i = 0; i < Layers.Length; i++)
            if ((layer < 0 || layer == i) && Layers[i].Find(state) >= 0)
                return Layers[i];
        return null;
    }

    private sealed class AnimationPass
    {
        public AnimationPass() => World.Current.On(FramePhase.Animation, Run);

        public List<Animator> Running { get; } = [];

        private void Run()
        {
            using var snapshot = Scratch<Animator>.Borrow();
            snapshot.List.AddRange(Running);
            foreach (var animator in snapshot.List)
                if (animator.IsRunning)
                    Log.Guard(
                        static a => a.Advance(a.UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime),
                        animator
                    );
        }
    }
}
