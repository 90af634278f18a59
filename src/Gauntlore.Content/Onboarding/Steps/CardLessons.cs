using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>The cards' side of the tutorial: one of Wren's cards fed, in the decks' screen.</summary>
public static class CardLessons
{
    public static UpgradeCardWren UpgradeCardWren =>
        Step<UpgradeCardWren>(
            "UpgradeCardWren",
            new StateGraph("UpgradeCardWren")
                .In("Inactive")
                .On("OpenCardManagement", "CardManagement")
                .In("CardManagement")
                .On("CardUpgraded", "Outro")
                .In("Outro")
                .On("Finished", "Finished")
                .In("Finished"),
            step =>
            {
                step.archetype = Heroes.Roster.Wren;
                step.feederCardToUse = Progression.FeederCards.Of(Card.ECardElement.Earth, Card.ECardRarity.Common);
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "upgrade_card_wren");
                step.Messages =
                [
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_1", ok: false),
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_2", ok: false),
                    // Beside the feeders, clear of the card's own buttons.
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_3", ok: false, x: 190),
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_3", ok: false, x: 190),
                    Say(ENarrator.Wren, "ONBOARDING_UPGRADE_CARD_WREN_4"),
                ];
            }
        );
}
