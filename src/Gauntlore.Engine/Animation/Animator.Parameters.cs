/*
 * Gives access to the graph's parameters by name or by hash. The public methods all narrow down to
 * Read and Write, which find the slot through IndexOf and use the playback's array of floats,
 * where bools and triggers are 0 or 1. An unknown name, a wrong kind or a missing playback raises
 * no error: reads give 0 or false, and writes are dropped.
 */
namespace Gauntlore.Engine;

public sealed partial class Animator
{
    public IReadOnlyList<GraphParameter> Parameters => Graph == null ? [] : Graph.Parameters;

    public bool HasParameter(string name, ParameterKind kind) => IndexOf(Hash(name), kind) >= 0;

    /// <summary>Latches the trigger until an edge uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int hash) => Write(hash, ParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int hash) => Write(hash, ParameterKind.Trigger, 0);

    public bool IsLatched(string trigger) => Read(Hash(trigger), ParameterKind.Trigger) != 0;

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int hash) => Read(hash, ParameterKind.Float);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value) => Write(hash, ParameterKind.Float, value);

    public bool GetBool(string name) => Read(Hash(name), ParameterKind.Bool) != 0;

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => Write(hash, ParameterKind.Bool, value ? 1 : 0);

    /// <summary>
    /// Ints are stored as floats, so they are exact only up to 16,777,216 either way; 16,777,217
    /// reads back as 16,777,216.
    /// </summary>
    public int GetInt(string name) => (int)Read(Hash(name), ParameterKind.Int);

    public void SetInt(string name, int value) => SetInt(Hash(name), value);

    public void SetInt(int hash, int value) => Write(hash, ParameterKind.Int, value);

    private int IndexOf(int hash, ParameterKind kind)
    {
        // One index serves the plan, Parameters and the playback's values, so the three must keep
        // the same order. A parameter of another kind counts as not found: SetFloat on a bool
        // changes nothing.
        var index = Prepared?.Graph.Plan.ParameterIndex(hash) ?? -1;
        return index >= 0 && Parameters[index].Kind == kind ? index : -1;
    }

    private float Read(int hash, ParameterKind kind) =>
        IndexOf(hash, kind) is >= 0 and var index && playback != null ? playback.Values[index] : 0;

    private void Write(int hash, ParameterKind kind, float value)
    {
        if (IndexOf(hash, kind) is >= 0 and var index)
            playback?.Values[index] = value;
    }
}
