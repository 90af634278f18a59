namespace Gauntlore.Client.Shops;

/// <summary>What a subscription adds to the profile while it is in force. The shop sells none at present.</summary>
public sealed class GemSubscriptionOffer
{
    public int maxStaminaIncreasePercentage;
}
