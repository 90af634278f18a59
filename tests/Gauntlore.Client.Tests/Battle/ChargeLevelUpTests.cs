/*
 * Checks the title and text that GetLevelUpDescription gives for a charge between two levels, both
 * for a timer that grows with level and for a charge that has no duration.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Battle;

/// <summary>The duration line that a level-up screen shows for a timed effect, in the game's own words.</summary>
public sealed class ChargeLevelUpTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The timer lasts 3 seconds at level 0 and gains 1 per level, so level 1 gives 4 and level 2
    /// gives 5. A level of -1 before, or no change of level, shows the final figure without an
    /// arrow.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, "5 seconds")]
    [InlineData(0, 2, "3 -> 5 seconds")]
    [InlineData(1, 2, "4 -> 5 seconds")]
    [InlineData(2, 2, "5 seconds")]
    public void ALevelUpShowsTheDurationItGrowsFromAndTo(int before, int after, string shown)
    {
        var timer = new SceneObject("Timer").Add(new TimeCharge { EndValue = 3, levelUpData = new(0, 1) });
        var untimed = new SceneObject("Untimed").Add(new AttackedCharge());

        Assert.Equal(new("Duration", shown), timer.GetLevelUpDescription(before, after));
        Assert.Equal(new("", ""), untimed.GetLevelUpDescription(before, after));
    }
}
