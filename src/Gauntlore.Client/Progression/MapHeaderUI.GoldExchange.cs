namespace Gauntlore.Client.Hub;

// The header's gold, whose plus opens the gold exchange.
public sealed partial class MapHeaderUI
{
    public void OpenGoldConversion()
    {
        if (IsShopUnlocked)
            GoldConversion.Instance.Open();
    }
}
