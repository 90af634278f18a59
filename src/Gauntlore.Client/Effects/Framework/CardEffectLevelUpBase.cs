namespace Gauntlore.Client.Effects;

/// <summary>An effect with one number that grows with the level.</summary>
public abstract class CardEffectLevelUpBase : CardEffectBase, ICardLevelUp
{
    public class CardEffectLevelUpBaseConfig : CardEffectBaseConfig
    {
        public LevelUpDataWithBaseIntValue levelUpData = new();
    }

    public LevelUpDataWithBaseIntValue LevelUpData = new();

    /// <summary>The number at the level last computed.</summary>
    public int Value;

    public virtual void ComputeLevelValues(int level) => Value = LevelUpData.ComputeLevelValue(level);

    public virtual string GetLevelValueDescription(int level) => LevelUpData.ComputeLevelValue(level).ToString();

    public LevelUpData GetData() => LevelUpData.levelUpData;
}
