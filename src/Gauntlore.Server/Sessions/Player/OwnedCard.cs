namespace Gauntlore.Server.Sessions;

/// <summary>A card of a player's collection: one row of <c>call.Rows&lt;OwnedCard&gt;()</c>, keyed by its own id.</summary>
public sealed class OwnedCard
{
    public string configId = "";
    public int level;
    public int experience;
    public string id = "";
    public int evolutionLevel;
    public Dictionary<string, Dictionary<int, float>> evolutionResults = [];
    public long addedTime;
    public bool isNew;
}
