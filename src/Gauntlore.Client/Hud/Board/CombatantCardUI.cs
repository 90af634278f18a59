namespace Gauntlore.Client.Hud;

[Pending]
public sealed class CombatantCardUI : Component
{
    public void SetUpUI(CombatTeamMember member) { }

    public void CreateCard(Card card, bool deal) { }

    public void RemoveCard(Card card) { }

    public void DestroyCards() { }
}
