using Gauntlore.Client.Rewards;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// The decks' side of the tutorial: a first swap for Aldric and one for Wren, a word on the decks and the first
/// pack, the warnings before a valuable card is fed, and selling kept shut for a while.
/// </summary>
public static class DeckLessons
{
    /// <summary>
    /// Low in the collection's well, right of its first card, which is the one to swap in: the screen's hint and
    /// both rows of cards stay in sight.
    /// </summary>
    private static OnboardingMessage BesideTheSpare(ENarrator who, string tag) =>
        Say(who, tag, ok: false, x: 160, y: 45);

    /// <summary>Named apart from <see cref="EquipCardsWren"/>, which its class's name begins.</summary>
    public static EquipCards EquipCardsAldric =>
        Step<EquipCards>(
            "EquipCardsAldric",
            new StateGraph("EquipCardsAldric")
                .In("Inactive")
                .On("ObjectiveOpenCardManagement", "Intro")
                .In("Intro")
                .On("OpenCardManagement", "CardManagement")
                .In("CardManagement")
                .On("Deck", "Deck")
                .In("Deck")
                .On("EditedDeck", "EditedDeck")
                .In("EditedDeck")
                .On("Outro", "Outro")
                .In("Outro")
                .On("Finished", "Finished")
                .In("Finished"),
            step =>
            {
                (step.swapIn, step.swapOut) = ([Battle.Cards.AfterYou], [Battle.Cards.PotLid]);
                step.equipCardsQuest = Quests.QuestLine.CardsOnTheTable;
                step.FollowOnSteps = [CardManagementIntro];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "equip_cards_aldric");
                step.Messages =
                [
                    Say(ENarrator.Artisan, "ONBOARDING_EQUIP_CARDS_ALDRIC_1", ok: false, y: MapButtonsClear),
                    Say(ENarrator.Artisan, "ONBOARDING_EQUIP_CARDS_ALDRIC_2", ok: false, x: 190),
                    BesideTheSpare(ENarrator.Artisan, "ONBOARDING_EQUIP_CARDS_ALDRIC_3"),
                    Say(ENarrator.Oswin, "ONBOARDING_EQUIP_CARDS_ALDRIC_4"),
                ];
            }
        );

    public static EquipCardsWren EquipCardsWren =>
        Step<EquipCardsWren>(
            "EquipCardsWren",
            new StateGraph("EquipCardsWren")
                .In("Inactive")
                .On("OpenCardManagement", "CardManagement")
                .In("CardManagement")
                .On("Deck", "Deck")
                .In("Deck")
                .On("EditedDeck", "EditedDeck")
                .In("EditedDeck")
                .On("ChooseHero", "Finished")
                .In("Finished"),
            step =>
            {
                var snack = Progression.FeederCards.Of(Card.ECardElement.Earth, Card.ECardRarity.Common);
                step.archetype = Heroes.Roster.Wren;
                (step.swapIn, step.swapOut) = ([Battle.Cards.MindTheStep], [Battle.Cards.PocketPebble]);
                step.RewardFeeder = snack;
                step.Object.Add(
                    new FeederCardReward
                    {
                        probability = 100,
                        min = 1,
                        max = 1,
                        dropRates = [new(snack, 1)],
                    }
                );
                // Her feeding lesson follows, in the same screen, and gives it back.
                step.FollowOnSteps = [CardLessons.UpgradeCardWren];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "equip_cards_wren");
                step.Messages =
                [
                    Say(ENarrator.Wren, "ONBOARDING_EQUIP_CARDS_WREN_1", ok: false, x: 190),
                    BesideTheSpare(ENarrator.Wren, "ONBOARDING_EQUIP_CARDS_WREN_2"),
                ];
            }
        );

    /// <summary>Back from the road after the first swap: the decks, and the first pack.</summary>
    public static CardManagementIntro CardManagementIntro =>
        Step<CardManagementIntro>(
            "CardManagementIntro",
            new StateGraph("CardManagementIntro")
                .In("Waiting")
                .On("Map", "DeckSizeIncrease")
                .In("DeckSizeIncrease")
                .On("CardManagementMessage", "CardManagementMessage")
                .In("CardManagementMessage")
                .On("OpenCardManagement", "CardManagement")
                .In("CardManagement")
                .On("BoughtPack", "BoughtPack")
                .In("BoughtPack"),
            step =>
            {
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "card_management_intro");
            }
        );

    public static CardUpgradeWarnings CardUpgradeWarnings =>
        Step<CardUpgradeWarnings>(
            "CardUpgradeWarnings",
            new StateGraph("CardUpgradeWarnings").In("Waiting"),
            step =>
                step.Strings = new()
                {
                    ["HighLevelCardFeed"] = new() { Text = "ONBOARDING_FEED_WARNING_HIGH_LEVEL" },
                    ["RareCardFeed"] = new() { Text = "ONBOARDING_FEED_WARNING_RARE" },
                }
        );

    /// <summary>Selling opens with some fame, or once the first swap has been made.</summary>
    public static SellCardsLocked SellCardsLocked =>
        Step<SellCardsLocked>(
            "SellCardsLocked",
            new StateGraph("SellCardsLocked").In("Waiting"),
            step =>
            {
                step.equipCardsQuests = [Quests.QuestLine.CardsOnTheTable];
                step.sellCardsFameLevel = 4;
            }
        );

    /// <summary>The quest that wakes the first swap.</summary>
    [Declares]
    private static void WakeByQuests() => Quests.QuestLine.CardsOnTheTable.activateOnboardingStep = EquipCardsAldric;
}
