/*
 * Times how long a 1,000-card collection takes to deserialize: the server side writes the record
 * once, and each read parses that same record into its own clone of the player.
 */
using System.Diagnostics;
using Gauntlore.Journeys;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Tools;

/// <summary>Reading a collection of 1,000 cards from its record into a fresh profile.</summary>
public sealed class ProfileBenchmark : IBenchmark
{
    private const int Cards = 1000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new GameDriver(SampleContent.Options).UntilLoaded();
        var record = game.OnServer(call =>
        {
            OwnedHeroes.Add(call, "knight");
            // Cards already in the profile count towards the total, because Read fails unless it
            // finds exactly this many.
            while (call.Rows<OwnedCard>().Count < Cards)
                OwnedCards.Add(call, "shot");
            return GameJson.Write(ProfileRequested.RecordOf(call));
        });

        // A player only ever meets the first read, before the code is warm.
        var first = Read();
        // Index 7 of 15 sorted times is the median, so one slow read cannot shift the result much.
        var later = Enumerable.Range(0, 15).Select(_ => Read()).Order().ElementAt(7);
        return [("profile_1000_cards_first_read_ms", first), ("profile_1000_cards_read_ms", later)];

        double Read()
        {
            var watch = Stopwatch.StartNew();
            var player = Profiles.Player.Clone();
            game.Run(player.Deserialize(record)).Step();
            var elapsed = watch.Elapsed.TotalMilliseconds;

            if (player.Collection.Count != Cards)
                throw game.Failure($"Only {player.Collection.Count} cards were read");
            // Destroyed after the clock is read, so clean-up stays out of the time.
            player.Object.DestroyNow();
            return elapsed;
        }
    }
}
