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
        winStreakEnd.Text = TimeLeft.MinutesAndSeconds(Math.Max(0, pit.SecondsToWinStreakEnd));
    }
}
