namespace Gauntlore.Client.Hud;

[Pending]
public sealed class CardButton : Component
{
    public Card? Card { get; set; }

    public void UpdateAppearance(bool particles, bool force) { }

    public void OnCardPerkedUp() { }

    public SceneObject? CreateParticleEffect(string name, bool persistent, bool useSlotScale) => null;

    public void ShutdownParticleEffect(string name, bool immediate) { }

    public float DesiredCardAlpha { get; set; } = 1;
}
