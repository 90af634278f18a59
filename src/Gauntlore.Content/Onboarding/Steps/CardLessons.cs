using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// The cards' side of the tutorial: Aldric's first card fed once the elements' dungeon has all its stars, with feeders
/// from the artisan, and later one of Wren's, in the decks' screen.
/// </summary>
public static class CardLessons
{
    /// <summary>The elements' fight, whose third star opens the decks.</summary>
    private static Dungeon FeedingDungeon => (Dungeon)Campaign.Locations.Mossgate.dungeons[1];

    /// <summary>
    /// A message in the feeding screen's well, under the row of fodder and over its help line and sorting button,
    /// and far enough right that the narrator stays clear of the feed button at 4:3.
    /// </summary>
    private static OnboardingMessage UnderTheFodder(ENarrator who, string tag, bool ok = false, float higher = 0) =>
        Say(who, tag, ok: ok, x: 340, y: 200 + higher);

    private static FeederCard FireSnack => Progression.FeederCards.Of(Card.ECardElement.Fire, Card.ECardRarity.Common);

    public static UpgradeCard UpgradeCardAldric =>
        Step<UpgradeCard>(
            "UpgradeCardAldric",
            new StateGraph("UpgradeCardAldric")
                .In("Inactive")
                .On("ResultsScreenClose", "GetFeeders")
                .On("Map", "Intro")
                .In("GetFeeders")
                .On("Map", "Intro")
                .In("Intro")
                .On("OpenCardManagement", "CardManagementIntro")
                .In("CardManagementIntro")
                .On("OK", "CardManagement")
                .In("CardManagement")
                .On("CardUpgraded", "Outro")
                .In("Outro")
                .On("Finished", "Finished")
                .In("Finished"),
            step =>
            {
                step.forceUpgradeCard = Battle.Cards.EmberCleave;
                step.feederCardToUse = FireSnack;
                step.dungeonToHaveCompleted = FeedingDungeon;
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "upgrade_card");
                step.Messages =
                [
                    Say(ENarrator.Oswin, "ONBOARDING_UPGRADE_CARD_1", ok: false, y: MapButtonsClear),
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_2", ok: false),
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_2", ok: false),
                    UnderTheFodder(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_3"),
                ];
                step.Converstations =
                [
                    // Over the results of the three-star win.
                    Talk(
                        Enter(ENarrator.Oswin, ESide.Left, y: ResultsButtonsClear),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_UPGRADE_CARD_TALK_1", y: ResultsButtonsClear),
                        Enter(ENarrator.Artisan, ESide.Right, y: ResultsButtonsClear),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_UPGRADE_CARD_TALK_2", y: ResultsButtonsClear),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_UPGRADE_CARD_TALK_3", y: ResultsButtonsClear)
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_UPGRADE_CARD_TALK_4"),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_UPGRADE_CARD_TALK_5")
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_UPGRADE_CARD_TALK_6"),
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_UPGRADE_CARD_TALK_7")
                    ),
                ];
            }
        );

    /// <summary>The artisan's feeders for the first feeding, handed over as the decks open for it.</summary>
    public static OnboardingReward ArtisansFeeders =>
        Step<OnboardingReward>(
            "ArtisansFeeders",
            new StateGraph("ArtisansFeeders").In("Waiting"),
            step =>
            {
                step.Identifier = "OpenCardManagement";
                step.requiredActiveStep = UpgradeCardAldric;
                step.Object.Add(
                    new FeederCardReward
                    {
                        probability = 100,
                        min = 3,
                        max = 3,
                        dropRates = [new(FireSnack, 1)],
                    }
                );
            }
        );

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
                    // Under the details' window, where its texts and buttons stay in sight.
                    Say(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_2", ok: false, y: 20),
                    UnderTheFodder(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_3"),
                    UnderTheFodder(ENarrator.Artisan, "ONBOARDING_UPGRADE_CARD_WREN_3"),
                    // A little higher, to leave room for its "click to continue" above the sorting button.
                    UnderTheFodder(ENarrator.Wren, "ONBOARDING_UPGRADE_CARD_WREN_4", ok: true, higher: 50),
                ];
            }
        );
}
