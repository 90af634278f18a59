/*
 * Checks that a performer's bones, animator graph and clip events are what the battle relies on.
 * Problems reports a missing parent or bone, then joins the results of EdgeProblems, which
 * compares the graph with the tables of required edges, and EventProblems, which compares clips
 * with the events they must send. Layers and states are found by name through LayerOf and ClipsOf.
 * A body without an animator graph is done after the parent check.
 */
namespace Gauntlore.Content.Lint;

/// <summary>The battle waits on its bodies' states, edges and clip events: a body that lacks one hangs it.</summary>
public sealed class BodyRule : ILintRule
{
    /// <summary>A clip event is handled a frame late, and frames are long when the battle is sped up.</summary>
    private const float SecondsToSpare = 0.25f;

    /// <summary>No trigger stands for the end of the clip, and no target for any.</summary>
    private sealed record Edge(string Layer, string From, string? Trigger, string? To = null);

    /// <summary>
    /// Required of heroes and monsters alike. An entry without a target accepts any: the one for
    /// Combat, Idle and Charge is met by whichever edge leaves Idle on Charge. A null trigger asks
    /// for an edge without conditions.
    /// </summary>
    private static readonly Edge[] EveryBody =
    [
        new("Combat", "Run", "ToIdle", "Idle"),
        new("Combat", "Idle", "Charge"),
        new("Combat", "Idle", "Attack", "Attack"),
        new("Combat", "Charge", "Attack", "Attack"),
        new("Combat", "Idle", "ChargeShield"),
        new("Combat", "Idle", "DrawShield", "DrawShield"),
        new("Combat", "Idle", "SheatheShield", "SheatheShield"),
        new("Combat", "SheatheShield", null, "Idle"),
        new("Combat", "Charge", Kit.Repertoire.LoopTrigger, "LoopedActionInto"),
        new("Combat", "LoopedActionInto", null, "LoopedAction"),
        new("Combat", "LoopedAction", "LoopedActionOutOf"),
        new("Combat", "ChargeShield", "DrawShield", "DrawShield"),
        new("Combat", "ChargeShield", "SheatheShield", "SheatheShield"),
        new("Combat", "Intro", null, "Idle"),
        new("Combat", "Appear", null, "Idle"),
        new("RightArm", "Idle", "ChargeMasked"),
        new("HitReact", "Idle", "HitReact", "HitReact"),
        new("HitReact", "Idle", "ShieldBreak", "BreakShield"),
        new("HitReact", "Idle", "Death", "Death"),
        new("HitReact", "HitReact", "Death", "Death"),
        new("HitReact", "Idle", "Celebrate", "CelebrateInto"),
        new("HitReact", "CelebrateInto", null, "Celebrate"),
        new("HitReact", "HitReact", null, "Idle"),
        new("HitReact", "BreakShield", null, "Idle"),
        new("Flinch", "New State", "Flinch", "Flinch"),
        new("Flinch", "FlinchLoop", "LoopedFlinchStop", "New State"),
    ];

    private static readonly Edge[] Heroes =
    [
        new("Combat", "Idle", "Draw", "Draw"),
        new("Combat", "Idle", "DrawMasked"),
        new("Combat", "Draw", null, "Charge"),
        new("Combat", "Idle", "AttackBlocked", "AttackBlocked"),
        new("Combat", "Charge", "AttackBlocked", "AttackBlocked"),
        new("Combat", "Charge", "SheatheShield", "SheatheShieldFromCharge"),
        new("Combat", "SheatheShieldFromCharge", null, "Charge"),
    ];

    /// <summary>
    /// Monsters reach the state AttackBlocked on the trigger BlockedAttack, while heroes use a
    /// trigger named like the state, so these entries cannot move into the shared table.
    /// </summary>
    private static readonly Edge[] Monsters =
    [
        new("Combat", "Idle", "BlockedAttack", "AttackBlocked"),
        new("Combat", "Charge", "BlockedAttack", "AttackBlocked"),
        new("RightArm", "Idle", "ChargeInstantMasked"),
    ];

    public IEnumerable<string> Check(ContentSet content) => content.ProblemsOf<Performer>(Problems);

    public static IEnumerable<string> Problems(Performer body)
    {
        if (body.Object.Parent == null)
            yield return "the model needs a root above it, to run in and turn";

        // A totem or a chest needs neither bones nor clips.
        if (!body.Object.TryGet(out Animator? animator) || animator.Graph == null)
            yield break;

        string[] bones =
        [
            body.RootBoneName,
            body.HipBoneName,
            body.ProjectileTargetBoneName,
            body.HeadBoneName,
            body.LeftHandBoneName,
            body.RightHandBoneName,
        ];
        foreach (var bone in bones.Where(bone => body.FindAttachment(bone) == null))
            yield return $"the bone {bone} is missing";

        foreach (var problem in EdgeProblems(animator.Graph, body.IsHero).Concat(EventProblems(animator.Graph)))
            yield return problem;
    }

