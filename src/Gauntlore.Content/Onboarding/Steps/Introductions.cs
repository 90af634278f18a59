/*
 * Gives each of four places a short modal, built by Modal from a name, the event that goes with it
 * and one conversation. Each conversation is two lines by a single narrator, passed in the order
 * they are to be listed. The four stand alone: none names a follow-on step, so one can change
 * without touching the others.
 */
using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;
using static Gauntlore.Content.Onboarding.StepKit;

namespace Gauntlore.Content.Onboarding;

/// <summary>A few words the first time the player opens a place of the town.</summary>
public static class Introductions
{
    public static OnboardingModal GuildIntro =>
        Modal(
            "GuildIntro",
            "OpenGuild",
            Talk(Speaks(ENarrator.Clerk, ESide.Right, "ONBOARDING_GUILD_1", "ONBOARDING_GUILD_2"))
        );

    public static OnboardingModal ArenaIntro =>
        Modal(
            "ArenaIntro",
            "OpenArena",
            Talk(Speaks(ENarrator.WatchCaptain, ESide.Right, "ONBOARDING_ARENA_1", "ONBOARDING_ARENA_2"))
        );

    public static OnboardingModal GauntletIntro =>
        Modal(
            "GauntletIntro",
            "OpenGauntlet",
            Talk(Speaks(ENarrator.Oswin, ESide.Left, "ONBOARDING_GAUNTLET_1", "ONBOARDING_GAUNTLET_2"))
        );

    public static OnboardingModal BossLairIntro =>
        Modal(
            "BossLairIntro",
            "OpenBossLair",
            Talk(Speaks(ENarrator.ThornQueen, ESide.Right, "ONBOARDING_BOSS_LAIR_1", "ONBOARDING_BOSS_LAIR_2"))
        );
}
