namespace Gauntlore.Content.Kit;

/// <summary>
/// Builds an <see cref="AnimatorGraph"/>. A layer's first state is its default, parameters are declared by using them,
/// and a source may list several states ("Idle|Charge") or be <see cref="Any"/>.
/// <code>
/// new Graph("Panel")
///     .State("Hidden", hidden).State("Appear", appear).State("Idle")
///     .On("Show", "Hidden", "Appear").Then("Appear", "Idle").On("Hide", "Idle", "Hidden", fade: 0.2f);
/// </code>
/// </summary>
public sealed class Graph(string name)
{
    public const string Any = "";

    private readonly AnimatorGraph graph = new() { Name = name };

    private GraphLayer Current => graph.Layers.Count > 0 ? graph.Layers[^1] : Layer("Base Layer").Current;

    public static implicit operator AnimatorGraph(Graph builder) => builder.graph;

    /// <summary>A graph that only plays one clip, in the state "Idle", whenever its object is switched on.</summary>
    public static AnimatorGraph Playing(MotionClip clip) => new Graph(clip.Name).State("Idle", clip);

    public static EdgeCondition Above(string parameter, float value) =>
        Condition(parameter, ConditionTest.Above, value);

    public static EdgeCondition Below(string parameter, float value) =>
        Condition(parameter, ConditionTest.Below, value);

    public static EdgeCondition IsSet(string flag) => Condition(flag, ConditionTest.Set);

    public static EdgeCondition IsClear(string flag) => Condition(flag, ConditionTest.Clear);

    /// <summary>Starts a layer; states named before the first call lie in "Base Layer".</summary>
    public Graph Layer(string layer, float weight = 1, bool additive = false, IEnumerable<string>? mask = null)
    {
        graph.Layers.Add(
            new()
            {
                Name = layer,
                Weight = weight,
                Additive = additive,
                Mask = [.. mask ?? []],
            }
        );
        return this;
    }

    public Graph Float(string parameter, float initial = 0) => Declare(parameter, ParameterKind.Float, initial);

    public Graph Bool(string parameter) => Declare(parameter, ParameterKind.Bool);

    public Graph State(string state, MotionClip? clip = null, string speedBy = "") =>
        State(state, "", clip == null ? [] : [clip], speedBy);

    /// <summary>A state whose clip is chosen by a float: the first at 0, the second at 1, and blended in between.</summary>
    public Graph State(string state, string chosenBy, IEnumerable<MotionClip> clips, string speedBy = "")
    {
        List<StateClip> choices = [.. clips.Select((clip, index) => new StateClip { At = index, Clip = clip })];
        Current.States.Add(
            new()
            {
                Name = state,
                Clips = choices,
                ChosenBy = chosenBy,
                SpeedBy = speedBy,
            }
        );
        foreach (var track in choices.SelectMany(choice => choice.Clip.Tracks))
            if (track.Kind == TrackKind.Parameter)
                Float(track.Member);
        return Float(chosenBy).Float(speedBy, 1);
    }

    /// <summary>An edge taken on a trigger, or on several ("A&amp;B") that are all latched.</summary>
    public Graph On(string triggers, string from, string to, float fade = 0)
    {
        var names = triggers.Split('&');
        foreach (var trigger in names)
            Declare(trigger, ParameterKind.Trigger);
        return Edge(from, to, fade, 0, [.. names.Select(IsSet)]);
    }

    /// <summary>An edge taken when the source's clip has played through.</summary>
    public Graph Then(string from, string to, float fade = 0, float after = 1) => Edge(from, to, fade, after, []);

    public Graph When(EdgeCondition condition, string from, string to, float fade = 0)
    {
        var isFlag = condition.Test is ConditionTest.Set or ConditionTest.Clear;
        Declare(condition.Parameter, isFlag ? ParameterKind.Bool : ParameterKind.Float);
        return Edge(from, to, fade, 0, [condition]);
    }

    private static EdgeCondition Condition(string parameter, ConditionTest test, float value = 0) =>
        new()
        {
            Parameter = parameter,
            Test = test,
            Value = value,
        };

    private Graph Edge(string from, string to, float fade, float after, List<EdgeCondition> conditions)
    {
        foreach (var source in from.Split('|'))
            Current.Edges.Add(
                new()
                {
                    From = source,
                    To = to,
                    FadeSeconds = fade,
                    After = after,
                    Conditions = [.. conditions],
                }
            );
        return this;
    }

    private Graph Declare(string parameter, ParameterKind kind, float initial = 0)
    {
        if (parameter != "" && !graph.Parameters.Exists(known => known.Name == parameter))
            graph.Parameters.Add(
                new()
                {
                    Name = parameter,
                    Kind = kind,
                    Default = initial,
                }
            );
        return this;
    }
}
