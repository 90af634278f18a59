namespace Gauntlore.Client.Modes;

/// <summary>The board with nothing on it: the time to the next offer, and a new offer at once for gems.</summary>
public sealed class ClearedBountiesButton : Component
{
    public Label RemainingTimeText;
    public Button RefreshBountiesButton;
    public Label RefreshBountiesCost;

    public long RemainingTime { get; private set; }

    public void Initialise(long remainingTime)
    {
        RemainingTime = remainingTime;
        RefreshBountiesButton.Clicked.Set(HandleRefreshClicked);
        RefreshBountiesCost.Text = $"{(BountyLoot.HasInstance ? BountyLoot.Instance.RefreshBountiesCost : 0)}";
    }

    public void HandleRefreshClicked() => BountyManager.Instance.RefreshBounties();

    protected override void Update()
    {
        if (BountiesUI.HasInstance)
            RemainingTimeText.Text = BountiesUI.Instance.NewBountiesTimerText.Text;
    }
}
