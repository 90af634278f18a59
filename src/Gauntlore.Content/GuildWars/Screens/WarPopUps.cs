namespace Gauntlore.Content.GuildWars;

/// <summary>The screens that the war's controller opens over the map: the event's pop-up, the tiers and the wheel.</summary>
public static class WarPopUps
{
    [Declares]
    private static void Furnish()
    {
        var controller = WarSettings.Controller;
        controller.eventPopUpPrefab = Lazily(EventPopUpScreen.PopUp.Object);
        controller.rewardsUIPrefab = Lazily(WarRankings.Tiers.Object);
        controller.rewardWheelUIPrefab = Lazily(RewardWheelScreen.Wheel.Object);

        // The war screen's leaderboard tab is the same board, its prize leading to the tier's wheel.
        var war = GuildWarScreen.Screen;
        war.leaderboard = WarRankings.Leaderboard(war.leaderboardElements.Panel().Named("Board").Fill());
    }
}
