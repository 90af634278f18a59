namespace Gauntlore.Client.Shops;

/// <summary>The offer of the moment, with its picture and the time it has left.</summary>
public sealed class SpecialOfferSideButton : SideButton
{
    public override int Order => 70;

    public override bool IsWanted => Shop.HasInstance && Shop.Instance.ShouldShowSideButton;

    public override SceneObject Button(FrontEnd hub) => hub.specialOfferSideButton;

    // Of the offers, the button counts down the timed one, and so that is the one it opens.
    public override Action Tap => () => Shop.Instance.ShowSpecialOffer(timedOfferOnly: true);

    public override void Refresh(FrontEnd hub)
    {
        if (!Shop.HasInstance || !hub.specialOfferSideButton.IsActiveInTree)
            return;

        hub.specialOfferTimeLeft.Text = Shop.Instance.GetTimedSpecialOfferRemainingTime();
        hub.specialOfferSideButtonImage.Sprite = Shop.Instance.GetSpecialOfferSideButton();
    }
}
