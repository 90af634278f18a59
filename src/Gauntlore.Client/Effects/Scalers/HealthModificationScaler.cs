namespace Gauntlore.Client.Effects;

[Pending]
public abstract class HealthModificationScaler : CardEffectBase
{
    public enum ModifierDirection
    {
        Dealing,
        Receiving,
    }

    public bool UseCurrentShieldValue;
    public bool UseAbsoluteValue;
    public float PercentageValue;
    public int AbsoluteValue;
    public List<BuffType> BuffTypes = [];
    public List<string> ModifierTypes = [];

    public virtual float Factor => 1 + PercentageValue / 100;
    public virtual int Damage => -AbsoluteValue;
    public abstract ModifierDirection Direction { get; }
    public bool UseAbsoluteOrShieldValue => UseAbsoluteValue || UseCurrentShieldValue;

    public static float GetCombinedFactor(List<HealthModificationScaler> scalers) =>
        Math.Max(0, scalers.Where(s => !s.UseAbsoluteOrShieldValue).Aggregate(1f, (sum, s) => sum + (s.Factor - 1)));

    public static int GetCombinedAbsoluteValue(List<HealthModificationScaler> scalers) =>
        scalers.Where(s => s.UseAbsoluteValue).Sum(s => s.Damage);

    public float GetPercentageValue(int level) => PercentageValue;

    public int GetAbsoluteOrShieldValue(int level) => AbsoluteValue;

    public bool UpdateModifiers(List<BuffType>? buffTypes) => BuffType.RebuildTags(ModifierTypes, buffTypes, BuffTypes);

    public bool Match(List<string> modifiers) => ModifierTypes.Count == 0 || ModifierTypes.Exists(modifiers.Contains);

    public bool Match(HealthModifier hm) => Match(hm.ModifierTypes);

    public bool Match(Combatant c) => false;
}
