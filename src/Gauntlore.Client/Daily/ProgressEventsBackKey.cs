namespace Gauntlore.Client.Daily;

/// <summary>The back key closes the progress pop-up that is up, or takes itself while one is about to come.</summary>
public sealed class ProgressEventsBackKey : BackKeyPopUp
{
    public override int Order => 10;

    public override bool IsUp => ProgressEvents.IsInTheWay;

    public override void GoBack()
    {
        if (
            ProgressEvents.CurrentEventUI != null
            && ProgressEvents.CurrentEventUI.TryGet<StateMachine>(out var machine)
        )
            machine.SendEvent("Deactivate");
    }
}
