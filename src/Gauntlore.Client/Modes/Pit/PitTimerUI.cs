namespace Gauntlore.Client.Modes;

/// <summary>The tournament's last minutes, in a fight.</summary>
public sealed class PitTimerUI : Component
{
    public Label eventTimer;

    protected override void Update()
    {
        if (Pit.HasInstance)
            eventTimer.Text = TimeLeft.Expiry(Math.Max(0, Pit.Instance.SecondsToCurrentEventEnd));
    }
}
