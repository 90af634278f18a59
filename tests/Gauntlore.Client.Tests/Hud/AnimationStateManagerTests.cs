/*
 * Checks that AnimationStateManager reports a change of animator state only when the transition is
 * over, using a two-state graph and a Panel that records each report.
 */
namespace Gauntlore.Client.Tests.Hud;

public sealed class AnimationStateManagerTests : ClientTest
{
    [Fact]
    public void AChangeIsReportedOnceItsTransitionHasEnded()
    {
        var holder = new SceneObject("Panel");
        holder.Add(
            new Animator { Graph = new Graph("Panel").State("Idle").State("Hidden").On("Hide", "Idle", "Hidden", 0.2f) }
        );
        var panel = holder.Add<Panel>();
        var (idle, hidden) = (panel.RegisterState("Base Layer.Idle"), Animator.Hash("Base Layer.Hidden"));
        // Registering a state again returns the same id but also records a failure, which is taken
        // here.
        Assert.Equal(idle, panel.RegisterState("Base Layer.Idle"));
        Assert.Equal(["Registering state twice"], TakeFailures());
        Assert.True(panel.IsIdle());

        panel.SetTrigger("Hide");
        // Two steps leave the 0.2 s transition under way, when the panel counts as being in
        // neither state.
        Step(2);
        Assert.False(panel.IsIdle() || panel.IsInState(hidden));

        Run(1);
        Assert.True(panel.IsInState(hidden));
        Assert.Equal([$"Base Layer.Idle > {hidden}"], panel.Changes);
    }

    private sealed class Panel : AnimationStateManager
    {
        public List<string> Changes { get; } = [];

        /// <summary>
        /// CurrentAnimationStateID still holds the old state during this call. The hidden state was
        /// never registered, so its name comes out as its bare hash.
        /// </summary>
        protected override void OnAnimationStateChanged(int prevState, int newState) =>
            Changes.Add($"{GetStateName(CurrentAnimationStateID)} > {GetStateName(newState)}");
    }
}
