namespace Gauntlore.Client.Effects;

[Pending]
public abstract class HealthModifier : CardEffectBase
{
    public List<string> ModifierTypes = [];
    public List<string> AdditionalModifiers = [];
    public LevelUpData levelUpData = new();
    public bool CanCritical;
    public float BuffFactor = 1;
    public int BuffAbsolute;

    public abstract int Value { get; }

    public virtual int GetValue(int level) => levelUpData.ComputeLevelValue(level, Value);

    public int GetBuffedValue(int level) => (int)(GetValue(level) * BuffFactor + BuffAbsolute);
}
