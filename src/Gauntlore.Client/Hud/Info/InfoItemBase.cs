namespace Gauntlore.Client.Hud;

/// <summary>One line of the <see cref="InfoPanel"/>.</summary>
public abstract class InfoItemBase : Component
{
    public float LifeTime;
}
