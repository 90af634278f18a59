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

        tiles.Layout();
        tiles.Reveal(tiles.RewardAppearTime, tiles.PerRewardDelay, tiles.rewardAudio);
    }

    public void SetupDismissButtons(Action action)
    {
        foreach (var button in new[] { dimmer != null ? dimmer : Get<Button>(), tapToContinue })
            if (button != null)
                button.Clicked.Set(action);
    }
}
