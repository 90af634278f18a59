using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Battle.Cards;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>The fight on the shore road before Mossgate, which a new player meets before the map.</summary>
public static class FirstBattle
{
    // The results' loot lies where a side of a conversation stands: over them the side stands higher.
    private const int OverTheLoot = 600;
    private const int LootBubble = -240;

    public static StateGraph Graph =>
        new StateGraph("ElementalFirstDungeon")
            .In("Waiting")
            .On("FirstDungeon", "GoToBattle")
            .In("GoToBattle")
            .On("RoreviraIntro", "RoreviraIntro")
            .In("RoreviraIntro")
            .On("ReadyToBeginFight", "Intro")
            .In("Intro")
            .On("OK", "DragFirstCard")
            .In("DragFirstCard")
            .On("CardPlayed", "WaitForFirstCard")
            .In("WaitForFirstCard")
            .On("ReadyToPlayCard", "DragSecondCard")
            .In("DragSecondCard")
            .On("CardPlayed", "WaitForSecondCard")
            .In("WaitForSecondCard")
            .On("ReadyToPlayCard", "FinishHim")
            .In("FinishHim")
            .On("CardPlayed", "WaitForBattleOver")
            .In("WaitForFirstCard", "WaitForSecondCard", "FinishHim", "WaitForBattleOver")
            .On("GiveDungeonRewards", "GiveDungeonRewards")
            .In("GiveDungeonRewards")
            .On("ResultsScreenClose", "Outro")
            .In("Outro", "Finished")
            // A lost fight comes back to the start, and the game sends the player in again.
            .In("GoToBattle", "RoreviraIntro", "Intro", "DragFirstCard", "WaitForFirstCard", "DragSecondCard")
            .On("DungeonComplete", "Waiting")
            .In("WaitForSecondCard", "FinishHim", "WaitForBattleOver")
            .On("DungeonComplete", "Waiting");

    public static ElementalFirstDungeon Step =>
        Step<ElementalFirstDungeon>(
            "ElementalFirstDungeon",
            Graph,
            step =>
            {
                step.dungeonSequence = Locations.Prologue;
                step.dungeon = (Dungeon)Locations.Prologue.dungeons[0];
                step.deck =
                [
                    PotLid.Object,
                    EmberCleave.Object,
                    HonestCut.Object,
                    KnuckleSandwich.Object,
                    HotTemper.Object,
                ];
                // Club blows of three all through: when the second card is dealt the goblin has just picked one,
                // and the hand's quick card beats its number, as the lesson says.
                step.enemyDeck = [MonsterCards.Bonk.Object, MonsterCards.Bonk.Object, MonsterCards.Bonk.Object];
                step.RewardCard = ToastingFork;
                step.FollowOnSteps = [MapSteps.MapIntro];
                step.roreviraIntroBackground = Background;
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("first_battle", "first_battle");
                step.Object.Add(new RewardContainer { type = RewardContainerType.Card, card = ToastingFork });
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Rorevira, ESide.Right),
                        Line(ENarrator.Rorevira, ESide.Right, "ONBOARDING_FIRST_BATTLE_1"),
                        Line(ENarrator.Rorevira, ESide.Right, "ONBOARDING_FIRST_BATTLE_2"),
                        Leave(ENarrator.Rorevira, ESide.Right)
                    ),
                    Talk(
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_FIRST_BATTLE_3"),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_FIRST_BATTLE_4")
                    ),
                    // Over the results: above their loot, the bubble beside the narrator.
                    Talk(
                        Enter(ENarrator.Oswin, ESide.Left, y: OverTheLoot),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_FIRST_BATTLE_8", LootBubble, OverTheLoot),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_FIRST_BATTLE_9", LootBubble, OverTheLoot)
                    ),
                ];
                step.Messages =
                [
                    Hint(ENarrator.Oswin, "ONBOARDING_FIRST_BATTLE_5"),
                    Hint(ENarrator.Oswin, "ONBOARDING_FIRST_BATTLE_6"),
                    Hint(ENarrator.Oswin, "ONBOARDING_FIRST_BATTLE_7"),
                ];
            }
        );

    /// <summary>Behind the herald's words: the road under a sky of thorns.</summary>
    public static SceneObject Background =>
        Template(root =>
        {
            root.Fill();
            root.Backdrop(Palette.Spirit.Dimmed(0.6f), "thorny-vine").Fill();
        });
}
