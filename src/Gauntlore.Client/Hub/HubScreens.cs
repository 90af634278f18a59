namespace Gauntlore.Client.Hub;

/// <summary>What is on screen in the hub. A screen is open while the state machine on or above it is out of "Inactive".</summary>
public static class HubScreens
{
    public static bool IsLetterBoxOff => !LetterBox.HasInstance || LetterBox.Instance.IsFullyOff();

    public static bool IsShowingGachaReward => IsOpen<ShopUI>() && GachaBoxUI.IsShowingReward();

    public static bool IsOpen(StateMachine? machine) =>
        machine != null && machine.CurrentState is not ("Inactive" or "");

    public static bool IsOpen<T>()
        where T : Singleton<T> => IsOpen(MachineOf<T>());

    public static StateMachine? MachineOf<T>()
        where T : Singleton<T> => Singleton<T>.HasInstance ? Singleton<T>.Instance.GetInParent<StateMachine>() : null;
}
