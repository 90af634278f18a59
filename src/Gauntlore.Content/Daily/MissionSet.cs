/*
 * Defines two missions, the manager that holds them and the window with its row for showing them.
 * Both missions come from one builder, which puts the prize on the mission's own object as a
 * Reward. The window starts with an empty list and passes on the row as the template to fill it
 * with, and its graph has a separate state for reloading.
 */
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Daily;

/// <summary>The missions' manager and its two goals, which no player is dealt; and the window that would list them.</summary>
public static class MissionSet
{
    /// <summary>
    /// The cap of three is also what the window's height is reckoned from, so raising it means
    /// making the window taller.
    /// </summary>
    public static MissionManager Manager =>
        Manager<MissionManager>(manager => (manager.maxMissions, manager.missions) = (3, [Dungeons, Purse]));

    public static Mission Dungeons => Goal("Dungeons", Mission.Type.CompleteDungeon, 3, RewardType.Gold, 150);

    public static Mission Purse => Goal("Purse", Mission.Type.CollectGold, 500, RewardType.Gems, 5);

    public static MissionsUI Window =>
        Template<MissionsUI>(missions =>
        {
            missions.Fill().Object.Add(new StateMachine { FSM = Graph() });
            // Tall enough for the three missions it holds at most, and no more.
            var window = missions.Group("Missions").AsWindow("MISSIONS_TITLE", 1600, 820);
            (missions.ui, missions.closeButton) = (window.Root, window.Close);
            missions.rewardText = window.Body.Caption("MISSIONS_REWARDS");
            // Three rows of 140 with two gaps of 12 need 444 of the window's 820; the caption, the
            // title and the 200 for the empty notice share the rest.
            missions.list = window.Body.Column(12).Named("List").Grow();
            missions.noMissions = window.Body.Group("None").High(200);
            missions.noMissions.Text().Wrapping().Aligned(Align.Center).Fill();
            // On the title rather than the close button, which it would seem to ask the player to tap.
            missions.alertBadge = window.Title.Holder.Alert().Holder;
            missions.missionContent = Row;
        });

    public static MissionButton Row =>
        Template<MissionButton>(row =>
        {
            row.AsListRow(140);
            row.icon = row.Icon(Art.Medallion("stopwatch", Palette.Other), 104);
            row.description = row.Text().FontSized(44).Grow();
            row.progressGroup = row.Row(12, Align.Right).Named("Progress").Wide(380);
            (var bar, row.progressBar, row.progressText) = row.progressGroup.Bar(Palette.Other, 40);
            bar.Wide(360);
            // The coins are only the starting picture. The icon is passed on with the label
            // because a mission may pay something else, as Purse pays gems.
            var prize = row.Amount(Art.Icon("two-coins", Palette.Amber), 64);
            (row.reward, row.rewardIcon) = (prize.Label, prize.Icon);
            row.collectButton = row.Button("QS_COLLECT", Palette.Go).Wide(260);
        });

    /// <summary>
    /// The bare name becomes the mission's name and, with "Mission" before it, the template's:
    /// "Purse" gives "MissionPurse".
    /// </summary>
    private static Mission Goal(string name, Mission.Type type, int quantity, RewardType pays, int amount) =>
        Template<Mission>(
            mission =>
            {
                (mission.missionName, mission.missionType, mission.quantity) = (name, type, quantity);
                mission.Object.Add(new Reward { rewardType = pays, baseAmountOffset = amount });
            },
            "Mission" + name
        );

    /// <summary>
    /// Reload leaves Active for a state of its own, and a second Activate leads back, so the list
    /// can be refreshed without passing through Inactive. There is no Back event here; the window
    /// closes on Deactivate.
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("Missions")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("Reload", "Reloading")
            .On("Deactivate", "Inactive")
            .In("Reloading")
            .On("Activate", "Active")
            .Always("Deactivate", "Inactive");
}
