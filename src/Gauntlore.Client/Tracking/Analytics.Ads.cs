namespace Gauntlore.Client.Tracking;

/// <summary>Rewarded videos: "ad_start" as one is asked for, "ad_end" once the server has granted its bonus.</summary>
public static partial class Analytics
{
    private static void OnAdStarts(string context) =>
        LogEvent(
            "ad_start",
            new()
            {
                ["ad_type"] = "Rewarded Video",
                ["is_optional"] = true,
                ["context_of_offer"] = context,
            }
        );

    private static void OnAdEnds(string reward, string context) =>
        LogEvent(
            "ad_end",
            new()
            {
                ["reward"] = reward,
                ["ad_type"] = "Rewarded Video",
                ["context_of_offer"] = context,
            }
        );
}
