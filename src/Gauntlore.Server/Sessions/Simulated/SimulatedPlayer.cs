namespace Gauntlore.Server.Sessions;

/// <summary>
/// What the server keeps of a player it made up, beside the profile that it keeps for it as for anyone. Such a player
/// has no device and no session, so nobody can play as it.
/// </summary>
public sealed class SimulatedPlayer
{
    /// <summary>The feature that made it, and that moves it: "pit", a guild's id.</summary>
    public string kind = "";
    public int seed;

    /// <summary>Whole seconds since 1970 when it was made; its turns are counted from then.</summary>
    public long born;

    /// <summary>How many of its kind were made before it, so that those made in one second keep the order they came in.</summary>
    public int place;

    /// <summary>The turns it has taken so far.</summary>
    public long turns;
}
