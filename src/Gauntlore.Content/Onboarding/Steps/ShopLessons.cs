using Gauntlore.Content.Shops;
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Client.Rewards.Reward;
using static Gauntlore.Content.Battle.Cards;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// The shop's side of the tutorial: a bronze pack bought for each of the story's heroes in turn, each holding cards
/// that suit them, with the gems to pay for it handed over as it is bought; and a word on the extras that a pack can
/// bring, the first time one does.
/// </summary>
public static class ShopLessons
{
    private static ShopHeroCardPack LessonPack => ShopPacks.Bronze;

    /// <summary>Above the shop's packs, clear of the lesson's pack and its price.</summary>
    private const float AboveThePacks = 1066;

    /// <summary>At the top of the opening, clear of the bonus items that the words are about.</summary>
    private const float AboveTheCards = 880;

    public static BuyCardsWren BuyCardsWren =>
        Step<BuyCardsWren>(
            "BuyCardsWren",
            Graph("BuyCardsWren", "Inactive", "OpenCardShop"),
            step =>
            {
                Fill(step, "PackGemsWren", [MindTheStep, Acorn, NettleDart], Of(Earth), null);
                (step.tutorialType, step.tutorialDescription) = ("shop", "buy_cards_wren");
                step.Messages =
                [
                    Say(ENarrator.Wren, "ONBOARDING_BUY_CARDS_WREN_1", ok: false, y: AboveThePacks),
                    Say(ENarrator.Wren, "ONBOARDING_BUY_CARDS_WREN_2", ok: false),
                ];
            }
        );

    public static BuyCardsCorvin BuyCardsCorvin =>
        Step<BuyCardsCorvin>(
            "BuyCardsCorvin",
            Purchase(
                new StateGraph("BuyCardsCorvin")
                    .In("Inactive")
                    .On("ObjectiveOpenCardShop", "Intro")
                    .In("Intro")
                    .On("OpenCardShop", "CardShop")
            ),
            step =>
            {
                Fill(
                    step,
                    "PackGemsCorvin",
                    [BeginnersLuck, Hailstone, HighTide],
                    Of(Water),
                    Quests.QuestLine.CorvinsSatchel
                );
                (step.tutorialType, step.tutorialDescription) = ("shop", "buy_cards_corvin");
                step.Messages =
                [
                    // Right of the merchant that it speaks of, which lies under the middle at 4:3.
                    Say(ENarrator.Corvin, "ONBOARDING_BUY_CARDS_CORVIN_1", ok: false, x: 250, y: MapButtonsClear),
                    Say(ENarrator.Corvin, "ONBOARDING_BUY_CARDS_CORVIN_2", ok: false, y: AboveThePacks),
                    Say(ENarrator.Corvin, "ONBOARDING_BUY_CARDS_CORVIN_3", ok: false),
                ];
            }
        );

    public static BuyCardsHald BuyCardsHald =>
        Step<BuyCardsHald>(
            "BuyCardsHald",
            Graph("BuyCardsHald", "Inactive", "OpenCardShop"),
            step =>
            {
                // The mountain's own legendary, with the super-rare that it merges with: the legendary's lesson follows.
                Fill(step, "PackGemsHald", [OldMountain, GroundRules, Hedgehog], Of(Earth), null);
                (step.tutorialType, step.tutorialDescription) = ("shop", "buy_cards_hald");
                step.Messages = [Say(ENarrator.Hald, "ONBOARDING_BUY_CARDS_HALD_1", ok: false, y: AboveThePacks)];
            }
        );

    /// <summary>The first pack whose opening brings more than cards.</summary>
    public static ShopRewards ShopRewards =>
        Step<ShopRewards>(
            "ShopRewards",
            new StateGraph("ShopRewards")
                .In("Waiting")
                .On("ShopRewards", "Active")
                .In("Active")
                .On("CardOpeningUIClosed", "Finished")
                .In("Finished"),
            step =>
            {
                (step.analyticsStep, step.tutorialType, step.tutorialDescription) = (true, "shop", "shop_rewards");
                step.Messages = [Say(ENarrator.Oswin, "ONBOARDING_SHOP_REWARDS_1", ok: false, y: AboveTheCards)];
            }
        );

    /// <summary>The gems for a lesson's pack, paid as it is bought, while that lesson is unfinished.</summary>
    public static OnboardingReward PackGemsWren => Gems("PackGemsWren", BuyCardsWren);

    public static OnboardingReward PackGemsCorvin => Gems("PackGemsCorvin", BuyCardsCorvin);

    public static OnboardingReward PackGemsHald => Gems("PackGemsHald", BuyCardsHald);

    /// <summary>The quests of a pack bought that wake the lessons.</summary>
    [Declares]
    private static void WakeByQuests()
    {
        Quests.QuestLine.MarketDay.activateOnboardingStep = BuyCardsWren;
        Quests.QuestLine.CorvinsSatchel.activateOnboardingStep = BuyCardsCorvin;
        Quests.QuestLine.HaldsProvisions.activateOnboardingStep = BuyCardsHald;
    }

    private static OnboardingReward Gems(string name, BuyCards lesson) =>
        Step<OnboardingReward>(
            name,
            new StateGraph(name).In("Waiting"),
            step =>
            {
                step.Identifier = name;
                step.requiredActiveStep = lesson;
                step.Object.Add(new Reward { rewardType = RewardType.Gems, baseAmountOffset = LessonPack.Price });
            }
        );

    private static FeederCard Of(Card.ECardElement element) => Progression.FeederCards.Of(element, Common);

    private static void Fill(BuyCards step, string gems, Card[] cards, FeederCard feeder, Quest? quest)
    {
        (step.packId, step.giveGemsStep, step.buyCardsQuest) = (IdOf(LessonPack), gems, quest);
        (step.cardsInPack, step.feederCardsInPack) = ([.. cards], [feeder]);
        step.analyticsStep = true;
    }

    private static StateGraph Graph(string name, string start, string opened) =>
        Purchase(new StateGraph(name).In(start).On(opened, "CardShop"));

    private static StateGraph Purchase(StateGraph graph) =>
        graph
            .In("CardShop")
            .On("BoughtPack", "BoughtPack")
            .In("BoughtPack")
            .On("PackOpened", "PackOpened")
            .In("PackOpened")
            .On("CardOpeningUIClosed", "Finished")
            .In("Finished");
}
