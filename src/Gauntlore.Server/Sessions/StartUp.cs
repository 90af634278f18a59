/*
 * Answers a client's version, ping and config-patch requests without storing anything, while its
 * two posts keep what it sends: reported patches in the call's state, error records in a log file.
 */
namespace Gauntlore.Server.Sessions;

/// <summary>What a client asks and reports around its log-in.</summary>
internal static class StartUp
{
    private const long MaxLogBytes = 4 * 1024 * 1024;

    [Get("v1/check/version", Access.Anyone)]
    public static void CheckVersion(Call call, string version)
    {
        // Text that does not parse is refused just like an old version. The minimum itself passes,
        // but 1.2 sorts below 1.2.0.
        if (!Version.TryParse(version, out var parsed) || parsed < call.Server.Switches.MinimumVersion)
            throw new Refusal("This version is no longer served", Refusal.OldVersion);
    }

    [Get("ping", Access.Anyone)]
    private static void Ping(Call call) { }

    [Get("v1/config/patch", Access.Anyone)]
    private static JsonObject Patches(Call call) => call.Config.Patches;

    /// <summary>Kept for the record only: a client's word never changes the numbers that the server plays by.</summary>
    [Post("v1/player/configpatch")]
    private static void ReportTestPatches(Call call, Dictionary<string, List<string>> patches) =>
        call.State<ReportedPatches>().patches = patches;

    [Post("v1/check/log", Access.Anyone)]
    private static void UploadErrors(Call call, [MayBeNegative] List<JsonObject> items)
    {
        // The path is read before the move, because MoveTo points the FileInfo at the .old file,
        // while the append must start a new log under the first name.
        var log = new FileInfo(call.Server.Folder.PathOf("client-errors.log"));
        var path = log.FullName;
        if (log.Exists && log.Length > MaxLogBytes)
            log.MoveTo(path + ".old", overwrite: true);

        File.AppendAllLines(path, items.Select(record => record.ToJsonString()));
    }

    private sealed class ReportedPatches
    {
        public Dictionary<string, List<string>> patches = [];
    }
}
