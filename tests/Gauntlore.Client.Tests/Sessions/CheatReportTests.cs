/*
 * Checks that ReportCheat files a report with the server for a Pit opponent, 1 row against 0 in
 * Campaign, and that the button is hidden afterwards in both modes.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Sessions;

public sealed class CheatReportTests
{
    [Theory]
    [InlineData(EGameMode.Pit, 1)]
    [InlineData(EGameMode.Campaign, 0)]
    public void OnlyAPitOpponentIsReportedButTheButtonAlwaysGoes(EGameMode mode, int reports)
    {
        using var game = new GameDriver().UntilLoaded();
        Idle<Game>();
        Idle<DungeonFlow>().GameMode = mode;
        Idle<Pit>().Opponent = new() { player = game.Player, playerId = "p7" };
        game.Tap("OpenSettings").Wait(0.5f);
        Assert.Equal(reports == 1, game.CanTap("SETTINGS_REPORT_CHEAT"));

        // Called directly and not by a tap, since in Campaign the button cannot be tapped.
        Settings.Instance.ReportCheat();
        game.Step();

        Assert.False(Settings.Instance.reportCheat.Object.IsActive);
        Assert.Equal(reports, game.OnServer(call => call.Rows<CheatReport>().Count));
    }

    /// <summary>
    /// Returns the singleton if there is one. Otherwise it adds a disabled one, which can hold the
    /// state the settings read without running as a live component.
    /// </summary>
    private static T Idle<T>()
        where T : Singleton<T>, new() =>
        Singleton<T>.HasInstance
            ? Singleton<T>.Instance
            : new SceneObject(typeof(T).Name).Add(new T { Enabled = false });
}
