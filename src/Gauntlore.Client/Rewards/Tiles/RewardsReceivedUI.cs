namespace Gauntlore.Client.Rewards;

/// <summary>The pop-up with everything that some givers have handed out. Whoever opens it clears their tallies.</summary>
public class RewardsReceivedUI : Component
{
    public Image? window;
    public Image? titleBG;
    public Label? title;
    public RowLayout? rewards;
    public Button? dimmer;
    public RewardCollection? ownRewardCollection;
    public Button? tapToContinue;
    public bool addBG;
    public bool large;

    /// <summary>
    /// When set, the window narrows to its tiles, down to this width, so that one or two rewards do not sit alone
    /// in a wide empty panel. The window is never made wider than it was built.
    /// </summary>
    public float narrowestWindow;

    private float widestWindow;
    private float margin;

    /// <summary>Taps on through a rewards pop-up, where it has the button for that, as the back key does.</summary>
    /// <returns>Whether there is a pop-up, which takes the key even without that button.</returns>
    public static bool TapThrough(SceneObject? popUp)
    {
        if (popUp != null && popUp.TryGet<RewardsReceivedUI>(out var rewards) && rewards.tapToContinue != null)
            rewards.tapToContinue.Click();
        return popUp != null;
    }

    public virtual void GenerateUI(string client) => GenerateUI([client]);

    public virtual void GenerateUI(List<string> clients)
    {
        if (rewards != null)
            rewards.Object.Empty();
        if (ownRewardCollection is var tiles && tiles == null)
            return;

        tiles.Clear();
        tiles.Initialise(RewardList.ReceivedFrom(clients), addBG, showValues: true, large);
        if (!large)
            return;

        FitWindowTo(tiles);
        tiles.Layout();
        tiles.Reveal(tiles.RewardAppearTime, tiles.PerRewardDelay, tiles.rewardAudio);
    }

    private void FitWindowTo(RewardCollection tiles)
    {
        if (narrowestWindow <= 0 || window == null)
            return;

        var frame = window.Require<UIRect>();
        var row = tiles.Require<UIRect>();
        if (widestWindow <= 0)
            (widestWindow, margin) = (frame.Width, frame.Width - row.Width);
        var width = Math.Clamp(tiles.NaturalWidth() + (2 * margin), narrowestWindow, widestWindow);
        frame.Width = width;
        row.Width = width - margin;
        if (tiles.Object.TryGet<LayoutSize>(out var wish))
            (wish.MinWidth, wish.PreferredWidth) = (row.Width, row.Width);
    }

    public void SetupDismissButtons(Action action)
    {
        foreach (var button in new[] { dimmer != null ? dimmer : Get<Button>(), tapToContinue })
            if (button != null)
                button.Clicked.Set(action);
    }
}
