/*
 * Opens and closes the details window through the state machine of PitEventUI, setting the event
 * before Activate is sent; without an instance of that window, both do nothing.
 */
namespace Gauntlore.Client.Modes;

// The tournament's window of details, which stands over the screen.
public sealed partial class PitUI
{
    public void ShowDetails() => ShowDetails(Pit.CurrentEvent);

    public void ShowDetails(PitEvent? shown)
    {
        if (!PitEventUI.HasInstance || shown == null)
            return;
        PitEventUI.Instance.PitEvent = shown;
        PitEventUI.Instance.SM.SendEvent("Activate");
    }

    public void CloseDetails()
    {
        if (PitEventUI.HasInstance)
            PitEventUI.Instance.SM.SendEvent("Deactivate");
    }
}
