namespace Gauntlore.Client.Onboarding;

/// <summary>Once a dungeon is won, the bonus loot button of the dungeons screen is shown off the first time it is there.</summary>
public sealed class VideoRewardIntro : OnboardingModal
{
    public Dungeon? requiredCompletedDungeon;

    public override bool SendEvent(string eventName) =>
        requiredCompletedDungeon != null
        && Player.HasCompletedDungeon(requiredCompletedDungeon)
        && base.SendEvent(eventName);

    /// <summary>The button stays back until the lesson begins, whatever its graph names the state it waits in.</summary>
    public override bool NeedsToComplete(string gate) =>
        gate == "UnlockMoreLootButton" && State is "Inactive" or "Waiting" or "";

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        if (change.To == "Active")
            ShowButton();
    }

    /// <summary>A copy of the bonus loot button in the message; pressing it goes on.</summary>
    private void ShowButton()
    {
        if (!FrontEnd.HasInstance || UIElementInstance == null)
            return;
        var screen = FrontEnd.Instance.dungeonsUI;
        var copy = screen.moreLootButton.Clone(UIElementInstance);
        copy.SetActive(true);
        if (!copy.TryGet<UIPulse>(out _))
            copy.Add<UIPulse>();
        var button = copy.GetInChildren<Button>(includeInactive: true);
        if (button != null)
            button.Clicked.Set(OnClickedOk);
        if (screen.battleButton.Object.TryGet<UIPulse>(out var pulse))
            pulse.Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!FrontEnd.HasInstance)
            return;
        var screen = FrontEnd.Instance.dungeonsUI;
        if (screen.moreLootButton.TryGet<UIPulse>(out var extra))
            extra.Remove();
        if (screen.battleButton.Object.TryGet<UIPulse>(out var pulse))
            pulse.Enabled = true;
    }
}
