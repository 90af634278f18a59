namespace Gauntlore.Client.Hud;

[Pending]
public sealed class TargetingLine : Component
{
    public Color FriendlyTargetColor;
    public Color EnemyTargetColor;

    public Color BaseTargetColor { get; set; }
    public bool ShowForever { get; set; }
    public bool JustReticule { get; set; }
    public bool RandomTarget { get; set; }
    public bool HasTarget => false;

    public void AddTarget(Combatant target, bool splashTarget) { }

    public void FadeOut(float lineFadeOutPct, float reticuleFadeOutPct) { }
}
