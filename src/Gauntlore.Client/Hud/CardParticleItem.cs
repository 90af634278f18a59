/*
 * Pairs an effect's prefab with its latest running copy, if any.
 */
namespace Gauntlore.Client.Hud;

[Pending]
public sealed class CardParticleItem
{
    public SceneObject? ParticlePrefab;
    public bool CanShowWhileDragging;

    public SceneObject? Instance { get; set; }
}
