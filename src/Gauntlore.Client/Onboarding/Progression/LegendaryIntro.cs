namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The first legendary: a word on merging it with an evolved copy of its epic card, and the merge opened on it. What
/// is said next hangs on the best copy the player holds: too young, still in a deck, or ready.
/// </summary>
public sealed class LegendaryIntro : OnboardingStep
{
    public enum EConversationState
    {
        LegendaryReceived,
        SREquipped,
        SRLowLevel,
        CanMerge,
        Invalid,
    }

    public override bool SendEvent(string eventName)
    {
        // The legendary may have come just before a restart: the lesson is not lost with the moment.
        if (
            eventName == "Map"
            && (State is not ("Waiting" or "") || Player.GetLatestSSR() == null || !CalendarFirst.HasHadItsTurn(Player))
        )
            return false;
        return Forward(eventName);
    }

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                ShowIntro();
                break;
            case "SRLowLevel":
                OpenMergeUI();
                Explain(EConversationState.SRLowLevel);
                break;
            case "SREquipped":
                OpenMergeUI();
                Explain(EConversationState.SREquipped);
                break;
            case "CanMerge":
                OpenMergeUI();
                Explain(EConversationState.CanMerge);
                break;
            case "Finished":
                Finish();
                break;
        }
    }

    private void ShowIntro()
    {
        var talk = CreateConversationUI((int)EConversationState.LegendaryReceived, OnClickOk);
        if (talk == null)
        {
            SM.SendEvent("Finish");
            return;
        }
        if (
            GuildWarController.HasInstance
            && GuildWarController.Instance.IsEventPopUpActive()
            && GuildWarController.Instance.RewardWheelUIInstance is var wheel
            && wheel != null
        )
            talk.Object.SetParent(wheel, keepWorld: false);
    }

    private void Explain(EConversationState state)
    {
        if (CreateConversationUI((int)state, () => SM.SendEvent("Finish")) == null)
            SM.SendEvent("Finish");
    }

    /// <summary>What to say about the newest legendary, from its best epic copy.</summary>
    public static string NextEvent(Player player)
    {
        var legendary = player.GetLatestSSR();
        if (legendary == null || string.IsNullOrEmpty(legendary.RelevantSRConfigId))
            return "Finish";
        var copy = MergeLegendaryUI.GetBestSRDupe(legendary);
        if (copy == null)
            return "Finish";
        if (copy.EvolutionLevel <= 1)
            return "SRLowLevel";
        return player.GetCardsInDecks().Contains(copy) ? "SREquipped" : "CanMerge";
    }

    public void OnClickOk() => SM.SendEvent(NextEvent(Player));

    public void OpenMergeUI()
    {
        if (CardOpeningUI.IsActive)
            CardOpeningUI.Instance.SM.SendEvent("Deactivate");
        if (Shop.HasInstance && Shop.Instance.IsOpen)
            Shop.Instance.SM!.SendEvent("Close");
        if (GuildWarController.HasInstance && GuildWarController.Instance.IsEventPopUpActive())
            GuildWarController.Instance.DeactivateEventPopUpAndRewardWheel();
        var legendary = Player.GetLatestSSR();
        if (legendary != null && MergeLegendaryUI.HasInstance)
            MergeLegendaryUI.Instance.Activate(legendary, null);
    }
}
