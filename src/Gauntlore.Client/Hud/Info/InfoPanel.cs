namespace Gauntlore.Client.Hud;

[Pending]
public sealed class InfoPanel : Component
{
    public InfoItemSimple? AddPlayerTurnInfo(Combatant combatant) => null;

    public void RemoveItem(InfoItemSimple item) { }

    public void SetItemVisible(InfoItemSimple item, bool visible) { }
}
