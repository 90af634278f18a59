/*
 * Checks the client's arithmetic for fame, stamina, bonuses and gold, and how a patched
 * requirement is loaded. The constructor replaces the player's tuning with small round numbers,
 * and the expected values in the tests are worked out from them. Stamina notices are seen by
 * pausing the world and reading what the recorded notification service has scheduled.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Sessions;

public sealed class PlayerRulesTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly Player player;

    public PlayerRulesTests()
    {
        player = game.Player;
        player.staminaLevels = new(10);
        player.staminaPointRefillTime = 600;
        // The levels cost 100, 150, 200 and then 250 fame.
        player.fameLevels = new(100, b: 50);
        player.fameLevelCap = 3;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 260 fame pays 100 + 150 for two levels and leaves 10. 100,000 reaches the cap of 3, and what
    /// is left is cut to 250, the price of the level that cannot be bought. Gaining a level also
    /// fills stamina to 10.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 99)]
    [InlineData(260, 2, 10)]
    [InlineData(100_000, 3, 250)]
    public void FameBuysLevelsUpToTheCapOnBothSides(int fame, int level, int left)
    {
        player.Fame = fame;

        Assert.Equal((level, left, level > 0 ? 10 : 0), (player.FameLevel, player.Fame, player.Stamina));
        Assert.Equal((level, left), PlayerRules.LevelUp(0, fame, 3, player.fameLevels.ComputeLevelValue));
    }

    /// <summary>
    /// Leaving full stamina starts a whole 600 second refill, while spending below full keeps the
    /// 30 seconds already running. At 4 the notice is due after six points: 30 + 5 * 600 = 3030
    /// seconds. At 5 none is planned.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 600, null)]
    [InlineData(9, 5, 30, null)]
    [InlineData(9, 4, 30, 3030L)]
    public void SpendingFromFullRestartsTheCountdownAndLowStaminaPlansANotice(
        int from,
        int to,
        int countdown,
        long? notice
    )
    {
        player.UpdateStaminaValues(from, 30);

        player.Stamina = to;

        Assert.Equal((countdown, notice), (player.SecondsToMoreStamina, SecondsToNotice()));
    }

    [Fact]
    public void APointThatComesBackKeepsTheNoticeAtTheMomentOfFullStamina()
    {
        // Three seconds pass with two on the countdown: one point returns and the spare second is
        // dropped, so the countdown is 600 and not 599. Seven points are then missing.
        player.UpdateStaminaValues(2, 2);

        player.DecrementLastStaminaRefill(3);

        Assert.Equal((3, 600, 7 * 600L), (player.Stamina, player.SecondsToMoreStamina, SecondsToNotice()));
    }

    /// <summary>
    /// The first point needs 1 second and each further one 600, so 1801 seconds give 1 + 3 = 4
    /// points. The 25 hour case stops at the maximum of 10.
    /// </summary>
    [Theory]
    [InlineData(2, 600, 3)]
    [InlineData(2, 1801, 6)]
    [InlineData(8, 25 * 3600, 10)]
    public void ALongTickBringsBackAPointForEachRefillItSpans(int from, int seconds, int stamina)
    {
        player.UpdateStaminaValues(from, 1);
        player.DecrementLastStaminaRefill(seconds);
        Assert.Equal((stamina, 600), (player.Stamina, player.SecondsToMoreStamina));
    }

    [Fact]
    public void BonusesRoundUpAndRunOut()
    {
        // A quarter more than 10 is 12.5, which rounds up to 13.
        player.GemSubscription = new() { maxStaminaIncreasePercentage = 25 };
        player.SecondsToIncentivisedVideo = 5;
        Assert.Equal((13, player.incentivisedVideoLootMultiplier), (player.MaxStamina, player.LootMultiplier));

        player.DecrementSecondsToIncentivisedVideo(5);

        Assert.Equal(1, player.LootMultiplier);
        Assert.Equal(6, PlayerRules.ArchetypeLevelCap(1.5f, 3));
    }

    [Fact]
    public void GoldIsSpentOnlyWhenThereIsEnough()
    {
        var bought = 0;
        player.Gold = 100;

        player.SpendGold(100, () => bought++);
        player.SpendGold(1, () => bought++);

        Assert.Equal((1, 0, 100), (bought, player.Gold, player.TotalGoldSpent));

        // Whether gems can make up the difference is the server's to say, for it counts the day's exchanges.
        game.See("Connecting...");
    }

    [Fact]
    public void APatchChangesARequirementsBoundsButNotItsHeroes()
    {
        var requirements = new PlayerRequirements
        {
            archetypeRequirements = [new() { hasMinLevel = true, minLevel = 4 }],
        };
        var record = (PlayerRequirements.PlayerRequirementsConfig)requirements.GetConfig();
        Assert.Equal((null, 4), (record.archetypeRequirements[0].archetype, record.archetypeRequirements[0].minLevel));

        // The live entry keeps its 4, so the record must not share its entries with the
        // requirements.
        record.minFameLevel = record.archetypeRequirements[0].minLevel = 9;
        requirements.LoadConfig(record);

        Assert.Equal((9, 4), (requirements.minFameLevel, requirements.archetypeRequirements[0].minLevel));
    }

    /// <summary>
    /// Pausing is what plans the notice, and the world stays paused, so call this last. It gives
    /// null when nothing is scheduled and throws if there is more than one notice.
    /// </summary>
    private long? SecondsToNotice()
    {
        game.World.SetPaused(true);
        return ((RecordedNotifications)OutsideServices.Current.Notifications).Scheduled.SingleOrDefault()?.DelaySeconds;
    }
}
