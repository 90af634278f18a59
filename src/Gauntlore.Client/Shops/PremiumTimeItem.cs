namespace Gauntlore.Client.Shops;

[Pending]
public sealed class PremiumTimeItem : ConfigComponent<PremiumTimeItem.PremiumTimeItemConfig>
{
    public sealed class PremiumTimeItemConfig : ConfigBase;
}
