using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>The town's features, each shown the first time the player comes to it.</summary>
public static class FeatureSteps
{
    /// <summary>The daily calendar opens by itself only after this has shown it once, on the first return to the map.</summary>
    public static OnboardingCalendarIntro CalendarIntro =>
        Step<OnboardingCalendarIntro>(
            "OnboardingCalendarIntro",
            new StateGraph("OnboardingCalendarIntro")
                .In("Inactive")
                .On("Map", "Active")
                .In("Active")
                .On("Deactivate", "Finished")
                // The calendar closed some other way: its lesson is over all the same.
                .On("Map", "Finished")
                .In("Finished"),
            step => step.FollowOnSteps = [TownSteps.CollectQuestRewards]
        );

    /// <summary>The calendar's first-time form: what a day brings, the month's card, and the first gift to claim.</summary>
    public static SceneObject CalendarWelcome =>
        Piece(
            Daily.LoginCalendar.Screen.Object,
            root =>
            {
                root.Fill();
                // The window is as tall as what it holds, and the month's card, which it is there to show off, is
                // shown large, with room for the badges that stand out over its edges.
                var window = root.AsWindow("DAILY_LOGIN_CALENDAR_TITLE", 1500);
                window.Close.Object.SetActive(false);
                var body = window.Body;
                body.Require<ColumnLayout>().Spacing = 30;
                body.Text("ONBOARDING_CALENDAR_1").FontSized(50).Wrapping();
                var calendar = Daily.LoginCalendar.Screen;
                var room = body.Group("CardRoom").High(RewardTiles.Height * PreviewScale + 60);
                calendar.srPreviewContainer = room.Group("Card").Size(RewardTiles.Width, RewardTiles.Height);
                calendar.srPreviewContainer.LocalScale = new(PreviewScale, PreviewScale, 1);
                body.Text("ONBOARDING_CALENDAR_2").FontSized(44).Wrapping();
                calendar.onboardingClaimNowButton = body.Button("ONBOARDING_CALENDAR_CLAIM", Palette.Go).Wide(520);
                calendar.onboardingWindow = root;
            },
            order: 20
        );

    private const float PreviewScale = 1.6f;

    /// <summary>Nothing of the calendar's or the shop's comes up by itself over the first steps of the town.</summary>
    [Declares]
    private static void HoldThePopUps()
    {
        Daily.LoginCalendar.Manager.onboardingStepRequirement = CalendarIntro;
        _ = CalendarWelcome;
        foreach (
            var offer in new[]
            {
                Shops.SpecialOffers.Welcome,
                Shops.SpecialOffers.LastChance,
                Shops.SpecialOffers.Vanguard,
                Shops.SpecialOffers.Companions,
                Shops.SpecialOffers.Stranger,
            }
        )
            offer.onboardingStepRequirement = CalendarIntro;
    }
}
