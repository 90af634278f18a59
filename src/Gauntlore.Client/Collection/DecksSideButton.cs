namespace Gauntlore.Client.Collection;

/// <summary>The decks, whose badge counts the cards that could feed an upgrade.</summary>
public sealed class DecksSideButton : SideButton
{
    public override int Order => 40;

    public override bool IsWanted => !FrontEnd.Instance.HideDeckManagement;

    // A count on a locked button only invites a tap that cannot be answered.
    public override bool HasBadge => CardManagement.CanOpen && FrontEnd.ShouldShowCardUpgradeAlert();

    public override SceneObject Button(FrontEnd hub) => hub.cardManagementButton;

    public override SceneObject Badge(FrontEnd hub) => hub.cardManagementAlert;

    public override void Refresh(FrontEnd hub) =>
        hub.cardManagementAlertAmount.Text = $"{Session.Instance.Player.FeederCards.Count}";
}
