namespace Gauntlore.Client.Progression;

/// <summary>One exchange of a conversion: the gems it took, the gold it gave and what chance multiplied.</summary>
public sealed class GoldConversionResult : Component
{
    public Label gems;
    public Label gold;
    public Label multiplier;
}
