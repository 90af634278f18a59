namespace Gauntlore.Client.Effects;

/// <summary>A component whose values follow the level of its card or hero ability.</summary>
public interface ICardLevelUp
{
    void ComputeLevelValues(int level);

    string GetLevelValueDescription(int level);

    LevelUpData GetData();
}
