namespace Gauntlore.Client.Hud;

[Pending]
public sealed class LimitBreakAnnounceUI : Component
{
    public void Show(bool hero, string desc) { }
}
