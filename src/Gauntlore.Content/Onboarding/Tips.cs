namespace Gauntlore.Content.Onboarding;

/// <summary>The tips that the loading screen shows, one at random each time it comes up.</summary>
public static class Tips
{
    private static readonly string[] Topics =
    [
        "ELEMENTS",
        "SPEED",
        "STARS",
        "FEEDING",
        "PACKS",
        "STAMINA",
        "LIMIT_BREAK",
        "BOUNTIES",
        "GUILDS",
        "EVOLUTION",
    ];

    public static TipOfTheDay Manager =>
        Manager<TipOfTheDay>(tips =>
            tips.Items = [
                .. Topics.Select(topic => new TipOfTheDay.TipOfTheDayItem
                {
                    Title = $"TIP_{topic}_TITLE",
                    Body = $"TIP_{topic}",
                }),
            ]
        );
}
