namespace Gauntlore.Client.Collection;

/// <summary>The decks, whose badge counts the cards that could feed an upgrade.</summary>
public sealed class DecksSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<DecksSideButton>().Object;

    public override int Order => 40;

    public override bool IsWanted => !FrontEnd.Instance.HideDeckManagement;

    // A count on a locked button only invites a tap that cannot be answered.
    public override bool HasBadge => CardManagement.CanOpen && FrontEnd.ShouldShowCardUpgradeAlert();

    public override void Refresh(FrontEnd hub) =>
        Of<DecksSideButton>().count!.Text = $"{Session.Instance.Player.FeederCards.Count}";
}
