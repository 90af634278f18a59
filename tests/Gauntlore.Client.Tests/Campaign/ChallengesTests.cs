/*
 * Follows a limited-time challenge from its start to its end, along with what it does to the map
 * meanwhile. A challenge appears once the player's fame is 2 and a day has passed while the game
 * was closed, so the tests that need one restart the game that way. Challenges.Instance holds the
 * countdown and the active challenge; Pull asks the server again, and so does a countdown that
 * runs out.
 */
namespace Gauntlore.Client.Tests.Campaign;

public sealed class ChallengesTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AChallengeNamedAgainStaysAndOneNamedNoMoreLeavesTheGauntletAsItWas()
    {
        // The calendar rests on the first day of the journey's clock.
        game.Given(call => call.Profile.fameLevel = 2)
            .Restart(whileClosed: () => game.Time.Advance(TimeSpan.FromDays(1)))
            .Until(() => Challenges.Active != null);
        var (challenge, site) = (Challenges.Active!, Challenge.Site!);
        // Kept to be compared by reference later: a challenge named again must keep its building
        // and dungeons and not make them anew.
        var (building, sequence) = (site.Object.Find(challenge.buildingPrefab!.Name), challenge.DungeonSequence);
        var secondsLeft = Challenges.Instance.SecondsToChallengeEnd;
        var bundle = ConfigResourceManager.Instance.GetOnDemandResource<Challenge>(ConfigBase.Save(challenge))!;
        // The bundle is held once. Being named again must not add a hold, or the single release at
        // the end would leave it held.
        Assert.Equal(1, Bundles.Holds.GetValueOrDefault(bundle.AssetBundleName));

        // Five seconds left and a tick of seven: the server is asked at once, and names the same challenge.
        Challenges.Instance.SecondsToChallengeEnd = 5;
        Challenges.Instance.DecrementSecondsToChallengeEnd(7);
        // 5 less 7 is below zero, and the count is set to -1, not -2, until the reply brings a new
        // one.
        Assert.Equal(-1, Challenges.Instance.SecondsToChallengeEnd);
        game.Until(() => Challenges.Instance.SecondsToChallengeEnd > 0);
        Assert.Same(challenge, Challenges.Active);
        Assert.Same(building, site.Object.Find(challenge.buildingPrefab.Name));
        Assert.Same(sequence, challenge.DungeonSequence);
        Assert.Equal(1, Bundles.Holds.GetValueOrDefault(bundle.AssetBundleName));
        // Some of the journey's time went by meanwhile, so the count may be up to ten seconds
        // lower, but never higher.
        Assert.InRange(Challenges.Instance.SecondsToChallengeEnd, secondsLeft - 10, secondsLeft);

        // No more than secondsLeft can remain by now, so this advance is sure to reach the
        // challenge's end.
        game.Time.Advance(TimeSpan.FromSeconds(secondsLeft));
        Challenges.Instance.Pull();
        game.Until(() => Challenges.Active == null);
        Assert.Equal(-1, Challenges.Instance.SecondsToChallengeEnd);
        Assert.Null(site.Object.Find(challenge.buildingPrefab.Name));
        // The site's own mesh and first child are back in view, so the place looks as it did
        // without a challenge.
        Assert.True(site.Require<MeshRenderer>().Enabled && site.Object.Children[0].IsActive);
        Assert.DoesNotContain(DungeonManager.Instance.OpenDungeonSequences, open => open.Id == sequence!.Id);
        // The challenge's bundle is let go with it, where a game left open held it to the end.
        Assert.False(Bundles.Holds.ContainsKey(bundle.AssetBundleName));
    }

    [Fact]
    public void AChallengeWaitingForTheTutorialHoldsTheSideButtonsBack()
    {
        game.UntilMapIsStill();
        Assert.True(FrontEnd.Instance.CanShowSideButtons());
        // Only this flag changes between the checks, so it alone decides whether the side buttons
        // may be shown.
        Challenges.Instance.WaitingForOnboardingToFinish = true;
        Assert.False(FrontEnd.Instance.CanShowSideButtons());
        Challenges.Instance.WaitingForOnboardingToFinish = false;
        Assert.True(FrontEnd.Instance.CanShowSideButtons());
    }

    [Fact]
    public void AChallengeOfTheNightKeepsTheMapDarkAtNoonWhileItStands()
    {
        game.Given(call => call.Profile.fameLevel = 2)
            .Restart(whileClosed: () => game.Time.Advance(TimeSpan.FromDays(1)))
            .Until(() => Challenges.Active != null);
        // Hours on to the next noon: at 15 it is 21, which ends at 12 the next day; at 12 it is 24
        // % 24, so 0.
        game.Time.Advance(TimeSpan.FromHours((36 - Clock.LocalNow.Hour) % 24));
        var (challenge, map) = (Challenges.Active!, WorldMap.Instance);
        Assert.Equal(12, Clock.LocalNow.Hour);

        // The last row turns the flag off again, so the map must follow it both ways and not stay
        // dark.
        foreach (var (keepsNight, isDay) in new[] { (false, true), (true, false), (false, true) })
        {
            challenge.alwaysNightTime = keepsNight;
            game.Wait(0.2f);
            Assert.Equal(isDay, map.DayTime);
        }
    }
}
