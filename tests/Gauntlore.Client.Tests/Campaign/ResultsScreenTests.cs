/*
 * Drives the results of a lost campaign run from the loot reveal to the moment the player leaves
 * them. The test fills the shared run and reward singletons before it shows the screen, then
 * alternates clicks on OK with short stretches of game time. The first click finishes the reveal,
 * the second brings up the upgrade prompt and the third dismisses.
 */
using static Gauntlore.Client.Campaign.DungeonCompletionUI;

namespace Gauntlore.Client.Tests.Campaign;

public sealed class ResultsScreenTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ContinuingDuringTheLootRevealShowsEveryTileAndThenThePromptOfADefeat()
    {
        var (run, tally) = (DungeonFlow.Instance, ReceivedRewardsManager.Instance);
        run.GameMode = EGameMode.Campaign;
        run.PlayerTeam.AddTeamMember(Roster.Wren, false, false);
        foreach (var kind in (RewardType[])[RewardType.Gold, RewardType.Fame, RewardType.Gems])
            tally.AddReward("monster", kind, 5);
        var screen = ResultsScreen.Results.Clone(MessageBoxManager.Canvas!.Object);
        screen.Show(DungeonCompletion.Givers);
        // After 0.05 seconds at least one tile is still under half its size, so the click really
        // lands in the middle of the reveal.
        game.Wait(0.05f);

        Assert.Equal(EScreen.HERO_LEVEL, screen.CurrentScreen);
        Assert.Contains(screen.rewardCollection.ShownTiles, tile => tile.LocalScale.X < 0.5f);
        screen.OnClickedOk();
        Assert.Equal(EScreen.FINISHED, screen.CurrentScreen);
        Assert.All(screen.rewardCollection.ShownTiles, tile => Assert.Equal(Vector3.One, tile.LocalScale));
        // A reveal that went on running after the click would shrink or grow the tiles again
        // within these two seconds.
        game.Wait(2);
        Assert.All(screen.rewardCollection.ShownTiles, tile => Assert.Equal(Vector3.One, tile.LocalScale));

        // A defeat points to the upgrades once before the results can be left.
        var dismissed = 0;
        screen.onDismiss = () => dismissed++;
        screen.OnClickedOk();
        Assert.Equal((true, 0), (screen.ShowingUpgradePrompt, dismissed));
        game.Wait(0.05f);
        Assert.Equal((false, true), (screen.rewardLayout.IsActive, screen.upgradePrompt.IsActive));
        screen.OnClickedOk();
        Assert.Equal(1, dismissed);
    }
}
