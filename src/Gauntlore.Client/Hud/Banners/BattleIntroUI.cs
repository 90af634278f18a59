namespace Gauntlore.Client.Hud;

[Pending]
public sealed class BattleIntroUI : Component
{
    public void Show() { }
}
