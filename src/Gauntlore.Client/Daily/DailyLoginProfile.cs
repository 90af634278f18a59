namespace Gauntlore.Client.Daily;

/// <summary>The daily login calendar's slice of the profile record.</summary>
public sealed class DailyLoginProfile : ProfileSection<DailyLoginProfile.Keys>
{
    public sealed class Keys
    {
        public DailyLogin.DailyLoginPersistence? dailyLoginInfo;
    }

    public override ProfileStep Step => ProfileStep.DailyLogin;

    protected override void Start(Player player, Keys record) => DailyLogin.Initialise(record.dailyLoginInfo ?? new());
}
