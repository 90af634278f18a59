namespace Gauntlore.Client.Modes;

/// <summary>In a fight of the Pit: the win streak, the bonus that the next win adds, and when the streak lapses.</summary>
public sealed class WinStreakUI : Component
{
    public Label winStreak;
    public Label winStreakBonus;
    public Label winStreakEnd;

    private readonly ActivationController activation = new();

    protected override void Start() =>
        activation.Add(winStreakEnd.Object, () => Pit.HasInstance && Pit.Instance.WinStreak > 0);

    protected override void Update()
    {
        activation.Update();
        if (!Pit.HasInstance)
            return;
        var pit = Pit.Instance;
        winStreak.Text = $"{pit.WinStreak}";
        winStreakBonus.Text = "ARENA_BONUS".LocaliseFormat(pit.winStreakBonus.ComputeLevelValue(pit.WinStreak));
        var left = TimeSpan.FromSeconds(Math.Max(0, pit.SecondsToWinStreakEnd));
        winStreakEnd.Text = left.ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
    }
}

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

/// <summary>The parts of the offer of keys, which the Pit hands to its screen.</summary>
public sealed class BuyMoreKeysUI : Component
{
    public Button okButton;
    public Button buyKeyButton;

    /// <summary>The window's cross, which answers as its OK does.</summary>
    public Button? closeButton;

    public Label buyKeyText;
    public Label keyPriceText;
}
