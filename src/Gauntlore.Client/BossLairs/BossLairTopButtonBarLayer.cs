/*
 * Draws the lair's keys and timers anew on each update, and passes its button presses on to
 * BossLairUI. Three buttons send events by name, so those strings have to match the names
 * BossLairUI listens for; the fourth opens the key pop-up directly.
 */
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
        infoButton.Clicked.Set(OnInfoPressed);
        milestonesButton.Clicked.Set(OnMilestoneRewardsPressed);
        leaderboardButton.Clicked.Set(OnDamageLeaderboardPressed);
        moreKeysButton.Clicked.Set(OnMoreKeysPressed);
    }

    public void OnInfoPressed() => BossLairUI.Instance.SM.SendEvent("Details");

    public void OnMilestoneRewardsPressed() => BossLairUI.Instance.SM.SendEvent("ShowRewards");

    public void OnDamageLeaderboardPressed() => BossLairUI.Instance.SM.SendEvent("ShowLeaderboard");

    /// <summary>
    /// Slot -1 and no hero mean that no drop is waiting, so the purchase adds keys and places
    /// nobody.
    /// </summary>
    public void OnMoreKeysPressed() => BossLairUI.Instance.OpenNotEnoughKeysUI(-1, null);

    public override void Refresh() => Update();

    protected override void Update()
    {
        if (!BossLairManager.HasInstance)
            return;
        eventTimer.Text = Lair.BossEventTimeLeftString;
        // At the maximum there is no next key to wait for, hence the dashes. The test uses all
        // keys held, before the assigned ones are taken off below.
        keyTimer.Text = Lair.NumBossLairKeys >= Lair.maxKeys ? "--:--:--" : Lair.TimeTillNextKeyString;
        // Shows the keys still free: 5 held with KEYS_ASSIGNED at 2 reads x3.
        keysValue.Text = $"x{Lair.NumBossLairKeys - BossLairHeroSelectScreen.KEYS_ASSIGNED}";
    }
}
