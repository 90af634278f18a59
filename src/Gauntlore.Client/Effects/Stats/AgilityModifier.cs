namespace Gauntlore.Client.Effects;

/// <summary>Changes its bearer's chance to dodge by so many points in a hundred.</summary>
public sealed class AgilityModifier : CardEffectLevelUpBase
{
    public enum EMode
    {
        Increase,
        Descrease,
    }

    public sealed class AgilityModifierConfig : CardEffectLevelUpBaseConfig
    {
        public EMode mode;
    }

    public EMode Mode;

    public float DirectedValue => Value * (Mode == EMode.Increase ? 0.01f : -0.01f);

    public override string GetEffectInfoValue(int level) => LevelUpData.ComputeLevelValue(level).ToString();
}
