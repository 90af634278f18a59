using System.Runtime.InteropServices;

namespace Gauntlore.Desktop;

/// <summary>The game runs with the invariant culture, so the user's language is asked of the system directly.</summary>
internal static partial class SystemLanguage
{
    private const int LongestLocaleName = 85;

    /// <summary>Two letters; English when the system does not say.</summary>
    public static string Code =>
        Locale().Split('_', '-', '.')[0] is { Length: 2 } code ? code.ToLowerInvariant() : "en";

    private static unsafe string Locale()
    {
        if (!OperatingSystem.IsWindows())
            return ((string[])["LC_ALL", "LC_MESSAGES", "LANG"])
                    .Select(Environment.GetEnvironmentVariable)
                    .FirstOrDefault(value => !string.IsNullOrEmpty(value))
                ?? "";

        var name = stackalloc char[LongestLocaleName];
        return GetUserDefaultLocaleName(name, LongestLocaleName) > 0 ? new string(name) : "";
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
