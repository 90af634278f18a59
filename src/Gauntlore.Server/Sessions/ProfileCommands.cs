namespace Gauntlore.Server.Sessions;

/// <summary>One player's complaint about another, kept under the accused player's id.</summary>
public sealed record CheatReport(string Name, long Time);

/// <summary>A developer asked for the player's gacha boxes to be filled again.</summary>
public sealed record GachaResetRequested;

/// <summary>A developer asked for the Pit to be filled with opponents.</summary>
public sealed record PitPopulationRequested;

/// <summary>What the settings panel and the profile screen send.</summary>
internal static class ProfileCommands
{
    private const int LongestText = 64;

    [Command("set_language")]
    private static void SetLanguage(Call call, [FreeText(LongestText)] string language)
    {
        call.Require(language.Length is > 0 and <= LongestText, "Not a language");
        call.Profile.language = language;
    }

    [Command("name_update")]
    private static void Rename(Call call, [FreeText(PlayerRules.LongestName)] string name)
    {
        call.Require(!string.IsNullOrWhiteSpace(name) && name.Length <= PlayerRules.LongestName, "Not a name");
        call.Profile.name = name;
        Quests.Sightings.Saw(call, Quests.Deeds.SetPlayerName);
    }

    // Opponents may be made up by the server or have left since, so the accused need not have an account.
    [Command("report_cheat")]
    private static void ReportCheat(Call call, string playerId, [FreeText(LongestText)] string? name)
    {
        name ??= "";
        call.Require(playerId.Length is > 0 and <= LongestText && name.Length <= LongestText, "Not a player");
        call.Rows<CheatReport>().Set(playerId, new CheatReport(name, call.Now));
    }

    [Command("admin_reset_gacha", Admin = true)]
    private static void ResetGacha(Call call) => call.Raise(new GachaResetRequested());

    [Command("admin_populate_pit", Admin = true)]
    private static void PopulatePit(Call call) => call.Raise(new PitPopulationRequested());
}
