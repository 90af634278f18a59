namespace Gauntlore.Client.Onboarding;

/// <summary>A list of tips, one of which is picked at random; the loading screen shows one each time it comes up.</summary>
public sealed class TipOfTheDay : ConfigSingleton<TipOfTheDay, TipOfTheDay.TipOfTheDayConfig>
{
    public sealed class TipOfTheDayConfig : ConfigBase
    {
        public List<TipOfTheDayItem> items = [];
    }

    public sealed class TipOfTheDayItem
    {
        public string Title = "";
        public string Body = "";
    }

    public List<TipOfTheDayItem> Items = [];

    /// <summary>A source of its own: a tip drawn from the world's chance would change the fights that follow.</summary>
    private readonly Random picks = new(0);

    /// <summary>A tip's title and body, or the empty text when there are none.</summary>
    public string GetTip()
    {
        if (Items.Count == 0)
            return "";
        var tip = Items[picks.Next(Items.Count)];
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "<color=#00ff00>{0}:</color>\n\n{1}",
            tip.Title.Localise(),
            tip.Body.Localise()
        );
    }
}

/// <summary>The loading screen's tips are the tips of the day.</summary>
public sealed class TipsWhileLoading : LoadingTip
{
    public override string Next() => TipOfTheDay.HasInstance ? TipOfTheDay.Instance.GetTip() : "";
}
