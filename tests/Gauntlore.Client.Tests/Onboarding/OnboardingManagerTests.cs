/*
 * Exercises the onboarding manager with steps built in the tests, mostly modals that wait for one
 * named event. Step builds a template, Modal gives it its event, and Start hands the templates to
 * the manager, initialises it and runs a frame. The tests then send events, ask gates through
 * HasCompleted and read the player's completed steps. Manager state and the player's record must
 * be set before Start, since Initialise decides from them which steps to run.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>How the tutorial's engine hands out events, answers gates and keeps its steps across a restart.</summary>
public sealed class OnboardingManagerTests : IDisposable
{
    private readonly TestWorld game = new();

    private static OnboardingManager Manager => OnboardingManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The name becomes both the template's name and the step's id, so tests can find the step by
    /// it among the completed ones. What is returned is the template; the running step has to be
    /// fetched from the manager.
    /// </summary>
    private static T Step<T>(string name, Action<T>? fill = null)
        where T : OnboardingStep, new()
    {
        var template = SceneObject.Template(name);
        template.Add(
            new StateMachine
            {
                FSM = new StateGraph(name)
                    .In("Waiting")
                    .On("Activate", "Active")
                    .In("Active")
                    .On("OK", "Active")
                    .On("Deactivate", "Finished")
                    .In("Finished"),
            }
        );
        var step = template.Add(new T { configId = new() { value = name } });
        fill?.Invoke(step);
        return step;
    }

    /// <summary>
    /// The event that activates the modal is also the name of the gate it holds closed while it is
    /// running and unread.
    /// </summary>
    private static OnboardingModal Modal(string name, string gate) =>
        Step<OnboardingModal>(name, m => m.ActivateEvent = gate);

    /// <summary>
    /// Replaces the whole list of starting steps; called with no arguments it starts the manager
    /// with none.
    /// </summary>
    private void Start(params OnboardingStep[] steps)
    {
        Manager.steps = [.. steps];
        OnboardingManager.Initialise();
        game.Step();
    }

    [Fact]
    public void WithoutStepsEveryGateIsOpenAndNoEventIsTaken()
    {
        // Before Initialise the onboarding does not count as complete, although there are no steps
        // and the gates are open. Only starting with an empty list makes it complete.
        Assert.False(OnboardingManager.OnboardingComplete);
        Assert.True(OnboardingManager.HasCompleted("ShopCanOpen"));
        Assert.False(OnboardingManager.SendEvent("Map"));

        Start();

        Assert.True(OnboardingManager.OnboardingComplete);
        Assert.True(OnboardingManager.HasCompleted("ShopCanOpen"));
        Assert.False(OnboardingManager.SendEvent("Map"));
        Assert.Null(OnboardingManager.GetStep<IOverrideDeck>());
        Assert.Empty(OnboardingManager.GetSteps<OnboardingModal>());
    }

    [Fact]
    public void AnEventGoesToTheFirstStepThatTakesItAndAStepUnlockedMeanwhileHearsItToo()
    {
        // The follower listens for the same event that completes the reward step, so one sending
        // of Reward has to finish both: the reward step first, then the follower it unlocks.
        var follower = Modal("Follower", "Reward");
        var reward = Step<OnboardingReward>(
            "Reward",
            r =>
            {
                r.Identifier = "Reward";
                r.FollowOnSteps = [follower];
            }
        );
        var first = Modal("First", "Twice");
        var second = Modal("Second", "Twice");
        // The follower is listed as unlockable and not passed to Start, so it is not running until
        // the reward step brings it in.
        Manager.unlockedSteps = [follower];
        Start(reward, first, second);

        Assert.True(OnboardingManager.SendEvent("Reward"));
        Assert.True(OnboardingManager.SendEvent("Twice"));
        game.Step();

        Assert.True(game.Player.CompletedOnboardingSteps.SetEquals(["Reward", "Follower", "First"]));
        // Both modals wait for Twice but it is sent once: First takes it, and Second is the one
        // modal left, still waiting.
        Assert.Equal("Waiting", OnboardingManager.GetSteps<OnboardingModal>().Single().State);
    }

    [Fact]
    public void AWaitingModalHoldsItsGateUntilReadAndARestartDoesNotBringItBack()
    {
        var modal = Modal("Shop", "ShopCanOpen");
        Start(modal, Modal("Other", "OpenGuild"));
        Assert.False(OnboardingManager.HasCompleted("ShopCanOpen"));

        OnboardingManager.SendEvent("ShopCanOpen");
        game.Step();
        Assert.True(OnboardingManager.HasCompleted("ShopCanOpen"));

        // Initialising twice in a row shows that steps do not pile up: a single running copy of
        // Other may remain, and Shop, already completed, is not made again.
        OnboardingManager.Initialise();
        OnboardingManager.Initialise();
        game.Step();
        // Inactive children are left out, so what counts is the copies in use.
        Assert.Equal(
            ["Other(Clone)"],
            Manager.Object.Children.Where(child => child.IsActive).Select(child => child.Name)
        );
        Assert.False(OnboardingManager.HasCompleted("OpenGuild"));
        Assert.True(OnboardingManager.HasCompleted("ShopCanOpen"));
    }

    [Fact]
    public void AStepThatOnlyLivesBesideAnotherIsNotMadeOnceThatOneIsDone()
    {
        var first = Modal("First", "Map");
        var aside = Modal("Aside", "Aside");
        // Aside may run only while First does. First is already recorded as done, so neither is
        // made and the onboarding is complete.
        aside.requiredActiveStep = first;
        game.Player.CompletedOnboardingSteps.Add("First");

        Start(first, aside);

        Assert.True(OnboardingManager.OnboardingComplete);
    }

    [Fact]
    public void ARestartWakesWhatAFinishedStepLeftOpenAndItsFollowOn()
    {
        var partner = Modal("Partner", "OpenGuild");
        var next = Modal("Next", "OpenArena");
        var done = Modal("Done", "Map");
        done.MustAlsoCompleteSteps = [partner];
        done.FollowOnSteps = [next];
        Manager.unlockedSteps = [partner, next];
        // Done is recorded as completed before the start, so the manager has to work out from its
        // links what should be running.
        game.Player.CompletedOnboardingSteps.Add("Done");

        Start(done);

        // The partner that had to be completed along with Done is woken with ForceActivation set,
        // while the follow-on step is woken without it and waits for its own event. Both hold
        // their gates closed.
        Assert.Equal(
            [("Partner", true), ("Next", false)],
            OnboardingManager.ActiveSteps.Select(step => (step.Id, step.ForceActivation))
        );
        Assert.False(OnboardingManager.HasCompleted("OpenGuild"));
        Assert.False(OnboardingManager.HasCompleted("OpenArena"));
    }

    [Fact]
    public void AStepCompletedASecondTimePaysNothingMore()
    {
        var gift = Modal("Gift", "Gift");
        // The reward sits on the template's object, beside the step that pays it.
        gift.Object.Add(new Reward { rewardType = RewardType.Gold, baseAmountOffset = 100 });
        Start(gift);
        // Completion is called on the running step, not on the template, and the same reference is
        // used twice. The gold is read after the start, so the difference is what completing paid:
        // 100, not 200.
        var step = OnboardingManager.GetStep<OnboardingModal>()!;
        var gold = game.Player.Gold;

        OnboardingManager.CompleteStep(step);
        OnboardingManager.CompleteStep(step);
        game.Step();

        Assert.Equal(gold + 100, game.Player.Gold);
        Assert.Contains("Gift", game.Player.CompletedOnboardingSteps);
    }

    [Fact]
    public void AWaitingStepClosesGatesButHearsNothing()
    {
        var waiting = Modal("Waiting", "OpenArena");
        Manager.unlockedSteps = [waiting];
        Start();

        // Listed in unlockedSteps but not yet unlocked, the step takes no event and its gate reads
        // as open. UnlockStep is what makes it run, closes the gate and lets it take the event.
        Assert.False(OnboardingManager.SendEvent("OpenArena"));
        Assert.True(OnboardingManager.HasCompleted("OpenArena"));

        Assert.NotNull(OnboardingManager.UnlockStep(waiting));
        // Unlocking again still returns a step but adds no second one to the active steps.
        Assert.NotNull(OnboardingManager.UnlockStep(waiting));
        Assert.Single(OnboardingManager.ActiveSteps);
        Assert.False(OnboardingManager.HasCompleted("OpenArena"));
        Assert.True(OnboardingManager.SendEvent("OpenArena"));
    }

    [Fact]
    public void AStringThatTwoStepsRegisterKeepsTheFirst()
    {
        var one = Modal("One", "A");
        one.Strings = new() { ["RareCardFeed"] = new() { Text = "first" } };
        var two = Modal("Two", "B");
        two.Strings = new() { ["RareCardFeed"] = new() { Text = "second" } };

        Start(one, two);

        Assert.Equal("first", OnboardingManager.GetString("RareCardFeed")!.Text);
        // A key that no step registered is reported as absent.
        Assert.False(OnboardingManager.HasString("HighLevelCardFeed"));
    }

    [Fact]
    public void AnObjectivesToastGivesWayWhileALessonMarksSomethingAndComesBackAMomentAfter()
    {
        Start();
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var objective = new SceneObject("Slay").Add(new ObjectiveKill { quantity = 5 });
        notifier.AddToast(objective, 0, 1);
        game.Wait(1);
        var toast = Assert.Single(notifier.Messages);
        Assert.Equal(ToastNotificationBase.State.Displaying, toast.CurrentState);

        // Each entry puts up one mark when called and returns its label with the action that
        // removes it. Keeping them as functions means the pulse is gone before the ray appears.
        Func<(string, Action)>[] marks =
        [
            () =>
            {
                var button = new SceneObject("Button");
                OnboardingStep.AddPulse(button);
                return ("a pulse", () => OnboardingStep.RemovePulse(button));
            },
            () =>
            {
                var ray = GodRay.Make(SceneObject.Template("Ray"), null, new SceneObject("Hut"))!;
                return ("a ray", ray.DestroyNow);
            },
        ];
        foreach (var mark in marks)
        {
            var (what, clear) = mark();
            game.Wait(0.5f);
            Assert.False(toast.IsActive(), what);
            Assert.True(OnboardingManager.HasTheFloor);
            // More progress meanwhile goes to the toast that waits.
            notifier.AddToast(objective, 1, 2);
            // Progress from 1 to 2 on the same objective updates the hidden toast; a second
            // message here would mean it had been queued separately.
            Assert.Single(notifier.Messages);

            clear();
            // Half a second after the mark is cleared the toast is still held back, and half a
            // second later it is shown, so the pause lies between the two checks.
            game.Wait(0.5f);
            Assert.False(toast.IsActive(), $"{what}, a moment after");
            game.Wait(0.5f);
            Assert.True(toast.IsShown(), $"{what}, once the floor is clear");
            // Back for its whole time, not what was left when it went.
            game.Wait(1.7f);
            // By now up to 2.2 seconds may have passed since the toast came back, and it must
            // still be in its display state.
            Assert.Equal(ToastNotificationBase.State.Displaying, toast.CurrentState);
        }
    }
}
