namespace Gauntlore.Client.Shops;

/// <summary>The offer of the moment, with its picture and the time it has left.</summary>
public sealed class SpecialOfferSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<SpecialOfferSideButton>().Object;

    public override int Order => 70;

    public override bool IsWanted => Shop.HasInstance && Shop.Instance.ShouldShowSideButton;

    // Of the offers, the button counts down the timed one, and so that is the one it opens.
    public override Action Tap => () => Shop.Instance.ShowSpecialOffer(timedOfferOnly: true);

    public override void Refresh(FrontEnd hub)
    {
        var parts = Of<SpecialOfferSideButton>();
        if (!Shop.HasInstance || !parts.Object.IsActiveInTree)
            return;

        parts.text!.Text = Shop.Instance.GetTimedSpecialOfferRemainingTime();
        parts.picture!.Sprite = Shop.Instance.GetSpecialOfferSideButton();
    }
}
