/*
 * At the Missions step, hands the saved missions to MissionManager.Initialise, whose body is
 * empty, and then has the player schedule the missions notification.
 */
namespace Gauntlore.Client.Daily;

/// <summary>The missions' slice of the profile record.</summary>
public sealed class MissionsProfile : ProfileSection<MissionsProfile.Keys>
{
    public sealed class Keys
    {
        public Dictionary<string, Mission.Persistence> playerMissions = [];
    }

    public override ProfileStep Step => ProfileStep.Missions;

    protected override void Start(Player player, Keys record)
    {
        MissionManager.Initialise(record.playerMissions);
        player.ScheduleMissionsNotification();
    }
}
