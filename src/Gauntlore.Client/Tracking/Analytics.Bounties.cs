namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>A bounty was collected: its guaranteed rewards, and its bonus when the bonus gave anything.</summary>
    public static void OnCompleteBounty(string? bounty_id)
    {
        var bounty = ConfigResourceManager.HasInstance
            ? ConfigResourceManager.Instance.GetResource<Bounty>(bounty_id)
            : null;
        if (bounty == null)
            return;

        // The bounty's own name, as it stands: bounties are never copies.
        var type = "Bounty " + bounty.Name;
        LogEconomy(BuildEconomyPayloadFromRewards("bounties"), "Bounty Guaranteed reward dialog", type);

        var bonus = BuildEconomyPayloadFromRewards("bounties_bonus");
        var gaveNothing =
            Equals(bonus["hard_currency_change"], 0)
            && Equals(bonus["soft_currency_change"], 0)
            && Equals(bonus["soft_currency_2_change"], 0)
            && Equals(bonus["resources_summary"], "");
        if (!gaveNothing)
            LogEconomy(bonus, "Bounty Bonus reward dialog", type);
    }

    public static void OnBountiesAdStarts() => OnAdStarts("Bounties Screen");

    public static void OnBountiesAdEnds() => OnAdEnds("increased bounty loot", "Bounties Screen");
}
