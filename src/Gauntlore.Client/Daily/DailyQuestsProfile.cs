/*
 * Hands the profile's quest ids and countdown to DailyQuests if that exists, turning missing lists
 * into empty ones because its loops over today's ids take no null.
 */
namespace Gauntlore.Client.Daily;

/// <summary>Today's daily quests, from the profile record.</summary>
public sealed class DailyQuestsProfile : ProfileSection<DailyQuestsProfile.Keys>
{
    public sealed class Keys
    {
        public List<string>? todayEasyQuests;
        public List<string>? todayHardQuests;
        public long secondsToNextDailyQuests;
    }

    public override ProfileStep Step => ProfileStep.DailyQuests;

    protected override void Start(Player player, Keys record)
    {
        // Initialise then decides by the fame gate whether the countdown runs.
        if (DailyQuests.HasInstance)
            DailyQuests.Instance.Initialise(
                record.todayEasyQuests ?? [],
                record.todayHardQuests ?? [],
                record.secondsToNextDailyQuests
            );
    }
}
