/*
 * Runs single hero steps through the onboarding manager, each with a small state graph written in
 * the test instead of the game's own. Start makes such a step the manager's only one, initialises
 * the manager and returns the running step. The tests then send events through the manager, or
 * none at all, and look at the step's state and at the player's completed steps. Completion is
 * read after a further frame.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The heroes' steps on their own: a further hero forced on the hire screen, and new heroes offered.</summary>
public sealed class HeroStepTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Name serves as the template's name and as the step's id, which is what later appears among
    /// the completed steps. The fill callback runs before Initialise, so the step starts with its
    /// data in place. The result is looked up in the manager and is null when the step has already
    /// ended; the null-forgiving mark only quiets the compiler.
    /// </summary>
    private T Start<T>(string name, StateGraph graph, Action<T> fill)
        where T : OnboardingStep, new()
    {
        var template = SceneObject.Template(name);
        template.Add(new StateMachine { FSM = graph });
        var step = template.Add(new T { configId = new() { value = name } });
        fill(step);
        OnboardingManager.Instance.steps = [step];
        OnboardingManager.Initialise();
        game.Step();
        return OnboardingManager.GetStep<T>()!;
    }

    [Fact]
    public void AFurtherHeroIsForcedOnTheHireScreenOnlyOnceItsStepHasBegun()
    {
        var hald = ArchetypeManager.Instance.archetypes.Single(hero => hero.Name == "Hald");
        var step = Start<HireHald>(
            "HireHald",
            new StateGraph("HireHald")
                .In("Inactive")
                .On("ObjectiveOpenTavernScreen", "Hiring")
                .In("Hiring")
                .On("HireHero", "Finished")
                .In("Finished"),
            hire => hire.ForcedArchetype = hald
        );
        // While the step is Inactive it forces no hero, even when asked about hiring.
        Assert.Null(step.GetAllowedArchetype(hiring: true));
        Assert.False(step.RestrictTavernHeroes(hiring: true));

        // The quest's own button still opens the hire screen: the step begins but does not take the event.
        Assert.False(OnboardingManager.SendEvent("ObjectiveOpenTavernScreen"));
        // SendEvent has just returned false, yet the state has moved: the return value tells
        // whether the event was taken, not whether a step reacted to it.
        Assert.Equal("Hiring", step.State);
        Assert.Same(hald, step.GetAllowedArchetype(hiring: true));
        Assert.True(step.RestrictTavernHeroes(hiring: true));
        // The restriction covers hiring only; asked with hiring false, the same step in the same
        // state restricts nothing.
        Assert.Null(step.GetAllowedArchetype(hiring: false));
        Assert.False(step.RestrictTavernHeroes(hiring: false));

        Assert.True(OnboardingManager.SendEvent("HireHero"));
        game.Step();
        Assert.Contains("HireHald", game.Player.CompletedOnboardingSteps);
        // A finished step is gone from the manager, so looking it up gives null.
        Assert.Null(OnboardingManager.GetStep<HireHald>());
    }

    [Fact]
    public void AFurtherHeroHiredBeforeHisQuestEndsTheStepAtOnce()
    {
        var hald = ArchetypeManager.Instance.archetypes.Single(hero => hero.Name == "Hald");
        // The hero has to be in the party before Start, because the step is expected to find him
        // there when it begins.
        game.Player.AddArchetype(hald, deserializing: true);
        // This graph adds InParty as a way to Finished from both Inactive and Hiring. The test
        // sends no event, so the step has to get there by itself. The value Start returns is
        // ignored because the step may be gone by then.
        Start<HireHald>(
            "HireHald",
            new StateGraph("HireHald")
                .In("Inactive")
                .On("ObjectiveOpenTavernScreen", "Hiring")
                .In("Hiring")
                .On("HireHero", "Finished")
                .In("Inactive", "Hiring")
                .On("InParty", "Finished")
                .In("Finished"),
            hire => hire.ForcedArchetype = hald
        );
        game.Step();
        Assert.Contains("HireHald", game.Player.CompletedOnboardingSteps);
        Assert.Null(OnboardingManager.GetStep<HireHald>());
    }

    [Fact]
    public void NewHeroesAreOfferedOnTheMapAndThePickEndsTheStep()
    {
        var heroes = ArchetypeManager.Instance.archetypes.Where(hero => hero.Name is "Corvin" or "Hald").ToList();
        Start<UnlockArchetypes>(
            "UnlockArchetypes",
            new StateGraph("UnlockArchetypes")
                .In("Waiting")
                .On("Map", "Map")
                .In("Map")
                .On("NewHeroPicked", "NewHeroPicked")
                .In("NewHeroPicked"),
            step => step.archetypes = heroes
        );
        // Starting the step queues no news; the offer becomes pending only with the Map event.
        Assert.False(ProgressEvents.HasPending);

        Assert.True(OnboardingManager.SendEvent("Map"));
        Assert.True(ProgressEvents.HasPending);
        Assert.True(OnboardingManager.SendEvent("NewHeroPicked"));
        game.Step();
        Assert.Contains("UnlockArchetypes", game.Player.CompletedOnboardingSteps);
    }
}
