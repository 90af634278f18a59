namespace Gauntlore.Client.Battle;

/// <summary>The levels that a dungeon gave one of its monsters.</summary>
public sealed class NPCLevel : Component
{
    /// <summary>The level of its cards and its health.</summary>
    public int Level { get; set; }

    /// <summary>The level of what killing it pays.</summary>
    public int RewardLevel { get; set; }
}
