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
                // In the order of the conversation states; all but the first are said over the merge.
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_1"),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_LEGENDARY_2")
                    ),
                    OverTheMerge("ONBOARDING_LEGENDARY_EQUIPPED"),
                    OverTheMerge("ONBOARDING_LEGENDARY_LOW_LEVEL"),
                    OverTheMerge("ONBOARDING_LEGENDARY_MERGE"),
                ];
            }
        );

    /// <summary>
    /// The artisan over the merge stands clear of its buttons, which reach under her at 4:3, and her words over the
    /// screen's description, clear of both cards.
    /// </summary>
    private static ConversationList OverTheMerge(string tag) =>
        Talk(
            Enter(ENarrator.Artisan, ESide.Right, y: MergeClear),
            Line(ENarrator.Artisan, ESide.Right, tag, bubbleY: 430, y: MergeClear)
        );

    private const int MergeClear = 160;

    private const float OverThePackArt = 620;

    /// <summary>The card that the evolution lesson gives and evolves: Aldric's first axe, as the player knows it.</summary>
    private static Card EvolvedCard => Battle.Cards.EmberCleave;

    // In the apothecary the words stand low, under the card, its copies, its dust and the evolved card's buttons.
    private const int AtTheBench = -400;

    /// <summary>The lesson's first rewards: the card at its top level, and the least of each material its first evolution takes.</summary>
    public static NewEvoOnboarding1 NewEvoOnboarding1 =>
        Step<NewEvoOnboarding1>(
            "NewEvoOnboarding1",
            new StateGraph("NewEvoOnboarding1")
                .In("Waiting")
                .On("Map", "Intro")
                .On("CloseQuestScreen", "Intro")
                .In("Intro")
                .On("Deactivate", "Finished")
                .In("Finished"),
            step =>
            {
                step.FollowOnSteps = [NewEvoOnboarding2];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "evolution_rewards");
                step.Object.Add(
                    new RewardContainer
                    {
                        type = RewardContainerType.Card,
                        card = EvolvedCard,
                        maxedOut = true,
                    }
                );
                var needed = EvolvedCard
                    .evolutionLevels[0]
                    .targets.SelectMany(target => target.materialRequirements)
                    .GroupBy(requirement => requirement.material!);
                foreach (var material in needed)
                    Give(
                        step.Object,
                        new Reward
                        {
                            rewardType = RewardType.CraftingMaterial,
                            craftingMaterial = material.Key,
                            baseAmountOffset = material.Sum(requirement => requirement.min),
                        }
                    );
            }
        );

    /// <summary>The light on the apothecary, and the card shown there; then a copy to evolve it with and its gold.</summary>
    public static NewEvoOnboarding2 NewEvoOnboarding2 =>
        Step<NewEvoOnboarding2>(
            "NewEvoOnboarding2",
            new StateGraph("NewEvoOnboarding2")
                .In("Inactive")
                .On("EvoSecondStep", "EvoSecondStep")
                .On("Map", "EvoSecondStep")
                .In("EvoSecondStep")
                .On("OK", "GoToApothecary")
                .In("GoToApothecary")
                .On("OK", "Finished")
                .In("Finished"),
            step =>
            {
                step.godRayTemplate = MapSteps.GodRayTemplate;
                step.firstRewards = NewEvoOnboarding1.Object;
                step.FollowOnSteps = [NewEvoOnboarding3];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "evolution_apothecary");
                step.Object.Add(new RewardContainer { type = RewardContainerType.Card, card = EvolvedCard });
                Give(step.Object, new Reward { rewardType = RewardType.Gold, baseAmountOffset = 500 });
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_EVO_2_1"),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_EVO_2_2")
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_EVO_2_3", AtTheBench)
                    ),
                ];
            }
        );

    public static NewEvoOnboarding3 NewEvoOnboarding3 =>
        Step<NewEvoOnboarding3>(
            "NewEvoOnboarding3",
            new StateGraph("NewEvoOnboarding3")
                .In("Inactive")
                .On("EvoThirdStep", "EvoThirdStep")
                .On("Map", "EvoThirdStep")
                .In("EvoThirdStep")
                .On("OK", "Evolve")
                .In("Evolve")
                .On("OK", "CardEvolved")
                .In("CardEvolved")
                .On("OK", "Finished")
                .In("Finished"),
            step =>
            {
                step.firstRewards = NewEvoOnboarding1.Object;
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("cards", "evolution_evolve");
                Give(step.Object, new Reward { rewardType = RewardType.Gems, baseAmountOffset = 20 });
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_EVO_3_1", AtTheBench)
                    ),
                    Talk(
                        Enter(ENarrator.Artisan, ESide.Right),
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_EVO_3_2", AtTheBench),
                        // The artisan alone: at 4:3 a second side's name plate would stand under the low words.
                        Line(ENarrator.Artisan, ESide.Right, "ONBOARDING_EVO_3_3", AtTheBench)
                    ),
                ];
            }
        );

    /// <summary>
    /// A plain reward held by a container, which the server pays with the step. The reward lies on an object of its
    /// own: one on the step's object would be the step's plain reward too, and be paid twice.
    /// </summary>
    private static void Give(SceneObject step, Reward reward)
    {
        var held = new SceneObject(
            $"{reward.rewardType}{(reward.craftingMaterial != null ? reward.craftingMaterial.Object.Name : "")}",
            step
        );
        step.Add(
            new RewardContainer
            {
                type = RewardContainerType.Reward,
                basicReward = held.Add(reward),
                quantity = 1,
            }
        );
    }

    /// <summary>The first fragments are explained over whatever brought them.</summary>
    public static FragmentsIntro1 FragmentsIntro1 =>
        Step<FragmentsIntro1>(
            "FragmentsIntro1",
            new StateGraph("FragmentsIntro1")
                .In("Waiting")
                .On("FragmentsIntro1", "Intro")
                .In("Intro")
                .On("Finish", "Finished")
                .In("Finished"),
            step =>
            {
                step.FollowOnSteps = [FragmentsIntro2];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("shop", "fragments_intro");
                step.Messages = [Say(ENarrator.Artisan, "ONBOARDING_FRAGMENTS_1")];
            }
        );

    /// <summary>The shop's prices in fragments, and fragments enough for the lesson's pack.</summary>
    public static FragmentsIntro2 FragmentsIntro2 =>
        Step<FragmentsIntro2>(
            "FragmentsIntro2",
            new StateGraph("FragmentsIntro2")
                .In("Inactive")
                .On("FragmentsIntro2", "ShopOpen")
                .On("Map", "ShopOpen")
                .In("ShopOpen")
                .On("SwitchPrice", "PriceSwitch")
                .In("PriceSwitch")
                .On("Finish", "Finished")
                .In("Finished"),
            step =>
            {
                step.FollowOnSteps = [FragmentsIntro3];
                step.rewardsPopUpTemplate = RewardTiles.PopUp;
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("shop", "fragments_prices");
                Give(
                    step.Object,
                    new Reward { rewardType = RewardType.Fragments, baseAmountOffset = FragmentPack.FragmentsPrice }
                );
                // Over the packs' pictures, its "click to continue" above their names: the prices, which the lesson
                // is about, stay in sight, and so does the switch to them.
                step.Messages =
                [
                    Say(ENarrator.Artisan, "ONBOARDING_FRAGMENTS_2", ok: false, y: OverThePackArt),
                    Say(ENarrator.Artisan, "ONBOARDING_FRAGMENTS_3", y: OverThePackArt),
                ];
            }
        );

    /// <summary>The pack that the fragments lesson buys.</summary>
    private static BaseShopPack FragmentPack => Shops.ShopPacks.Silver;

    public static FragmentsIntro3 FragmentsIntro3 =>
        Step<FragmentsIntro3>(
            "FragmentsIntro3",
            new StateGraph("FragmentsIntro3")
                .In("Inactive")
                .On("FragmentsIntro3", "SilverPackActive")
                .On("Map", "SilverPackActive")
                .In("SilverPackActive")
                .On("BoughtPack", "BoughtPack")
                .In("BoughtPack")
                .On("AllCardsRevealed", "AllCardsRevealed")
                .In("AllCardsRevealed")
                .On("Finish", "Finished")
                .In("Finished"),
            step =>
            {
                step.pack = IdOf(FragmentPack);
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("shop", "fragments_pack");
                // Low on the screen, under the packs' prices.
                step.Messages =
                [
                    Say(ENarrator.Artisan, "ONBOARDING_FRAGMENTS_4", ok: false, y: 10),
                    Say(ENarrator.Artisan, "ONBOARDING_FRAGMENTS_5"),
                ];
            }
        );
}
