namespace Gauntlore.Client.Rewards;

/// <summary>The back key taps through the rewards pop-up over the hub, after the progress pop-ups.</summary>
public sealed class RewardsPopUpBackKey : BackKeyPopUp
{
    public override int Order => 20;

    public override bool IsUp => FrontEnd.HasInstance && FrontEnd.Instance.activeRewardsReceivedUI != null;

    public override void GoBack() => RewardsReceivedUI.TapThrough(FrontEnd.Instance.activeRewardsReceivedUI);
}
