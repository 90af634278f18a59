namespace Gauntlore.Client.Collection;

[Pending]
public sealed partial class CardManagement : Singleton<CardManagement>
{
    public CardUpgradeUI? upgradeUI;

    public bool CardWasScrolled { get; set; }

    /// <summary>Whether the deck screen is up.</summary>
    public bool IsOpen => false;

    /// <summary>Whether the deck screen opens; until it does, its button is locked and counts nothing.</summary>
    public static bool CanOpen => false;

    protected override bool Persistent => false;

    public static void Open(Archetype? hero = null, bool editDeck = false) =>
        FrontEnd.Instance.ExplainClosed("HUB_CLOSED_DECKS");

    public Button backButton;
}
