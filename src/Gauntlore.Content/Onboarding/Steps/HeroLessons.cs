using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// The heroes' side of the tutorial: Wren hired in the tavern, a first ability learnt, Hald hired, and a new hero picked.
/// </summary>
public static class HeroLessons
{
    public static HireWren HireWren =>
        Step<HireWren>(
            "HireWren",
            new StateGraph("HireWren")
                .In("Inactive")
                .On("ObjectiveOpenTavernScreen", "PulseTavern")
                .On("WrenInParty", "Finished")
                .In("PulseTavern")
                .On("OK", "Intro")
                .In("Intro")
                .On("OK", "ShowTavern")
                .In("ShowTavern")
                .On("OK", "PulseHeroHire")
                .In("PulseHeroHire")
                .On("OK", "IntroHeroHire")
                .In("IntroHeroHire")
                .On("OK", "ShowHeroHire")
                .In("ShowHeroHire")
                .On("HireHero", "Finished")
                .In("Finished"),
            step =>
            {
                step.ForcedArchetype = Heroes.Roster.Wren;
                step.hireWrenQuest = Quests.QuestLine.SecondBlade;
                step.godRayTemplate = MapSteps.GodRayTemplate;
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("heroes", "hire_wren");
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Innkeeper, ESide.Right),
                        Line(ENarrator.Innkeeper, ESide.Right, "ONBOARDING_HIRE_WREN_1"),
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_HIRE_WREN_2")
                    ),
                    Talk(
                        Enter(ENarrator.Innkeeper, ESide.Right),
                        Line(ENarrator.Innkeeper, ESide.Right, "ONBOARDING_HIRE_WREN_3")
                    ),
                    Talk(
                        Enter(ENarrator.Wren, ESide.Right),
                        Line(ENarrator.Wren, ESide.Right, "ONBOARDING_HIRE_WREN_4")
                    ),
                    Talk(
                        Enter(ENarrator.Wren, ESide.Right),
                        Line(ENarrator.Wren, ESide.Right, "ONBOARDING_HIRE_WREN_5"),
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_HIRE_WREN_6")
                    ),
                ];
            }
        );

    public static UnlockTrait UnlockTrait =>
        Step<UnlockTrait>(
            "UnlockTrait",
            new StateGraph("UnlockTrait")
                .In("Inactive")
                .On("ObjectiveOpenPartyScreen", "Intro")
                .In("Intro")
                .On("OpenPartyScreen", "Unlock")
                .In("Unlock")
                .On("UnlockAbility", "Finished")
                .In("Finished"),
            step =>
            {
                step.ForcedArchetype = Heroes.Roster.Aldric;
                step.unlockQuest = Quests.QuestLine.AldricsCraft;
                // Wren's deck is next, and then her cards are fed.
                step.FollowOnSteps = [DeckLessons.EquipCardsWren];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("heroes", "unlock_trait");
                step.Messages =
                [
                    Say(ENarrator.Oswin, "ONBOARDING_UNLOCK_TRAIT_1", ok: false, y: MapButtonsClear),
                    Say(ENarrator.Artisan, "ONBOARDING_UNLOCK_TRAIT_2", ok: false),
                ];
            }
        );

    /// <summary>
    /// What Aldric's first ability takes, handed over as the heroes open for the lesson: a new player may not have won
    /// it yet, and the lesson leaves no way out of his screen until the ability is learnt.
    /// </summary>
    public static OnboardingReward AldricsRunes =>
        Step<OnboardingReward>(
            "AldricsRunes",
            new StateGraph("AldricsRunes").In("Waiting"),
            step =>
            {
                step.Identifier = "OpenPartyScreen";
                step.requiredActiveStep = UnlockTrait;
                var first = Heroes.Roster.Aldric.abilities[0];
                // Held by a container, which the server pays with the step, so that it is paid once.
                var held = new SceneObject("CraftingMaterial", step.Object);
                step.Object.Add(
                    new RewardContainer
                    {
                        type = RewardContainerType.Reward,
                        basicReward = held.Add(
                            new Reward
                            {
                                rewardType = RewardType.CraftingMaterial,
                                craftingMaterial = first.craftingMaterial,
                                baseAmountOffset = first.unlockMaterialCost,
                            }
                        ),
                        quantity = 1,
                    }
                );
            }
        );

    /// <summary>Once the fen is cleared, the quest for a third hero has the hiring yard offer Hald alone.</summary>
    public static HireHald HireHald =>
        Step<HireHald>(
            "HireHald",
            new StateGraph("HireHald")
                .In("Inactive")
                .On("ObjectiveOpenTavernScreen", "Hiring")
                .In("Hiring")
                .On("HireHero", "Finished")
                .In("Inactive", "Hiring")
                .On("InParty", "Finished")
                .In("Finished"),
            step =>
            {
                step.ForcedArchetype = Heroes.Roster.Hald;
                step.QuestThatActivates = Quests.QuestLine.ThirdBlade;
                // With three heroes in the party, two more ask to join, and one of them comes for free.
                step.FollowOnSteps = [UnlockArchetypes];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("heroes", "hire_hald");
            }
        );

    /// <summary>Once Hald is hired, the next arrival at the map offers two more heroes, of whom the player takes one.</summary>
    public static UnlockArchetypes UnlockArchetypes =>
        Step<UnlockArchetypes>(
            "UnlockArchetypes",
            new StateGraph("UnlockArchetypes")
                .In("Waiting")
                .On("Map", "Map")
                .In("Map")
                .On("NewHeroPicked", "NewHeroPicked")
                .In("NewHeroPicked"),
            step =>
            {
                step.archetypes = [Heroes.Roster.Tamsin, Heroes.Roster.Ysolde];
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("heroes", "unlock_archetypes");
            }
        );

    /// <summary>The quests that wake the heroes' steps.</summary>
    [Declares]
    private static void WakeByQuests()
    {
        Quests.QuestLine.AldricsCraft.activateOnboardingStep = UnlockTrait;
        Quests.QuestLine.ThirdBlade.activateOnboardingStep = HireHald;
    }
}
