/*
 * Checks the age shown beside a battle log line, which is given in the largest whole unit and
 * rounded down, so 49 hours read as 2 days.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.GuildWars;

public sealed class BattleLogAgeTests
{
    [Theory]
    [InlineData(59, "0 min ago")]
    [InlineData(61 * 60, "1 h ago")]
    [InlineData((23 * 3600) + (59 * 60), "23 h ago")]
    [InlineData(49 * 3600, "2 d ago")]
    [InlineData(-300, "0 min ago")]
    [InlineData(59 * 60, "59 min ago")]
    public void ALinesAgeCountsWholeMinutesHoursAndDaysAndNothingAhead(int secondsAgo, string shown)
    {
        using var game = new TestWorld();
        // Counted back from the game's own clock; -300 makes a stamp five minutes ahead, which
        // shows as 0 minutes.
        var stamp = game.Time.GetUtcNow().AddSeconds(-secondsAgo).ToUnixTimeMilliseconds();
        Assert.Equal(shown, GuildWarBattleInfoUI.GetTimestampString(stamp));
    }
}
