using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;
using static Gauntlore.Journeys.WarEventSteps;

namespace Gauntlore.Journeys;

/// <summary>The war's pop-up, which comes up by itself as the map opens, and what it waits for.</summary>
public static class WarAnnouncementJourneys
{
    private static GuildWarController War => GuildWarController.Instance;

    private static bool WinnersUp => PopUpState == "WinnersAnnounced" && War.eventPopUp!.ui.IsActiveInTree;

    /// <summary>
    /// With spins of the wheel left, the winners come up after the war's read at an opening of the map; at the
    /// apothecary's fame the evolution lesson has the map first, and the winners wait until it is done.
    /// </summary>
    [Journey]
    public static void TheWinnersWaitWhileTheEvolutionLessonIsUnderWay(GameDriver game)
    {
        game.DeclaredForTheEvent();
        game.UntilTheEventEnds().AtTheWinnersWithSpins(1);

        game.Given(call => call.Profile.fameLevel = 6);
        game.Undo("NewEvoOnboarding1", "NewEvoOnboarding2", "NewEvoOnboarding3").ClaimTheDay();
        game.Until(() => EvoOnboardingUI.Instance.onboardingPanel.IsActiveInTree).Wait(3);
        // As the front end does once the war's read is answered.
        War.PresentPeriodicAnnouncement();
        game.Wait(1);
        Assert.False(WinnersUp);

        var lesson = Lesson();
        game.Given(call => call.Profile.completedOnboardingSteps.AddRange(lesson)).UntilMapIsStill();
        War.PresentPeriodicAnnouncement();
        game.Until(() => WinnersUp);
    }

    /// <summary>The day's calendar stands over the winners, and is claimed and left by taps before they come up.</summary>
    [Journey]
    public static void TheDaysCalendarIsClaimedBeforeTheWinnersComeUp(GameDriver game)
    {
        game.DeclaredForTheEvent();
        game.UntilTheEventEnds().AtTheWinnersBehindTheCalendar(1);
        Assert.False(WinnersUp);

        game.ClaimTheDay().Until(() => WinnersUp && War.eventPopUp!.winnersAnnouncedPopUp.IsActiveInTree);
    }

    /// <summary>
    /// The winners' read that is still on its way when the pop-up is closed leaves the closed pop-up alone, whose crests
    /// went as it closed; the next opening reads them again.
    /// </summary>
    [Journey]
    public static void AWinnersReadAnsweredAfterThePopUpClosedLeavesItAlone(GameDriver game)
    {
        game.LeadingAGuild().JoinedByFourMates().OpenTheEventPopUp("MainScreen");
        game.DeclareAndCloseThePopUp();
        const string Winners = "getwinners";
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(Winners, StringComparison.Ordinal);
        game.UntilTheEventEnds().AtTheWinnersBehindTheCalendar(1);
        var asked = game.Wire.Count(Winners);
        game.Until(() => game.Wire.Count(Winners) > asked);

        War.DeactivateEventPopUpAndRewardWheel();
        game.Step();
        game.Wire.Delays = null;
        game.Wait(1);
        Assert.False(War.eventPopUp!.AlreadySet);
    }

    /// <summary>
    /// A guild that declares once a war is under way fights from the next one: its screen shows no attack meanwhile.
    /// </summary>
    [Journey]
    public static void AGuildDeclaredDuringAWarWaitsForTheNextOne(GameDriver game)
    {
        game.LeadingAGuild().IntoTheWar().JoinedByFourMates().OpenTheEventPopUp("MainScreen");
        // In a war the declaration leads straight to the war's screen.
        game.Tap("GW_DECLARE")
            .Until(() => War.SignedUp && GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet)
            .Step(2);
        Assert.True(War.IsWarTime());
        Assert.False(GuildWarUI.Instance.attackButton.Object.IsActiveInTree);
    }

    /// <summary>
    /// Mates may leave on the server's clock while the game still counts them: a late declaration that the server
    /// turns down keeps the leader in the game, and the guild read again shows the recruit box on the next tap.
    /// </summary>
    [Journey]
    public static void ALateDeclarationOfAGuildThatLostMatesIsTurnedDown(GameDriver game)
    {
        game.LeadingAGuild().JoinedByFourMates().IntoTheWar();
        game.OnServer(call =>
        {
            var guild = Gauntlore.Server.Guilds.Guilds.Find(call, call.Profile.playerGuild)!;
            var gone = guild.members.FindLast(seat => seat.position == EGuildPosition.Member)!;
            guild.members.Remove(gone);
            call.For(gone.playerId).Profile.playerGuild = null;
            return true;
        });
        Assert.Equal(5, GuildController.Instance.PlayerGuild!.members.Count);

        game.OpenTheEventPopUp("MainScreen").Tap("GW_DECLARE").Until(() => PopUpState == "Inactive");
        game.Until(() => GuildController.Instance.PlayerGuild!.members.Count < 5);
        game.UntilSaved();
        Assert.False(War.SignedUp);
        Assert.Equal("LoggedIn", Session.State);

        game.OpenTheEventPopUp("MainScreen")
            .Tap("GW_DECLARE")
            .Until(() => PopUpState == "WarningPopUp")
            .See("GW_RECRUIT");
    }

    /// <summary>After the event's last war and before its end, no keys are for sale, and none are offered.</summary>
    [Journey]
    public static void NoKeysAreOfferedAfterTheLastWar(GameDriver game)
    {
        game.DeclaredForTheEvent();
        // Three wars from six in the evening, the last over at eight in the morning, the event at nine.
        game.Advance(TimeSpan.FromHours(20.5));
        Assert.True(War.ThereIsAnActiveGuildWarEvent() && !War.IsWarTime());

        game.Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet).Step(2);
        Assert.False(game.CanTap(GuildWarUI.Instance.purchaseMoreKeysButton.Object));
    }

    private static List<string> Lesson() =>
        [
            .. OnboardingManager
                .Instance.steps.Concat(OnboardingManager.Instance.unlockedSteps)
                .Where(step => step is NewEvoOnboarding1 or NewEvoOnboarding2 or NewEvoOnboarding3)
                .Select(step => step.Id),
        ];
}
