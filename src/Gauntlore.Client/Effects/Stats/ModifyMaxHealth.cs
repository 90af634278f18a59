namespace Gauntlore.Client.Effects;

[Pending]
public sealed class ModifyMaxHealth : CardEffectBase
{
    public enum EMode
    {
        Increase,
        Decrease,
    }

    public bool UsePercentageValue;
    public int Amount;
    public int Percentage;
    public EMode Mode;

    private int Sign => Mode == EMode.Increase ? 1 : -1;

    public int GetDirectedAmount() => UsePercentageValue ? 0 : Sign * Amount;

    public int GetDirectedPercent() => UsePercentageValue ? Sign * Percentage : 0;
}
