using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The bounty board's lesson on a board that has no bounty to point at.</summary>
public sealed class BountyLessonTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoardWithNoBountyGivesItsControlsBackAndTheLessonWaitsForTheNextVisit()
    {
        var id = Content.Onboarding.TownSteps.BountyIntro.Id;
        game.Given(call => call.Profile.completedOnboardingSteps.Remove(id));
        var intro = game.Step<BountyIntro>();
        intro.SendEvent("BountyOnboarding");
        intro.SendEvent("OK");
        intro.SendEvent("OK");
        // The board opens once its pull is answered, frames from now; here it opens at once, and empty.
        Assert.Equal("OpenBountyBoard", intro.State);
        Assert.False(BountiesUI.Instance.BackButton.Object.IsActive);
        (BountyManager.Instance.AvailableBounties, BountyManager.Instance.ActiveBounties) = ([], []);
        BountyManager.Instance.TimeUntilNewBounties = 600;
        BountiesUI.Instance.Open();
        game.Step();
        Assert.Null(BountiesUI.Instance.GetFirstBountyCard());
        Assert.False(BountiesUI.Instance.NewBountiesTimerText.Object.IsActive);
        intro.SendEvent("OK");

        Assert.Equal("Inactive", intro.State);
        Assert.True(BountiesUI.Instance.BackButton.Object.IsActive);
        Assert.False(WorldMap.Instance.TouchCamera!.DisableMovement);
        Assert.Equal(0, intro.CurrentConversation);
    }
}
