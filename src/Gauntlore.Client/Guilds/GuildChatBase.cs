namespace Gauntlore.Client.Guilds;

/// <summary>A row of the guild's chat, with how long ago its item was posted, looked at once a minute.</summary>
public abstract class GuildChatBase : Component
{
    public Label? timeStampText;

    public TimeSpan lifeTime { get; private set; }
    public int lastRefreshMinutes { get; private set; }

    /// <summary>Milliseconds since 1970 on the server's clock; 0 while nothing is bound.</summary>
    public abstract long GetTimeStamp();

    protected override void Update() => RefreshAge();

    protected void RefreshAge()
    {
        var minutes = SceneMinutes;
        if (minutes == lastRefreshMinutes)
            return;
        lastRefreshMinutes = minutes;
        var age = Age();
        if (
            Whole(age.TotalMinutes) > Whole(lifeTime.TotalMinutes)
            || Whole(age.TotalHours) > Whole(lifeTime.TotalHours)
            || Whole(age.TotalDays) > Whole(lifeTime.TotalDays)
        )
            UpdateTimeStamp();
    }

    public void UpdateTimeStamp()
    {
        lifeTime = Age();
        lastRefreshMinutes = SceneMinutes;
        if (timeStampText == null)
            return;
        var text = AgeText(GetTimeStamp(), lifeTime);
        timeStampText.Object.SetActive(true);
        if (timeStampText.Text != text)
            timeStampText.Text = text;
    }

    /// <summary>" " under a minute (or with no stamp), then minutes, hours and days ago.</summary>
    public static string AgeText(long timeStamp, TimeSpan age) =>
        timeStamp == 0 || Whole(age.TotalMinutes) <= 0 ? " " : Ago(age);

    /// <summary>
    /// How long ago, for the guild's chat and the war's log: whole minutes under an hour (none for an age below a
    /// minute or ahead of the clock), then whole hours under a day, then whole days.
    /// </summary>
    public static string Ago(TimeSpan age)
    {
        if (Whole(age.TotalHours) < 1)
            return "GUILD_TIMESTAMP_MINUTES".LocaliseFormat(Math.Max(0, Whole(age.TotalMinutes)));
        if (Whole(age.TotalDays) < 1)
            return "GUILD_TIMESTAMP_HOURS".LocaliseFormat(Whole(age.TotalHours));
        return "GUILD_TIMESTAMP_DAYS".LocaliseFormat(Whole(age.TotalDays));
    }

    private TimeSpan Age() => TimeSpan.FromMilliseconds((Shop.Instance.ServerTimeSeconds * 1000) - GetTimeStamp());

    private static int SceneMinutes => (int)Math.Round(Clock.Time / 60, MidpointRounding.ToEven);

    private static int Whole(double value) => (int)Math.Floor((float)value);
}
