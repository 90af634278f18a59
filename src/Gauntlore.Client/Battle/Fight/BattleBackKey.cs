namespace Gauntlore.Client.Battle;

/// <summary>
/// In a fight the back key moves the tutorial's conversation on, dismisses a message, closes an info box, confirms
/// the results, leaves the settings, or else opens them; one of these a press.
/// </summary>
public sealed class BattleBackKey : BackKeyScene
{
    public override bool IsUp => Game.HasInstance;

    public override void GoBack()
    {
        var results = Game.Instance.completionUI;
        _ =
            ButtonInputManager.AdvanceConversation()
            || When(MessageBoxManager.Instance.IsShowingMessage(), MessageBoxManager.Instance.DismissActiveMessageBox)
            || When(InfoBoxUI.Instance != null, () => InfoBoxUI.Instance!.Close())
            || When(results != null && results.Object.IsActiveInTree, () => results!.OnClickedOk())
            || ButtonInputManager.LeaveSettings()
            || When(Settings.HasInstance, () => Settings.Instance.SM.SendEvent("Activate"));
    }

    private static bool When(bool applies, Action step) => ButtonInputManager.When(applies, step);
}
