namespace Gauntlore.Content.Battle;

/// <summary>In the order in which the campaign meets them.</summary>
public enum MonsterFamily
{
    Goblin,
    Croaker,
    Sporeling,
    Rook,
    Rattlebone,
    Cinderkin,
}
