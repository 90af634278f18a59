namespace Gauntlore.Client.Hud;

/// <summary>One named effect of a card widget.</summary>
public sealed class CardParticleItem
{
    public SceneObject? ParticlePrefab;
    public bool CanShowWhileDragging;

    public SceneObject? Instance { get; set; }
}
