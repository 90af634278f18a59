/*
 * Copies the shop's part of the stored record onto the player in the Counters step: purchased
 * offers go through the player's own reader, while the totals and premium time values overwrite
 * what the player held.
 */
namespace Gauntlore.Client.Shops;

/// <summary>What the player has bought: offers, gems and gold, and premium time.</summary>
internal sealed class ShopProfile : ProfileSection<Player.PlayerPersistence>
{
    public override ProfileStep Step => ProfileStep.Counters;

    protected override void Read(Player player, Player.PlayerPersistence record)
    {
        player.ReadPurchasedOffers(record.purchasedOffers);
        player.TotalGemsBought = record.totalGemsBought;
        player.TotalGoldBought = record.totalGoldBought;
        player.PremiumTimeEnd = record.premiumTimeEnd;
        player.PremiumTimeRemaining = record.premiumTimeRemaining;
        player.TotalPremiumTimeGifted = record.totalPremiumTimeGifted;
    }
}
