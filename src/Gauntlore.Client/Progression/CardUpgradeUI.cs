namespace Gauntlore.Client.Progression;

[Pending]
public sealed class CardUpgradeUI : Component
{
    public Card? Card { get; set; }
}
