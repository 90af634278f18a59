namespace Gauntlore.Server.Heroes;

/// <summary>A hero of a player: one row of <c>call.Rows&lt;OwnedHero&gt;()</c>, keyed by its config id.</summary>
public sealed class OwnedHero
{
    public string id = "";
    public int experience;
    public int level;
    public Dictionary<string, int> abilityLevels = [];

    /// <summary>The ids of owned cards.</summary>
    public List<string> deck = [];
}
