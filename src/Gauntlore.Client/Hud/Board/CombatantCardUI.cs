namespace Gauntlore.Client.Hud;

[Pending]
public sealed class CombatantCardUI : Component
{
    public sealed class CardSlot
    {
        public SceneObject? SlotContainer;
    }

    public CardSlot? FindSlot(Card? card) => null;

    public void SetUpUI(CombatTeamMember member) { }

    public void CreateCard(Card card, bool deal) { }

    public void RemoveCard(Card card) { }

    public void DestroyCards() { }

    public Combatant? Combatant { get; set; }

    public Card? DraggedCard => null;

    public bool WantsToShowDeckEffect() => false;

    public void TakeControlOfCards() { }

    public void SetTrigger(string trigger) { }

    public SceneObject? LimitBreakBanner;
}
