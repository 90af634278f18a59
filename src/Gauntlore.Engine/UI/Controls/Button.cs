namespace Gauntlore.Engine.UI;

public class Button : Control, IPointerClick
{
    /// <summary>The run-time listeners. Clearing them leaves the authored <see cref="Control.Listeners"/>.</summary>
    public Signal Clicked { get; } = new();

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Does what a tap does, so nothing when the button is off, hidden or not interactable.</summary>
    public void Click()
    {
        if (!Enabled || !Object.IsActiveInTree || !IsInteractable)
            return;

        Pointer.ControlUsed.Raise(this);

        // An authored listener may replace the run-time ones; this click still belongs to those it found.
        var listeners = Clicked.Snapshot;
        CallListeners(null);
        Signal.Raise(listeners);
    }
}
