namespace Gauntlore.Client.Presentation;

/// <summary>Makes an action answer one event by sending another.</summary>
public sealed class EventRouteItem
{
    public string InEvent = "";
    public string OutEvent = "";

    /// <summary>In seconds of the performer's animation.</summary>
    public float Delay;

    /// <summary>Nothing else is done with the event that came in.</summary>
    public bool IgnoreInEvent;
    public bool OneOff;

    public override string ToString() =>
        FormattableString.Invariant($"{InEvent} > {OutEvent} ({Delay}s delay)")
        + (IgnoreInEvent ? " Ignore In Event" : "")
        + (OneOff ? " One Off" : "");
}
