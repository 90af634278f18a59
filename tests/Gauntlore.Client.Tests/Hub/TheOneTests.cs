namespace Gauntlore.Client.Tests.Hub;

/// <summary>
/// The tutorial and the news of the player's progress are each told by one feature alone: a second that plugs in is
/// a fault of the build, and the hub says so rather than hear the first of them.
/// </summary>
public sealed class TheOneTests
{
    [Fact]
    public void ASecondTutorialOrNewsFails()
    {
        var shared = World.CurrentOrNone;
        using (new World())
        {
            Assert.IsType<ProgressNews>(MapNews.Current);

            GameFeatures.Add(new SecondNews());
            var news = Assert.Throws<InvalidOperationException>(() => MapNews.IsShowing);
            Assert.Contains(typeof(SecondNews).FullName!, news.Message);

            GameFeatures.Add(new SecondTutorial());
            var tutorial = Assert.Throws<InvalidOperationException>(() => TutorialLink.HasCompleted("InteractWithMap"));
            Assert.Contains(typeof(TutorialOnTheMap).FullName!, tutorial.Message);
        }
        shared?.MakeCurrent();
    }

    private sealed class SecondNews : MapNews
    {
        protected override bool Showing => false;

        protected override bool InTheWay => false;

        public override void Opened(FrontEnd.MapLocation building) { }

        public override void TellOfPlaces() { }
    }

    private sealed class SecondTutorial : TutorialLink
    {
        protected override void Offer(string happened) { }

        protected override void OfferToAll(string happened) { }

        protected override bool IsOpen(string gate) => true;

        protected override bool HoldsTheFloor => false;

        protected override bool TakesTheArrival => false;

        protected override bool HasPassedLogInStep(Player player) => false;

        protected override bool KeepsBuildingsShut => false;

        protected override bool KeepsShut(FrontEnd.MapLocation location) => false;

        protected override bool PointsAtBountyBoard => false;

        protected override bool HoldsPurse => false;

        protected override bool NextLine() => false;

        protected override bool Confirm() => false;
    }
}
