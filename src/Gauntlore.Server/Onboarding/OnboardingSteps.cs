using Gauntlore.Server.Modes;

namespace Gauntlore.Server.Onboarding;

/// <summary>
/// The tutorial as the server keeps it: the steps that the player has finished. Each step pays what its own object
/// carries, once, and only when the player could have had it: a step that follows another waits for that one, and a
/// step that lives only while another is unfinished is not had once that one is done.
/// </summary>
public static class OnboardingSteps
{
    private const string Source = "onboarding";

    private sealed class OnboardingManagerConfig
    {
        public List<string> steps = [];
        public List<string> unlockedSteps = [];
    }

    /// <summary>What every kind of step has.</summary>
    private sealed class StepRecord
    {
        public List<string> followOnSteps = [];
        public List<string> mustAlsoCompleteSteps = [];
        public string requiredActiveStep = "";
    }

    /// <summary>A step that lets the player pick one hero of several, for free.</summary>
    private sealed class HeroPickRecord
    {
        public List<string>? archetypes = null;
    }

    [ConfigTypes("RewardContainerConfig")]
    private sealed class HeldContainer : CarriedConfig;

    /// <summary>Every step of the tutorial, in the manager's order.</summary>
    public static List<string> AllSteps(Call call)
    {
        var manager = call.Config.All<OnboardingManagerConfig>().Values.FirstOrDefault();
        return manager == null ? [] : [.. manager.steps.Concat(manager.unlockedSteps).Distinct()];
    }

    private sealed class NamedRecord
    {
        public string? name = null;
    }

    /// <summary>Whether the player has yet to finish the tutorial's step of that name, where the tutorial has one.</summary>
    public static bool IsUnfinished(Call call, string name) =>
        AllSteps(call)
            .Exists(id =>
                call.Config.Read<NamedRecord>(id)?.name == name && !call.Profile.completedOnboardingSteps.Contains(id)
            );

    [Command("complete_onboarding_step")]
    private static object Complete(
        Call call,
        string onboarding_step,
        List<string>? rewards = null,
        List<string>? reward_containers = null
    )
    {
        var nothing = new
        {
            addedcards = Array.Empty<OwnedCard>(),
            completeonboardingrewardcontainers = Array.Empty<string>(),
        };
        var done = call.Profile.completedOnboardingSteps;
        if (done.Contains(onboarding_step) || !CouldHave(call, onboarding_step))
            return nothing;

        done.Add(onboarding_step);
        // What the step carries is paid from its record; the client's lists only say what it showed.
        foreach (var id in Rewards.Loot.RewardsOf(call, onboarding_step))
            RewardGrants.GiveWithKeys(call, call.Config.Get<RewardConfig>(id), 1);
        // Rolled feeder cards and materials arrive by their own commands, which take these claims.
        Rewards.Loot.OpenItemClaims(call, Source, onboarding_step, keys: false);
        // The pick arrives as its own "add_archetype" after this, which takes the one claim for any of the heroes.
        if (call.Config.Read<HeroPickRecord>(onboarding_step)?.archetypes is [var first, ..] heroes)
            Ledger.Open(call, Source, ClaimKind.Hero, first, choices: heroes);

        List<OwnedCard> cards = [];
        List<string> containers = [];
        foreach (var (id, _) in call.Config.All<HeldContainer>().Where(held => held.Value.carrier == onboarding_step))
        {
            RewardContainers.Pay(call, id, "Tutorial", cards);
            containers.Add(id);
        }
        return new { addedcards = cards, completeonboardingrewardcontainers = containers };
    }

    private static bool CouldHave(Call call, string step)
    {
        var steps = AllSteps(call);
        if (!steps.Contains(step))
            return false;
        var done = call.Profile.completedOnboardingSteps;
        var record = call.Config.Read<StepRecord>(step)!;
        if (record.requiredActiveStep != "" && done.Contains(record.requiredActiveStep))
            return false;

        var before = steps.Where(other => call.Config.Read<StepRecord>(other)?.followOnSteps.Contains(step) == true);
        return !before.Any() || before.Any(done.Contains) || MustAlsoOfDone(call, step, done);
    }

    private static bool MustAlsoOfDone(Call call, string step, List<string> done) =>
        done.Exists(other => call.Config.Read<StepRecord>(other)?.mustAlsoCompleteSteps.Contains(step) == true);

    /// <summary>For tests and tools about the rest of the game: a new account starts past the tutorial.</summary>
    [On]
    private static void SkipTutorial(Call call, PlayerCreated created)
    {
        if (call.Server.Options.NewPlayersPastTutorial)
            call.Profile.completedOnboardingSteps = AllSteps(call);
    }
}
