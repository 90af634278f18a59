namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>A gift of the inbox collected, once the server has paid it.</summary>
    public static void OnCollectMail(int gold, int gems) =>
        LogEconomy(
            BuildEconomyPayloadFromRewards(rewards: [new(RewardType.Gold, gold), new(RewardType.Gems, gems)]),
            "Mail",
            "Collect Gift"
        );
}
