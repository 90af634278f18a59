namespace Gauntlore.Client.Rewards;

/// <summary>The face of a quota card pack, as its screen shows it.</summary>
public sealed class CardPackCard : Component
{
    public Label? ClassTitle;
    public Image? Header;
    public Button? DetailsButton;
    public Label? DetailsButtonText;
    public SceneObject? CardPos;
    public List<Sprite> HeaderImages = [];
}
