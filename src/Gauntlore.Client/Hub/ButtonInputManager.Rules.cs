namespace Gauntlore.Client.Hub;

// Each rule answers whether it has used the key up. A screen whose own back button is out of use takes the key and
// does nothing, so that the screens under it stay as they are.
public sealed partial class ButtonInputManager
{
    private static bool GoBackInHub(FrontEnd hub) =>
        CloseOverlay()
        || LeaveScreen()
        || PressFrontMostBackButton(hub)
        || BackKeyPopUp.LeaveFirstUp(BackKeyPopUp.UnderScreens, int.MaxValue)
        || LeaveMapView();

    private static bool CloseOverlay() =>
        AdvanceConversation()
        || TutorialLink.ConfirmMessage()
        || When(MessageBoxManager.Instance.IsShowingMessage(), MessageBoxManager.Instance.DismissActiveMessageBox)
        || BackKeyPopUp.LeaveFirstUp(int.MinValue, BackKeyPopUp.UnderScreens);

    /// <summary>
    /// The windows and screens of the hub, each of which says itself how the key leaves it: the pack's opening, the
    /// windows over the map, then the screens.
    /// </summary>
    private static bool LeaveScreen() => HubScreens.LeaveByBackKey();

    private static bool LeaveMapView() =>
        When(
            WorldMap.HasInstance && (WorldMap.Instance.Campaign || WorldMap.Instance.Tavern),
            () => WorldMap.Instance.GoToMainMap()
        );

    /// <summary>For a screen that no other rule knows: the key does what its own back button does.</summary>
    private static bool PressFrontMostBackButton(FrontEnd hub)
    {
        var wayOut = new[] { hub.BGCanvas, hub.FrontEndCanvas, hub.OverlayCanvas }
            .SelectMany(canvas => canvas.GetAllInChildren<BackButton>())
            .LastOrDefault();
        return When(wayOut != null, () => Press(wayOut!.Get<Button>()));
    }

    public static bool LeaveSettings() => When(HubScreens.IsOpen<Settings>(), () => Settings.Instance.LeaveByBackKey());

    /// <summary>The back key shows a conversation's next line, or closes it after its last.</summary>
    public static bool AdvanceConversation() => TutorialLink.AdvanceConversation();

    /// <summary>Sends the trigger where the screen's own back button is in use, as a tap on it would.</summary>
    public static void SendIfUsable(Button? backButton, StateMachine? machine, string trigger)
    {
        if (IsUsable(backButton) && machine != null)
            machine.SendEvent(trigger);
    }

    /// <summary>Taps <paramref name="button"/> where it is in use, as the player could.</summary>
    public static void Press(Button? button) => When(IsUsable(button), () => button!.Click());

    public static bool IsUsable(Button? button) =>
        button != null && button.Object.IsActiveInTree && button.IsInteractable;

    /// <summary>Runs <paramref name="step"/> where it <paramref name="applies"/>, and says whether it did.</summary>
    public static bool When(bool applies, Action step)
    {
        if (applies)
            step();
        return applies;
    }
}
