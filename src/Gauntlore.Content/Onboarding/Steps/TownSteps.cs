/*
 * Builds the tutorial steps for the town, the fen and the later dungeons, which Tutorial puts into
 * the onboarding manager's lists. Each step property calls Step with a name, a state graph and a
 * callback that fills in what that step type needs, such as messages, a dungeon or a quest. In a
 * graph, In opens a state and the On calls after it give that state's triggers and targets, so a
 * target must be spelt like a state of the same graph. The properties are expressions, so nothing
 * is built until one is read.
 */
using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>The steps of the town and the campaign beyond the first dungeons: each waits for its place or its quest.</summary>
public static class TownSteps
{
    /// <summary>
    /// Counts from zero, so Mossgate(3) is the fourth dungeon of the location, and a new dungeon
    /// put in before it would shift the steps that use it. The cast needs the entry to be a
    /// Dungeon.
    /// </summary>
    private static Dungeon Mossgate(int index) => (Dungeon)Locations.Mossgate.dungeons[index];

    /// <summary>After the first quest is done, the log is pointed out again to collect what it earned.</summary>
    public static CollectQuestRewards CollectQuestRewards =>
        Step<CollectQuestRewards>(
            "CollectQuestRewards",
            new StateGraph("CollectQuestRewards")
                .In("Inactive")
                .On("Map", "Intro")
                .In("Intro")
                .On("QuestScreen", "QuestScreen")
                .In("QuestScreen")
                .On("QuestRewards", "QuestRewards")
                .On("CloseQuestScreen", "Intro")
                .In("QuestRewards")
                .On("CloseQuestRewards", "Finished")
                .In("Finished"),
            step =>
                step.Messages = [
                    Say(ENarrator.Oswin, "ONBOARDING_COLLECT_1", ok: false),
                    Say(ENarrator.Oswin, "ONBOARDING_COLLECT_2", ok: false, y: 20),
                ]
        );

    /// <summary>
    /// Seven triggers in a row lead from Inactive to Finished. When there is no bounty to click,
    /// NoBounty leads from PulseBountyCard back to Inactive, so the step does not count as finished
    /// and the next BountyOnboarding starts it again at the board.
    /// </summary>
    public static BountyIntro BountyIntro =>
        Step<BountyIntro>(
            "BountyIntro",
            new StateGraph("BountyIntro")
                .In("Inactive")
                .On("BountyOnboarding", "BountyBoardIntro")
                .In("BountyBoardIntro")
                .On("OK", "PulseBountyBoard")
                .In("PulseBountyBoard")
                .On("OK", "OpenBountyBoard")
                .In("OpenBountyBoard")
                .On("OK", "PulseBountyCard")
                .In("PulseBountyCard")
                .On("BountyCardClicked", "Team")
                .On("NoBounty", "Inactive")
                .In("Team")
                .On("Dispatch", "TheJoke")
                .In("TheJoke")
                .On("OK", "Finished")
                .In("Finished"),
            step =>
            {
                // Shared with the map steps, so a change to that template shows here too.
                step.godRayTemplate = MapSteps.GodRayTemplate;
                // Four conversations serve the six states between Inactive and Finished, so a
                // conversation's place in this list is not its state's place in the graph.
                step.Converstations =
                [
                    // On the left and high, where neither the clerk nor his words cover the board he points out.
                    Talk(
                        Line(ENarrator.Clerk, ESide.Left, "ONBOARDING_BOUNTY_1", bubbleY: 340),
                        Line(ENarrator.Clerk, ESide.Left, "ONBOARDING_BOUNTY_2", bubbleY: 340),
                        Line(ENarrator.Clerk, ESide.Left, "ONBOARDING_BOUNTY_3", bubbleY: 340)
                    ),
                    Talk(
                        Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_BOUNTY_4"),
                        Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_BOUNTY_5")
                    ),
                    Talk(Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_BOUNTY_6")),
                    Talk(
                        Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_BOUNTY_7"),
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_BOUNTY_8")
                    ),
                ];
            }
        );

    /// <summary>
    /// ModalGraph is given only the step's name, so the event and the dungeon that this step
    /// depends on are set as fields below, where BountyIntro writes its trigger into the graph.
    /// </summary>
    public static VideoRewardIntro VideoRewardIntro =>
        Step<VideoRewardIntro>(
            "VideoRewardIntro",
            ModalGraph("VideoRewardIntro"),
            step =>
            {
                step.ActivateEvent = "VideoRewards";
                // The same dungeon that GrubWaits locks: while that lock holds, this requirement
                // cannot be met. Change the two together.
                step.requiredCompletedDungeon = Mossgate(3);
                step.Messages = [Say(ENarrator.Oswin, "ONBOARDING_BONUS_LOOT_1", dim: true)];
            }
        );

    /// <summary>
    /// The graph has one state and no triggers, so nothing in it moves this step on or marks it
    /// finished.
    /// </summary>
    public static FameIntro FameIntro =>
        Step<FameIntro>(
            "FameIntro",
            new StateGraph("FameIntro").In("Waiting"),
            step => step.Messages = [Say(ENarrator.Oswin, "ONBOARDING_FAME_1")]
        );

    /// <summary>Lasts through the quest log's first chapter, the story's prologue.</summary>
    public static WrenToFirstWood WrenToFirstWood =>
        Step<WrenToFirstWood>(
            "WrenToFirstWood",
            new StateGraph("WrenToFirstWood").In("Inactive").On("Map", "Travelling").In("Travelling").In("Finished"),
            step => step.prologueChapter = Quests.QuestLine.LeavingMossgate
        );

    /// <summary>
    /// The step is named after its type and not after this property, so look for
    /// OnboardingDungeonIntro wherever steps go by name.
    /// </summary>
    public static OnboardingDungeonIntro FenIntro =>
        Step<OnboardingDungeonIntro>(
            "OnboardingDungeonIntro",
            new StateGraph("OnboardingDungeonIntro").In("Waiting"),
            step =>
            {
                // A whole location, where the Mossgate steps name a single dungeon.
                step.dungeonSequence = Locations.TallowFen;
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Wren, ESide.Right),
                        Line(ENarrator.Wren, ESide.Right, "ONBOARDING_FEN_1"),
                        Enter(ENarrator.Oswin, ESide.Left),
                        Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_FEN_2")
                    ),
                ];
            }
        );

    /// <summary>
    /// Names no event and no dungeon, unlike VideoRewardIntro, so the moment at which it shows is
    /// up to the OnboardingElite type.
    /// </summary>
    public static OnboardingElite OnboardingElite =>
        Step<OnboardingElite>(
            "OnboardingElite",
            ModalGraph("OnboardingElite"),
            step => step.Messages = [Say(ENarrator.Oswin, "ONBOARDING_ELITE_1", dim: true)]
        );

    /// <summary>Grub waits behind his gate until Aldric has trained once.</summary>
    public static LockDungeonUntilQuestComplete GrubWaits =>
        Step<LockDungeonUntilQuestComplete>(
            "LockDungeonUntilQuestComplete",
            new StateGraph("LockDungeonUntilQuestComplete").In("Active").On("Deactivate", "Finished").In("Finished"),
            step =>
            {
                // The graph opens in Active and not in Inactive, so the lock needs no trigger
                // before it holds, and Deactivate is its one way to Finished.
                step.DungeonToLock = Mossgate(3);
                step.QuestToComplete = Quests.QuestLine.TrainAldric;
                step.Messages = [Say(ENarrator.Oswin, "ONBOARDING_GRUB_WAITS_1", dim: true)];
            }
        );
}
