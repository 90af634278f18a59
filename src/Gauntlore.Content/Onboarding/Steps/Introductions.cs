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
            Talk(
                Enter(ENarrator.Clerk, ESide.Right),
                Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_GUILD_1"),
                Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_GUILD_2")
            )
        );

    public static OnboardingModal ArenaIntro =>
        Modal(
            "ArenaIntro",
            "OpenArena",
            Talk(
                Enter(ENarrator.WatchCaptain, ESide.Right),
                Line(ENarrator.WatchCaptain, ESide.Right, "ONBOARDING_ARENA_1"),
                Line(ENarrator.WatchCaptain, ESide.Right, "ONBOARDING_ARENA_2")
            )
        );

    public static OnboardingModal GauntletIntro =>
        Modal(
            "GauntletIntro",
            "OpenGauntlet",
            Talk(
                Enter(ENarrator.Oswin, ESide.Left),
                Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_GAUNTLET_1"),
                Line(ENarrator.Oswin, ESide.Left, "ONBOARDING_GAUNTLET_2")
            )
        );

    public static OnboardingModal BossLairIntro =>
        Modal(
            "BossLairIntro",
            "OpenBossLair",
            Talk(
                Enter(ENarrator.ThornQueen, ESide.Right),
                Line(ENarrator.ThornQueen, ESide.Right, "ONBOARDING_BOSS_LAIR_1"),
                Line(ENarrator.ThornQueen, ESide.Right, "ONBOARDING_BOSS_LAIR_2")
            )
        );
}
