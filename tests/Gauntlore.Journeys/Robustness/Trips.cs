namespace Gauntlore.Journeys;

/// <summary>
/// Goes from the map into a mode's battle and back, again and again, and measures what the game holds on the map
/// after each trip: nothing of a battle may stay behind.
/// </summary>
public static partial class Trips
{
    /// <param name="Objects">
    /// Scene objects in every scene, switched off ones too, but for the player's holdings: a trip may win a card or a
    /// feeder card of a kind not held before, which is the player's to keep; and but for the lines of a war's log, which
    /// keeps one for each battle of the war.
    /// </param>
    /// <param name="Bytes">Managed memory after a full collection; only meaningful when nothing else runs in the process.</param>
    public sealed record Footprint(int Objects, IReadOnlyDictionary<string, int> Holds, long Bytes)
    {
        public override string ToString() =>
            $"{Objects} objects, {Bytes / 1e6:F1} MB, holds {string.Join(' ', Holds.OrderBy(hold => hold.Key, StringComparer.Ordinal).Select(hold => $"{hold.Key}={hold.Value}"))}";
    }

    /// <summary>Makes the trips into the first dungeon of the campaign, and gives the footprint after each.</summary>
    /// <exception cref="JourneyException">A trip went wrong.</exception>
    public static List<Footprint> Make(int trips, int seed = 1, Action<int, Footprint>? measured = null) =>
        Make(Modes[0], trips, seed, measured);

    /// <summary>Makes the trips into the mode's battles, and gives the footprint after each.</summary>
    /// <exception cref="JourneyException">A trip went wrong.</exception>
    public static List<Footprint> Make(Mode mode, int trips, int seed = 1, Action<int, Footprint>? measured = null)
    {
        using var game = new GameDriver(new() { Seed = seed });
        game.UntilLoaded().UntilMapIsStill();
        mode.Ready(game);
        List<Footprint> footprints = [];
        for (var trip = 1; trip <= trips; trip++)
        {
            mode.Go(game);
            // A quest's toasts about the run come and go on the map; they are no part of the battle.
            game.ReadTheNews()
                .Wait(2)
                .Until(() => ToastNotifier.Instance == null || ToastNotifier.Instance.Messages.Count == 0, seconds: 30)
                .ForgetLog();
            game.Wire.Sent.Clear();
            footprints.Add(Measure());
            measured?.Invoke(trip, footprints[^1]);
        }
        game.Finish();
        return footprints;
    }

    public static Footprint Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new(
            Scenes.Roots().Sum(root => root.Tree().Count())
                - Session.Instance.Player.Object.Tree().Count()
                - Scenes.FindAll<GuildWarBattleInfoUI>(includeInactive: true).Sum(line => line.Object.Tree().Count()),
            Bundles.Holds,
            GC.GetTotalMemory(forceFullCollection: true)
        );
    }
}
