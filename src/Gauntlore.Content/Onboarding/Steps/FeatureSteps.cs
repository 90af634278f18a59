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
                .In("Finished"),
            _ => { }
        );

    /// <summary>Nothing of the calendar's or the shop's comes up by itself over the first steps of the town.</summary>
    [Declares]
    private static void HoldThePopUps()
    {
        Daily.LoginCalendar.Manager.onboardingStepRequirement = CalendarIntro;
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
