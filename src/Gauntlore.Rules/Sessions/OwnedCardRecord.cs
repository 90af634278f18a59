namespace Gauntlore.Rules;

/// <summary>
/// One card of a player's collection, as the server stores it and the client reads it. Each side adds the card's kind,
/// <c>configId</c>: the client writes null for a card that has none, the server never holds one without it.
/// </summary>
public class OwnedCardRecord
{
    public int level;
    public int experience;

    /// <summary>This copy's own id.</summary>
    public string id = "";
    public int evolutionLevel;

    /// <summary>By the id of the evolved stat, then by evolution level.</summary>
    public Dictionary<string, Dictionary<int, float>> evolutionResults = [];
    public long addedTime;
    public bool isNew;
}
