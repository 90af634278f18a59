namespace Gauntlore.Client.Foundation;

/// <summary>The states and transitions of a flow. It starts in the first state named.</summary>
/// <example><code>
/// new StateGraph("Tavern")
///     .In("Inactive").On("Activate", "Party")
///     .In("Party").On("Hire", "Hiring")
///     .In("Hiring", "Training").On("Back", "Party")
///     .Always("Deactivate", "Inactive");
/// </code></example>
public sealed class StateGraph
{
    public sealed class Transition
    {
        /// <summary>Null for a global transition, which replaces a state's own transition for the same event.</summary>
        public string? from;
        public string trigger = "";
        public string to = "";
    }

    public string name = "";
    public List<string> states = [];
    public List<Transition> transitions = [];

    private string[] editing = [];

    public StateGraph() { }

    public StateGraph(string name) => this.name = name;

    public string StartState => states[0];

    /// <summary>The graph of a plain screen: "Activate" leads from "Inactive" to "Active", and "Deactivate" back.</summary>
    public static StateGraph Screen(string name) =>
        new StateGraph(name).In("Inactive").On("Activate", "Active").In("Active").On("Deactivate", "Inactive");

    /// <summary>Declares states, or returns to them; the transitions that follow leave from each.</summary>
    public StateGraph In(params string[] names)
    {
        states.AddRange([.. names.Except(states)]);
        editing = names;
        return this;
    }

    public StateGraph On(string trigger, string to)
    {
        foreach (var from in editing)
            Add(from, trigger, to);
        return this;
    }

    /// <summary>Events that enter the same state again.</summary>
    public StateGraph Loop(params string[] triggers)
    {
        foreach (var state in editing)
        foreach (var trigger in triggers)
            Add(state, trigger, state);
        return this;
    }

    /// <summary>A transition out of every state.</summary>
    public StateGraph Always(string trigger, string to) => Add(null, trigger, to);

    /// <summary>Authoring mistakes: every target must be a declared state.</summary>
    public IEnumerable<string> Problems() =>
        states.Count == 0
            ? [$"The graph \"{name}\" has no states"]
            : transitions
                .Where(transition => !states.Contains(transition.to))
                .Select(transition =>
                    $"In the graph \"{name}\", \"{transition.trigger}\" leads to the unknown state \"{transition.to}\""
                );

    /// <summary>Where an event leads from a state, or null.</summary>
    public string? Target(string state, string trigger) =>
        (
            transitions.FindLast(transition => transition.from == null && transition.trigger == trigger)
            ?? transitions.FindLast(transition => transition.from == state && transition.trigger == trigger)
        )?.to;

    private StateGraph Add(string? from, string trigger, string to)
    {
        transitions.Add(
            new Transition
            {
                from = from,
                trigger = trigger,
                to = to,
            }
        );
        return this;
    }
}
