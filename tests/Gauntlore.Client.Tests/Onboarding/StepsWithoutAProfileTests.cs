/*
 * Checks that onboarding steps survive the loss of the session's player. Each case builds one step
 * by name, makes it the manager's only step, starts the manager, then removes the player and runs
 * two frames. The step must still be active at the end, so it may neither complete nor drop out in
 * the meantime.
 */
namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The steps that watch the profile as they wait, while a kicked-out session starts again without one.</summary>
public sealed class StepsWithoutAProfileTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    private static DungeonBase SecondOfMossgate => DungeonManager.Instance.dungeonSequences[0].dungeons[1];

    /// <summary>
    /// Only names are listed, because the steps read dungeons and archetypes from managers and so
    /// are built inside the test.
    /// </summary>
    public static TheoryData<string> Steps() =>
        ["SkipDungeonList", "ReplayDungeonLocked", "HireWren", "FameIntro", "SellCardsLocked"];

    private static OnboardingStep Make(string name)
    {
        var template = SceneObject.Template(name);
        template.Add(new StateMachine { FSM = new StateGraph(name).In("Inactive") });
        // A name without its own arm falls through to FameIntro, so a new step needs an arm here
        // as well as an entry in Steps.
        OnboardingStep step = name switch
        {
            "SkipDungeonList" => new SkipDungeonList { dungeonsThatWillCompleteThis = [(Dungeon)SecondOfMossgate] },
            "ReplayDungeonLocked" => new ReplayDungeonLocked { needToCompleteDungeon = SecondOfMossgate },
            "HireWren" => new HireWren { ForcedArchetype = ArchetypeManager.Instance.archetypes[1] },
            "SellCardsLocked" => new SellCardsLocked { sellCardsFameLevel = 99 },
            _ => new FameIntro(),
        };
        step.configId = new() { value = name };
        return template.Add(step);
    }

    [Theory, MemberData(nameof(Steps))]
    public void WaitsUntilTheProfileIsBack(string name)
    {
        var step = Make(name);
        OnboardingManager.Instance.steps = [step];
        OnboardingManager.Initialise();

        // As the session's objects go when it is kicked out.
        Session.Instance.Player = null!;
        game.Step(2);

        Assert.True(OnboardingManager.IsStepActive(step));
    }
}
