namespace Gauntlore.Client.Effects;

/// <summary>Carries a levelled count of notches for descriptions. It acts only through its status and its charge.</summary>
public sealed class StopTime : CardEffectBase, ICardLevelUp
{
    public sealed class TurnSpeedModifierConfig : CardEffectBaseConfig
    {
        public int numNotches;
        public LevelUpData levelUpData = new();
    }

    public int numNotches;
    public LevelUpData levelUpData = new();

    public float GetValue(int level) => levelUpData.ComputeLevelValue(level, numNotches);

    public void ComputeLevelValues(int level) => numNotches = (int)GetValue(level);

    public string GetLevelValueDescription(int level) => $"{GetValue(level)}";

    public LevelUpData GetData() => levelUpData;
}
