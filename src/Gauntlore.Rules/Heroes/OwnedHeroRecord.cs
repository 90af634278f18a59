namespace Gauntlore.Rules;

/// <summary>One hero of a player, as the server stores it and the client reads it.</summary>
public class OwnedHeroRecord
{
    /// <summary>The hero's config id.</summary>
    public string id = "";
    public int experience;
    public int level;

    /// <summary>By ability id; locked abilities are absent.</summary>
    public Dictionary<string, int> abilityLevels = [];

    /// <summary>The ids of owned cards.</summary>
    public List<string> deck = [];
}
