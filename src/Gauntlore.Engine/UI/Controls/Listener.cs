namespace Gauntlore.Engine.UI;

/// <summary>An authored call from a control to a component's method, sent as a message.</summary>
public sealed class Listener
{
    public Component? Target;
    public string Method = "";

    /// <summary>A number, flag, text, enum value or engine object. With none, the method may take the control's value.</summary>
    public object? Argument;

    public Listener() { }

    public Listener(Component target, string method, object? argument = null) =>
        (Target, Method, Argument) = (target, method, argument);

    /// <summary>Whether the target exists and has a method of that name.</summary>
    public bool IsWired => Target != null && Messages.CanReceive(Target.GetType(), Method);

    internal void Call(object? value)
    {
        if (Target == null)
            return;

        if (IsWired)
            Messages.Call(Target, Method, Argument ?? value);
        else
            Log.Error($"{Target} has no method {Method} for a control to call.");
    }
}
