namespace Gauntlore.Engine;

/// <summary>The layers, states and edges that an <see cref="Animator"/> plays. Many animators share one.</summary>
public sealed class AnimatorGraph : Asset
{
    public List<GraphParameter> Parameters = [];

    /// <summary>Later layers are laid over earlier ones.</summary>
    public List<GraphLayer> Layers = [];

    private GraphPlan? plan;

    internal GraphPlan Plan => plan ??= new GraphPlan(this);
}

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

public sealed class GraphParameter
{
    public string Name = "";
    public ParameterKind Kind;
    public float Default;
}

public sealed class GraphLayer
{
    public string Name = "Base Layer";
    public float Weight = 1;

    /// <summary>The layer adds its departure from the authored pose, instead of replacing what lies below.</summary>
    public bool Additive;

    /// <summary>The track paths that this layer may move; empty for all.</summary>
    public List<string> Mask = [];

    /// <summary>The first is the default state.</summary>
    public List<GraphState> States = [];

    /// <summary>The first edge that is open is taken; edges from any state are tried before the others.</summary>
    public List<GraphEdge> Edges = [];
}

/// <summary>A state with no clips lets the layers below show through, and counts one second a cycle.</summary>
public sealed class GraphState
{
    public string Name = "";

    /// <summary>In order of <see cref="StateClip.At"/>; the two on either side of the parameter's value are blended.</summary>
    public List<StateClip> Clips = [];

    /// <summary>The float parameter that chooses among the clips.</summary>
    public string ChosenBy = "";
    public float Speed = 1;

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string SpeedBy = "";
}

public sealed class StateClip
{
    public float At;
    public required MotionClip Clip;
}

public sealed class GraphEdge
{
    /// <summary>Empty for an edge from any state, which may also cut into a running transition.</summary>
    public string From = "";
    public string To = "";
    public List<EdgeCondition> Conditions = [];

    /// <summary>The progress that the source must have reached (in each cycle, if it loops); 0 for none.</summary>
    public float After;
    public float FadeSeconds;
}

public enum ConditionTest
{
    /// <summary>A trigger is latched or a bool is true.</summary>
    Set,
    Clear,
    Above,
    Below,
    Equal,
}

public sealed class EdgeCondition
{
    public string Parameter = "";
    public ConditionTest Test;
    public float Value;
}
