/*
 * Turns an AnimatorGraph's names into hashes and array indexes once, so that playback compares
 * numbers instead of strings. The constructor maps the parameters first, because planning states
 * and conditions looks them up, then plans the layers in order while they fill one slot table
 * between them. AnimatorGraph builds the plan on first use and keeps it, so the planned states,
 * edges and indexes don't follow later changes to the graph. LayerPlayer then walks the result.
 */
namespace Gauntlore.Engine;

/// <summary>A graph with every name resolved to an index. Immutable, so all worlds can share it.</summary>
internal sealed class GraphPlan
{
    /// <summary>One animated property. Every track that names it writes the same slot of the pose.</summary>
    public sealed record Slot(string Path, TrackKind Kind, string Component, string Member);

    /// <summary>
    /// Slots runs parallel to the source's Tracks: a track left out holds -1, so that positions
    /// still match.
    /// </summary>
    public sealed record Clip(MotionClip Source, float At, int[] Slots);

    /// <summary>
    /// With ChosenBy at -1 the player uses the first clip's At as the value; with SpeedBy at -1 it
    /// multiplies the speed by 1.
    /// </summary>
    public sealed record State(int Hash, int ShortHash, Clip[] Clips, int ChosenBy, float Speed, int SpeedBy);

    /// <summary>
    /// A Parameter of -1 keeps the edge closed.
    /// </summary>
    public readonly record struct Condition(int Parameter, ConditionTest Test, float Value);

    /// <summary><c>From</c> is -1 for an edge from any state.</summary>
    public sealed record Edge(int From, int To, Condition[] Conditions, float After, float FadeSeconds);

    /// <param name="EdgesFrom">By state: the edges from any state, then those from that one, each in the order of <c>Edges</c>.</param>
    public sealed record Layer(GraphLayer Source, State[] States, Edge[] Edges, Edge[][] EdgesFrom, int[] Slots);

    private readonly Dictionary<int, int> parameters = [];

    public GraphPlan(AnimatorGraph graph)
    {
        // TryAdd lets the first of two parameters with the same name win.
        for (var i = 0; i < graph.Parameters.Count; i++)
            parameters.TryAdd(Animator.Hash(graph.Parameters[i].Name), i);

        // Keeps insertion order, so a slot's number is also its position in Slots.
        var slots = new OrderedDictionary<Slot, int>();
        Layers = [.. graph.Layers.Select(layer => PlanLayer(layer, slots))];
        Slots = [.. slots.Keys];
    }

    public Layer[] Layers { get; }
    public Slot[] Slots { get; }

    public int ParameterIndex(int hash) => parameters.GetValueOrDefault(hash, -1);

    public int ParameterIndex(string name) => ParameterIndex(Animator.Hash(name));

    private Layer PlanLayer(GraphLayer layer, OrderedDictionary<Slot, int> slots)
    {
        State[] states = [.. layer.States.Select(PlanState)];
        // Edges naming an unknown state are dropped. The sort is stable and puts false first, so
        // authored order survives within each group.
        Edge[] edges =
        [
            .. layer
                .Edges.Where(edge => IndexOf(edge.To) >= 0 && (edge.From == "" || IndexOf(edge.From) >= 0))
                .OrderBy(edge => edge.From != "")
                .Select(PlanEdge),
        ];
        // Given A to B, any to C and B to A, state A gets any to C, then A to B.
        Edge[][] edgesFrom =
        [
            .. states.Select((_, state) => edges.Where(edge => edge.From < 0 || edge.From == state).ToArray()),
        ];
        var used = states.SelectMany(state => state.Clips).SelectMany(clip => clip.Slots).Where(slot => slot >= 0);
        return new Layer(layer, states, edges, edgesFrom, [.. used.Distinct()]);

        int IndexOf(string state) => layer.States.FindIndex(candidate => candidate.Name == state);

        State PlanState(GraphState state) =>
            new(
                Animator.Hash($"{layer.Name}.{state.Name}"),
                Animator.Hash(state.Name),
                [
                    .. state.Clips.Select(choice => new Clip(
                        choice.Clip,
                        choice.At,
                        [.. choice.Clip.Tracks.Select(SlotOf)]
                    )),
                ],
                ParameterIndex(state.ChosenBy),
                state.Speed,
                ParameterIndex(state.SpeedBy)
            );

        Edge PlanEdge(GraphEdge edge) =>
            new(
                IndexOf(edge.From),
                IndexOf(edge.To),
                [.. edge.Conditions.Select(c => new Condition(ParameterIndex(c.Parameter), c.Test, c.Value))],
                edge.After,
                edge.FadeSeconds
            );

        int SlotOf(ClipTrack track)
        {
            // The mask lists object paths, so parameter tracks are exempt from it.
            var masked = layer.Mask.Count > 0 && track.Kind != TrackKind.Parameter && !layer.Mask.Contains(track.Path);
            if (masked || track.Times.Length == 0)
                return -1;

            var slot = new Slot(track.Path, track.Kind, track.Component, track.Member);
            // Slots compare by value: a property already added, even by another layer, keeps its
            // number, and a new one takes the current count.
            slots.TryAdd(slot, slots.Count);
            return slots[slot];
        }
    }
}
