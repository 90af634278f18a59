namespace Gauntlore.Server.Campaign;

internal static class StaminaCommands
{
    private const int LootBonusSeconds = 30 * 60;

    /// <summary>A cost of 0 says that nothing was done: the bar may have filled while the offer was on screen.</summary>
    [Command("refill_stamina")]
    private static object Refill(Call call)
    {
        var cost = call.PlayerConfig.staminaRefillCost;
        if (Stamina.Read(call).stamina >= Stamina.Maximum(call) || call.Profile.gems < cost)
            return new { cost = 0 };

        call.Profile.SpendGems(cost);
        Stamina.Refill(call);
        return new { cost };
    }

    /// <summary>A video for the campaign starts the loot bonus; one for a bounty raises the chance of its bonus.</summary>
    [Command("watch_incentivised_video")]
    private static void WatchVideo(Call call, string? bountyId = null)
    {
        if (bountyId != null)
            Modes.Bounties.WatchVideo(call, bountyId);
        else
            Stamina.StartLootBonus(call, LootBonusSeconds);
        Quests.Sightings.Saw(call, bountyId != null ? Quests.Deeds.ActivateBonusLoot : Quests.Deeds.ActivateDoubleLoot);
    }
}
