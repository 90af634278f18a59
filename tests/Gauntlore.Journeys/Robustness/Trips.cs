namespace Gauntlore.Journeys;

/// <summary>
/// Goes from the map into a mode's battle and back, again and again, and measures what the game holds on the map
/// after each trip: nothing of a battle may stay behind.
/// </summary>
public static partial class Trips
{
    /// <param name="Objects">
    /// Scene objects in every scene, switched off ones too, but for the player's holdings: a trip may win a card or a
    /// feeder card of a kind not held before, which is the player's to keep; but for the lines of a war's log, which
    /// keeps one for each battle of the war; and but for the rows of the guild's chat and of its members, which come and
    /// go with what the guild's mates say and do meanwhile.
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
    public static List<Footprint> Make(Mode mode, int trips, int seed = 1, Action<int, Footprint>? measured = null) =>
        Travel(mode, trips, seed, measured, fresh: false).Trips;

    /// <param name="Trips">The footprint after each trip.</param>
    /// <param name="Before">A map freshly opened before the first trip, or null when not asked for.</param>
    /// <param name="After">A map freshly opened after the last trip, at the same moment, or null when not asked for.</param>
    public sealed record Journey(List<Footprint> Trips, Footprint? Before, Footprint? After);

    /// <summary>
    /// Makes the trips into the mode's battles, and gives the footprint after each. With <paramref name="fresh"/>, the
    /// game is also opened anew before the first trip and after the last, and the map measured then: what the two fresh
    /// maps differ by is what the clock brought meanwhile (a war announced, a festival opened), not what a battle left.
    /// </summary>
    /// <exception cref="JourneyException">A trip went wrong.</exception>
    public static Journey Travel(
        Mode mode,
        int trips,
        int seed = 1,
        Action<int, Footprint>? measured = null,
        bool fresh = true
    )
    {
        using var game = new GameDriver(new() { Seed = seed });
        game.UntilLoaded().UntilMapIsStill();
        mode.Ready(game);
        var before = fresh ? Reopened(game) : null;
        List<Footprint> footprints = [];
        for (var trip = 1; trip <= trips; trip++)
        {
            mode.Go(game);
            footprints.Add(Settled(game));
            measured?.Invoke(trip, footprints[^1]);
        }
        var after = fresh ? Reopened(game) : null;
        game.Finish();
        return new(footprints, before, after);
    }

    private static Footprint Reopened(GameDriver game)
    {
        game.Restart().PutAwayTheCalendar().UntilMapIsStill();
        return Settled(game);
    }

    private static Footprint Settled(GameDriver game)
    {
        // A quest's toasts about the run come and go on the map, once the day's calendar is put away; they are no part
        // of the battle.
        game.PutAwayTheCalendar()
            .ReadTheNews()
            .Wait(2)
            .Until(() => ToastNotifier.Instance == null || ToastNotifier.Instance.Messages.Count == 0, seconds: 30)
            .ForgetLog();
        game.Wire.Sent.Clear();
        return Measure();
    }

    public static Footprint Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new(
            Scenes.Roots().Sum(root => root.Tree().Count()) - LeftOut().Sum(kept => kept.Tree().Count()),
            Bundles.Holds,
            GC.GetTotalMemory(forceFullCollection: true)
        );
    }

    /// <summary>The trees that the count leaves out, none of them under another.</summary>
    private static List<SceneObject> LeftOut()
    {
        List<SceneObject> trees =
        [
            Session.Instance.Player.Object,
            .. Scenes.FindAll<GuildWarBattleInfoUI>(includeInactive: true).Select(line => line.Object),
            .. Scenes.FindAll<GuildChatBase>(includeInactive: true).Select(line => line.Object),
            .. Scenes.FindAll<GuildMemberInfoBase>(includeInactive: true).Select(row => row.Object),
        ];
        return
        [
            .. trees
                .Distinct(ReferenceEqualityComparer.Instance)
                .Cast<SceneObject>()
                .Where(tree => !trees.Any(other => !ReferenceEquals(other, tree) && tree.IsUnder(other))),
        ];
    }
}
