using Gauntlore.Server.GuildWars;

namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>
/// The seasons of two events taking turns: the tide's (six hours' notice, fifteen hours of wars four hours long an
/// hour apart, the winners an hour later, then a day and two hours quiet: 48 hours) and the ebb's (eight hours of
/// wars two hours long two hours apart, the winners two hours later: 42 hours).
/// </summary>
public sealed class WarCalendarTests() : OnePlayerTest(WarSeason.With(Ebb))
{
    private const string Ebb = """
        {
          "ebb": { "configType": "GuildWarEventConfig", "start": 0, "end": 28799999, "warDurationSeconds": 7200,
                   "cooldownSeconds": 7200, "cooldownAfterEndSeconds": 7200 }
        }
        """;

    /// <summary>The tide's first announcement: six hours before its window's start.</summary>
    private const long Anchor = 1768240800 - 6 * Hour;

    private const long Hour = 3600;

    /// <summary>
    /// Each with a moment after the first announcement, in seconds, and the season then: its number and event, its
    /// announcement, start, end and winners in hours from the first announcement, its number of wars, and the war
    /// running or last ended (−1 before the first).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "tide", 0, 6, 21, 22, 3, -1)]
    [InlineData(6 * Hour, 0, "tide", 0, 6, 21, 22, 3, 0)]
    [InlineData(11 * Hour - 1, 0, "tide", 0, 6, 21, 22, 3, 0)]
    [InlineData(11 * Hour, 0, "tide", 0, 6, 21, 22, 3, 1)]
    [InlineData(21 * Hour, 0, "tide", 0, 6, 21, 22, 3, 2)]
    [InlineData(48 * Hour - 1, 0, "tide", 0, 6, 21, 22, 3, 2)]
    [InlineData(48 * Hour, 1, "ebb", 48, 54, 62, 64, 2, -1)]
    [InlineData(58 * Hour, 1, "ebb", 48, 54, 62, 64, 2, 1)]
    [InlineData(90 * Hour, 2, "tide", 90, 96, 111, 112, 3, -1)]
    [InlineData(180 * Hour, 4, "tide", 180, 186, 201, 202, 3, -1)]
    [InlineData(-1, -1, "ebb", -42, -36, -28, -26, 2, 1)]
    [InlineData(-42 * Hour, -1, "ebb", -42, -36, -28, -26, 2, -1)]
    [InlineData(-42 * Hour - 1, -2, "tide", -90, -84, -69, -68, 3, 2)]
    public void TheSeasonsTakeTurnsForwardsAndBackwardsFromTheFirstAnnouncement(
        long after,
        long number,
        string eventId,
        long announced,
        long start,
        long end,
        long winners,
        int wars,
        int war
    )
    {
        var season = Player.Read(call =>
        {
            var found = WarCalendar.Of(call).Latest(Anchor + after);
            return (
                found.Number,
                found.EventId,
                Hours(found.Announced),
                Hours(found.Start),
                Hours(found.End),
                Hours(found.Winners),
                found.Wars,
                found.WarAt(Anchor + after)
            );
        });

        Assert.Equal((number, eventId, announced, start, end, winners, wars, war), season);

        static long Hours(long moment) => (moment - Anchor) / Hour;
    }

    [Fact]
    public void ASeasonsWarsEachRunTheirLengthAndTheNextBeginsAfterTheCoolDown()
    {
        var (starts, ends, next) = Player.Read(call =>
        {
            var season = WarCalendar.Of(call).At(1);
            return (
                Enumerable.Range(0, season.Wars).Select(war => (season.WarStart(war) - Anchor) / Hour).ToList(),
                Enumerable.Range(0, season.Wars).Select(war => (season.WarEnd(war) - Anchor) / Hour).ToList(),
                (season.Next - Anchor) / Hour
            );
        });

        Assert.Equal([54L, 58], starts);
        Assert.Equal([56L, 60], ends);
        Assert.Equal(90, next);
    }

    /// <summary>
    /// At each announcement, the state names the season to come and the event of the season before it, here among
    /// three events, so that the one before is not the one after.
    /// </summary>
    [Fact]
    public void AnAnnouncementNamesTheEventToComeAndTheOneBefore()
    {
        const string flood = """
            {
              "flood": { "configType": "GuildWarEventConfig", "start": 0, "end": 28799999, "warDurationSeconds": 7200,
                         "cooldownSeconds": 7200, "cooldownAfterEndSeconds": 7200 }
            }
            """;
        using var server = new TestServer(GameJson.Parse(WarSeason.With(Ebb, flood)));
        var player = server.NewPlayer();
        foreach (var _ in new[] { 1, 2, 3 })
        {
            var (wait, before, coming) = player.Read(call =>
            {
                var calendar = WarCalendar.Of(call);
                var latest = calendar.Latest(call.Now);
                var next = calendar.At(latest.Number + 1);
                return (next.Announced - call.Now, latest.EventId, next.EventId);
            });
            Assert.NotEqual(before, coming);
            server.Clock.Advance(TimeSpan.FromSeconds(wait));
            var state = GameJson.ToNode(player.Read(call => Gauntlore.Server.GuildWars.GuildWars.State(call)));
            Assert.Equal(
                (coming, before),
                (
                    state["guildWarEventToAnnounce"]!.GetValue<string>(),
                    state["previousGuildWarEvent"]!.GetValue<string>()
                )
            );
        }
    }
}
