namespace Gauntlore.Client.Daily;

/// <summary>Reports the day's new daily quests once the rest of the day's state is in place.</summary>
public sealed class NewDailyQuestsProfile : ProfileSection<NewDailyQuestsProfile.Keys>
{
    public sealed class Keys;

    public override ProfileStep Step => ProfileStep.NewDailyQuests;

    protected override void Start(Player player, Keys record)
    {
        if (DailyQuests.HasInstance)
            DailyQuests.Instance.SendAnalyticsForNewQuests();
    }
}
