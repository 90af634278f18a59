namespace Gauntlore.Client.Onboarding;

/// <summary>Once a dungeon is won, the bonus loot button of the dungeons screen is shown off the first time it is there.</summary>
public sealed class VideoRewardIntro : OnboardingModal
{
    public Dungeon? requiredCompletedDungeon;

    private SceneObject? copy;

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

    protected override void LateUpdate()
    {
        base.LateUpdate();
        PlaceCopy();
    }

    /// <summary>A copy of the bonus loot button in the message, over the button itself; pressing it goes on.</summary>
    private void ShowButton()
    {
        if (!FrontEnd.HasInstance || UIElementInstance == null)
            return;
        var screen = FrontEnd.Instance.dungeonsUI;
        copy = screen.moreLootButton.Clone(UIElementInstance);
        copy.SetActive(true);
        PlaceCopy();
        if (!copy.TryGet<UIPulse>(out _))
            copy.Add<UIPulse>();
        var button = copy.GetInChildren<Button>(includeInactive: true);
        if (button != null)
            button.Clicked.Set(OnClickedOk);
        if (screen.battleButton.Object.TryGet<UIPulse>(out var pulse))
            pulse.Enabled = false;
    }

    /// <summary>
    /// The message lies over the whole screen, so the copy would stand in its middle: it is kept where the button is,
    /// which the screen's layout may still move while the team window opens.
    /// </summary>
    private void PlaceCopy()
    {
        if (copy == null || !FrontEnd.HasInstance || copy.Parent == null)
            return;
        var button = FrontEnd.Instance.dungeonsUI.moreLootButton;
        var (shown, original) = (copy.Rect, button.Rect);
        if (shown == null || original == null)
            return;
        (shown.AnchorMin, shown.AnchorMax, shown.Pivot) = (new(0.5f), new(0.5f), original.Pivot);
        var (from, to) = (button.WorldScale, copy.Parent.WorldScale);
        shown.Size = original.Size * new Vector2(from.X / to.X, from.Y / to.Y);
        copy.Position = button.Position;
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