    /// <summary>
    /// A layer that the graph lacks is replaced by a new one, so callers need no null test.
    /// </summary>
    private static GraphLayer LayerOf(AnimatorGraph graph, string name) =>
        graph.Layers.Find(layer => layer.Name == name) ?? new();

    private static IEnumerable<string> EdgeProblems(AnimatorGraph graph, bool hero)
    {
        // One authored edge that serves is enough. For a null trigger the message reads, for
        // example, "Combat.Intro needs an edge to Idle on its end".
        foreach (var edge in EveryBody.Concat(hero ? Heroes : Monsters))
            if (!LayerOf(graph, edge.Layer).Edges.Exists(authored => Serves(authored, edge)))
                yield return $"{edge.Layer}.{edge.From} needs an edge{(edge.To == null ? "" : $" to {edge.To}")} on {edge.Trigger ?? "its end"}";

        var combat = LayerOf(graph, "Combat");
        // A layer without states fails this pattern too.
        if (combat.States is not [{ Name: "Idle" }, ..])
            yield return "the layer Combat must start in Idle";

        // Walks the edges backwards from Idle, adding each state that leads into the set until no
        // edge adds another. If Charge leads to Attack and Attack to Idle, Attack joins first and
        // Charge after it. The conditions on the edges play no part.
        HashSet<string> returning = ["Idle"];
        while (combat.Edges.Find(edge => returning.Contains(edge.To) && !returning.Contains(edge.From)) is { } edge)
            returning.Add(edge.From);
        foreach (var state in combat.States.Where(state => !returning.Contains(state.Name)))
            yield return $"Combat.{state.Name} never returns to Idle";

        // The killing blow sets the trigger twice.
        if (LayerOf(graph, "HitReact").Edges.Exists(edge => edge.To == "Death" && edge.From is Graph.Any or "Death"))
            yield return "HitReact.Death can restart itself";
    }

    /// <summary>
    /// An edge from Graph.Any also counts as leaving the wanted state. A trigger need only be among
    /// the conditions, but an edge for the clip's end must have none. An edge from Graph.Any to
    /// Death can satisfy the Death entries, yet EdgeProblems still reports it as a restart.
    /// </summary>
    private static bool Serves(GraphEdge authored, Edge wanted) =>
        (authored.From == wanted.From || authored.From == Graph.Any)
        && (wanted.To == null || authored.To == wanted.To)
        && (
            wanted.Trigger == null
                ? authored.Conditions.Count == 0
                : authored.Conditions.Exists(c => c.Parameter == wanted.Trigger)
        );

    /// <summary>
    /// The names after the spare time are what each clip must send, in that order. A spare time of
    /// 0 accepts an event right up to the clip's end.
    /// </summary>
    private static IEnumerable<string> EventProblems(AnimatorGraph graph) =>
        [
            .. Unsent(graph, "Combat", "Attack", SecondsToSpare, "PerformAction", "HitReact"),
            .. Unsent(graph, "Combat", "AttackBlocked", SecondsToSpare, "PerformAction", "HitReact"),
            .. Unsent(graph, "Combat", "DrawShield", SecondsToSpare, "DrawShield", "PerformAction"),
            .. Unsent(graph, "Combat", "SheatheShield", 0, "SheatheShield"),
            .. Unsent(graph, "Combat", "LoopedAction", 0, "PerformAction"),
            .. Unsent(graph, "HitReact", "Death", SecondsToSpare, "DeathCelebration"),
            .. ClipsOf(graph, "Combat", "LoopedAction")
                .Where(clip => !clip.Loop)
                .Select(clip => $"\"{clip.Name}\" must loop"),
        ];

    /// <summary>
    /// A missing state gives an empty list, which Unsent reports as having no clip.
    /// </summary>
    private static List<MotionClip> ClipsOf(AnimatorGraph graph, string layer, string state) =>
        LayerOf(graph, layer).States.Find(candidate => candidate.Name == state)?.Clips.ConvertAll(choice => choice.Clip)
        ?? [];

    private static IEnumerable<string> Unsent(
        AnimatorGraph graph,
        string layer,
        string state,
        float spare,
        params string[] events
    )
    {
        var clips = ClipsOf(graph, layer, state);
        if (clips.Count == 0)
            yield return $"{layer}.{state} has no clip";

        foreach (var clip in clips)
        {
            // With 0.25 s to spare, a clip of 1 s counts events up to 0.75 s. The name to compare
            // is the event's text, and its message has to be the name of Performer.Event.
            var sent = clip
                .Events.Where(e => e.Message == nameof(Performer.Event) && e.Time <= clip.Length - spare)
                .Select(e => e.Text);
            // Intersect keeps the order of the sent names, drops those not asked for and counts
            // repeats once. PerformAction, HitReact, PerformAction passes for PerformAction and
            // HitReact, but HitReact ahead of PerformAction fails.
            if (!sent.Intersect(events).SequenceEqual(events))
                yield return $"\"{clip.Name}\" in {layer}.{state} must send {string.Join(" and then ", events)} well before it ends";
        }
    }
}
