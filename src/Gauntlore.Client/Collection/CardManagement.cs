namespace Gauntlore.Client.Collection;

[Pending]
public sealed class CardManagement : Singleton<CardManagement>
{
    public CardUpgradeUI? upgradeUI;

    public bool CardWasScrolled { get; set; }

    protected override bool Persistent => false;

    public static void Open(Archetype? hero = null, bool editDeck = false) =>
        FrontEnd.Instance.ExplainClosed("HUB_CLOSED_DECKS");

    public Button backButton;
}
