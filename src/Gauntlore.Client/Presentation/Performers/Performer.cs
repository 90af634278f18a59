namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class Performer : Component
{
    public SceneObject? Slot { get; set; }

    public static void PlaySound(SoundClip clip, Vector3 position, float pitchVariation) { }

    public bool IsTransforming() => false;

    public SceneObject? GetAttachment(AttachmentPoint point) => null;

    public void BeginChargingAction(ActionBase action, List<Performer> targets) { }

    public void TerminateAction(float transitionToIdleTime) { }

    public void AttachWeapons(Dictionary<WeaponClass, List<WeaponAttacher>> categorisedWeapons) { }

    public void SheatheAllWeapons(WeaponClass ignoreType) { }

    public void OnTauntStateChange() { }

    public void RefreshCustomIdle() { }

    public void RefreshCustomMaterial() { }

    public void PlayDeathAnimation() { }
}
