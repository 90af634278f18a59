using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>The cards' later growth: fragments and what they buy, the first legendary's merge, and a first evolution.</summary>
public static class ProgressionLessons
{
    public static LegendaryIntro LegendaryIntro =>
        Step<LegendaryIntro>(
            "LegendaryIntro",
            new StateGraph("LegendaryIntro")
                .In("Waiting")
                .On("FirstLegendaryReceived", "Intro")
                .On("Map", "Intro")
                .In("Intro")
                .On("SRLowLevel", "SRLowLevel")
                .On("SREquipped", "SREquipped")
                .On("CanMerge", "CanMerge")
                .On("Finish", "Finished")
                .In("SRLowLevel")
                .On("Finish", "Finished")
                .In("SREquipped")
                .On("Finish", "Finished")
                .In("CanMerge")
                .On("Finish", "Finished")
                .In("Finished"),
            step =>
            {
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "legendary_intro");
                // In the order of the conversation states.
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_1"),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_2")
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_EQUIPPED")
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_LOW_LEVEL")
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_MERGE")
                    ),
                ];
            }
        );
}
