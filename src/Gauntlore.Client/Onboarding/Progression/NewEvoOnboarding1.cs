namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The evolution lesson begins once the apothecary is open: its panel shows what the lesson gives to start with, the
/// card to evolve among it, and taking it ends this step.
/// </summary>
public sealed class NewEvoOnboarding1 : OnboardingStep
{
    public override bool SendEvent(string eventName) =>
        !EvolutionLesson.Waits(eventName, questScreenToo: true, Player) && Forward(eventName);

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                DestroyUIElement();
                if (EvoOnboardingUI.HasInstance)
                {
                    var panel = EvoOnboardingUI.Instance;
                    panel.SM.SendEvent("Activate");
                    panel.collectRewardsButton.Clicked.Set(() => SM.SendEvent("Deactivate"));
                }
                break;
            case "Finished":
                // Taken once: a second tap waits for nothing.
                if (EvoOnboardingUI.HasInstance)
                    EvoOnboardingUI.Instance.collectRewardsButton.Clicked.Clear();
                DestroyUIElement();
                CompleteShowingItsRewards(this, "EvoSecondStep");
                Object.Destroy();
                break;
        }
    }

    /// <summary>
    /// Completes a step of the lesson, and its pop-up shows what this step gave: what earlier steps gave was told, or
    /// not, in its time.
    /// </summary>
    internal static void CompleteShowingItsRewards(OnboardingStep step, string? next)
    {
        ReceivedRewardsManager.Instance.Clear(OnboardingManager.rewardCategory);
        OnboardingManager.CompleteStep(step, ShowRewards(next));
    }

    /// <summary>The panel's pop-up of what a step of the lesson gave, then the next step.</summary>
    internal static Action ShowRewards(string? next) =>
        () =>
        {
            if (EvoOnboardingUI.HasInstance)
                EvoOnboardingUI.Instance.ShowRewards(next);
            else if (next != null)
                OnboardingManager.SendEvent(next);
        };
}
