/*
 * Checks a shop item of limited time: the clock starts at a fixed noon, the countdown is read, and
 * after a jump past the end the item must be gone.
 */
namespace Gauntlore.Client.Tests.Shops;

public sealed class FoundersChestTests
{
    private static Shop Shop => Shop.Instance;

    private static bool Listed() => Shop.Items.Exists(item => item.Object.Name.StartsWith("FestivalItem"));

    [Fact]
    public void TheFoundersChestCountsDownToTheEndOfTheFirstWinterAndIsGoneAfterIt()
    {
        using var game = new GameDriver(new() { Start = new(2027, 2, 1, 12, 0, 0, TimeSpan.Zero) }).UntilLoaded();
        game.Until(() => Shop.ServerTimeInitialised && Shop.Items.Count > 0);
        var chest = Shop.Items.Single(item => item.Object.Name.StartsWith("FestivalItem"));
        // Loading the game takes a few seconds of the clock.
        var (seconds, ends) = StoreItemTimerUI.SecondsLeft(chest);
        Assert.True(ends);
        // From noon on the first to the end of a 28-day month is 660 hours, or 2,376,000 seconds.
        Assert.InRange(seconds, ((27 * 24 + 12) * 3600) - 60, (27 * 24 + 12) * 3600);

        game.Advance(TimeSpan.FromDays(28));
        Shop.Pull(null, overlay: false);
        game.Step(3);
        Assert.False(Listed());
    }
}
