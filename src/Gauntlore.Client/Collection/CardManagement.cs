namespace Gauntlore.Client.Collection;

[Pending]
public sealed class CardManagement : Singleton<CardManagement>
{
    public CardUpgradeUI? upgradeUI;

    public bool CardWasScrolled { get; set; }

    protected override bool Persistent => false;

    public static void Open(Archetype hero, bool editDeck) { }
}
