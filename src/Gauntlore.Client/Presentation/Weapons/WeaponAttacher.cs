namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class WeaponAttacher : Component
{
    public WeaponClass WeaponType;
    public Vector3 ScaleModifier = Vector3.One;
}
