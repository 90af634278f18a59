using System.Collections;

namespace Gauntlore.Client.Onboarding;

/// <summary>The card is evolved: the apothecary stands on it with only its evolve button to press, and a word after.</summary>
public sealed class NewEvoOnboarding3 : OnboardingStep
{
    public SceneObject? firstRewards;

    [Runtime]
    public bool buttonsOff;

    public override bool SendEvent(string eventName) =>
        !EvolutionLesson.Waits(eventName, questScreenToo: false, Player) && Forward(eventName);

    private static EvolutionUI? Screen => EvolutionUI.HasInstance ? EvolutionUI.Instance : null;

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "EvoThirdStep":
                StartRoutine(RefreshEvoUI());
                break;
            case "Evolve":
                if (Screen != null)
                    AddPulse(Screen.evolveButton.Object);
                break;
            case "CardEvolved":
                GiveTheScreenBack();
                CreateNextConversation(OnClickOk);
                break;
            case "Finished":
                GiveTheScreenBack();
                DestroyUIElement();
                NewEvoOnboarding1.CompleteShowingItsRewards(this, null);
                Object.Destroy();
                break;
        }
    }

    public void OnClickOk() => SM.SendEvent("OK");

    protected override void Update()
    {
        base.Update();
        // The evolve button may still ask to be sure, and be answered no: the lesson goes on once the card has evolved.
        if (State == "Evolve" && Screen != null && Screen.SM.CurrentState == "Results")
            OnClickOk();
    }

    public IEnumerator RefreshEvoUI()
    {
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
        if (Screen != null && Screen.SM.CurrentState == "Details")
            Screen.RefreshUI();
        else
        {
            Card? card = null;
            yield return EvolutionLesson.FindCard(firstRewards, this, found => card = found);
            EvolutionLesson.OpenOn(card);
        }
        if (Screen != null)
        {
            Screen.SetButtonsActive(false);
            buttonsOff = true;
        }
        CreateNextConversation(OnClickOk);
    }

    /// <summary>The screen's own buttons work again and the evolve button is its own.</summary>
    private void GiveTheScreenBack()
    {
        var screen = Screen;
        if (screen == null)
            return;
        if (buttonsOff)
            screen.SetButtonsActive(true);
        buttonsOff = false;
        RemovePulse(screen.evolveButton.Object);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiveTheScreenBack();
    }
}
