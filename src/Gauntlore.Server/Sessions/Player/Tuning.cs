namespace Gauntlore.Server.Sessions;

/// <summary>
/// The settings that nearly every feature prices things by. Content without them, as in a test of one feature, counts
/// as all zeros, so that accounts can still be made and read.
/// </summary>
public static class Tuning
{
    private sealed class GlobalsConfig : GlobalTuning;

    extension(Call call)
    {
        /// <summary>Evaluates level curves as the client does: <c>call.Globals.Value(curve, level)</c>.</summary>
        public GlobalTuning Globals => call.Config.All<GlobalsConfig>().Values.FirstOrDefault() ?? new();

        public PlayerConfig PlayerConfig => call.Config.All<PlayerConfig>().Values.FirstOrDefault() ?? new();
    }
}
