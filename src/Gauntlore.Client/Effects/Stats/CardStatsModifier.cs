namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CardStatsModifier : CardEffectBase
{
    public bool UseAbsoluteValue;
    public float PercentageValue;
    public int AbsoluteValue;
    public List<BuffType> BuffTypes = [];
    public List<string> ModifierTypes = [];

    public static float GetCombinedFactor(List<CardStatsModifier> scalers) =>
        Math.Max(0, scalers.Where(s => !s.UseAbsoluteValue).Aggregate(1f, (sum, s) => sum + s.PercentageValue / 100));

    public static int GetCombinedAbsoluteValue(List<CardStatsModifier> scalers) =>
        scalers.Where(s => s.UseAbsoluteValue).Sum(s => s.AbsoluteValue);

    public void Init() { }

    public bool UpdateModifiers(List<BuffType> buffTypes) => BuffType.RebuildTags(ModifierTypes, buffTypes, BuffTypes);

    public bool Match(List<string> modifiers) => ModifierTypes.Count == 0 || ModifierTypes.Exists(modifiers.Contains);
}
