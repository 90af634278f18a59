using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Battle.Cards;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// The fen's first dungeon, the first time: Wren and Corvin against the greatest of the fen's hoppers, where the limit
/// break is learnt. The step is woken as the dungeon begins, and ends with the fight, won or lost.
/// </summary>
public static class LimitBreakFight
{
    public static UseLimitBreak UseLimitBreak =>
        Step<UseLimitBreak>(
            "UseLimitBreak",
            new StateGraph("UseLimitBreak")
                .In("PreIntro")
                .On("ReadyToBeginFight", "Intro")
                .In("Intro")
                .On("OK", "WaitForDragonIdle")
                .In("WaitForDragonIdle")
                .On("OK", "CastBubble")
                .In("CastBubble")
                .On("LBReady", "CastLB")
                .In("CastLB")
                .On("TraitCardPlayed", "WaitForLB")
                .In("WaitForLB")
                .On("AttackFinished", "LBOutro")
                .In("LBOutro")
                .Always("FrontEnd", "Finished")
                .In("Finished"),
            step =>
            {
                step.wrenArchetype = Heroes.Roster.Wren;
                step.storyHeroes = [Heroes.Roster.Wren, Heroes.Roster.Corvin];
                // Light blows and nothing that mends: the foe stands, and Wren, who draws its eye, falls first.
                step.wrenDeck = [StraightArrow, PocketPebble, LuckyPenny, LightShowers];
                step.corvinDeck = [Cantrip, ChapterOne, RequiredReading, Cantrip];
                step.tauntTemplate = MossgateBattles.TauntEffect;
                // One of the dungeon's own foes, at its own level, for its loot is what the run may pay.
                step.scriptedRoom = new() { combatants = [new() { combatant = Battle.Monsters.BogHopper }] };
                step.foeHealthFactor = 20;
                step.bubbleShieldTemplate = BubbleShield;
                step.analyticsStep = true;
                (step.tutorialType, step.tutorialDescription) = ("heroes", "use_limit_break");
                step.Converstations =
                [
                    Talk(
                        Enter(ENarrator.Corvin, ESide.Right),
                        Line(ENarrator.Corvin, ESide.Right, "ONBOARDING_LIMIT_BREAK_1"),
                        Enter(ENarrator.Wren, ESide.Left),
                        Line(ENarrator.Wren, ESide.Left, "ONBOARDING_LIMIT_BREAK_2"),
                        Line(ENarrator.Corvin, ESide.Right, "ONBOARDING_LIMIT_BREAK_3")
                    ),
                    Talk(
                        Enter(ENarrator.Corvin, ESide.Right),
                        Line(ENarrator.Corvin, ESide.Right, "ONBOARDING_LIMIT_BREAK_5"),
                        Enter(ENarrator.Wren, ESide.Left),
                        Line(ENarrator.Wren, ESide.Left, "ONBOARDING_LIMIT_BREAK_6")
                    ),
                ];
                // Over the hand, empty while it is said, and a little to the left of the gauge: clear of the
                // fighters' heads and of what it asks the player to tap.
                step.Messages = [Say(ENarrator.Oswin, "ONBOARDING_LIMIT_BREAK_4", ok: false, x: -60, y: 240)];
            }
        );

    /// <summary>Holds the heroes up while the foe's blows fill the limit break.</summary>
    public static SceneObject BubbleShield => Template<Shield>(shield => shield.Health = 40).Object;

    [Declares]
    private static void WakeWithItsDungeon() =>
        Locations
            .TallowFen.dungeons[0]
            .Object.Add(
                new OnboardingUnlocker { When = OnboardingUnlocker.EWhenUnlocked.DungeonBegin, Step = UseLimitBreak }
            );
}
