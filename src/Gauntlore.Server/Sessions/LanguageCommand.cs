/*
 * Stores the language the client picks on the caller's profile, requiring between 1 and 32
 * characters.
 */
namespace Gauntlore.Server.Sessions;

internal static class LanguageCommand
{
    [Command("set_language")]
    private static void SetLanguage(Call call, string language)
    {
        call.Require(language.Length is > 0 and <= 32, "Not a language");
        call.Profile.language = language;
    }
}
