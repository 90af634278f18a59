namespace Gauntlore.Client.BossLairs;

/// <summary>Over the lair's screens: the keys and the time to the next, the time the event has left, and its buttons.</summary>
public sealed class BossLairTopButtonBarLayer : BossLairUIElement
{
    public Label keysValue;
    public Label eventTimer;
    public Label keyTimer;
    public Button infoButton;
    public Button milestonesButton;
    public Button leaderboardButton;
    public Button moreKeysButton;

    protected override void OnCreate()
    {
        infoButton.Clicked.Set(() => BossLairUI.Instance.SM.SendEvent("Details"));
        milestonesButton.Clicked.Set(() => BossLairUI.Instance.SM.SendEvent("ShowRewards"));
        leaderboardButton.Clicked.Set(() => BossLairUI.Instance.SM.SendEvent("ShowLeaderboard"));
        moreKeysButton.Clicked.Set(() => BossLairUI.Instance.OpenNotEnoughKeysUI(-1, null));
    }

    public override void Refresh() => Update();

    protected override void Update()
    {
        if (!BossLairManager.HasInstance)
            return;
        eventTimer.Text = Lair.BossEventTimeLeftString;
        keyTimer.Text = Lair.NumBossLairKeys >= Lair.maxKeys ? "--:--:--" : Lair.TimeTillNextKeyString;
        keysValue.Text = $"x{Lair.NumBossLairKeys - BossLairHeroSelectScreen.KEYS_ASSIGNED}";
    }
}
