namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class WeaponAttacher : Component
{
    public WeaponClass WeaponType;
    public Vector3 ScaleModifier = Vector3.One;
    public bool OffensiveShield;
    public bool HideWhenSheathed;
    public SceneObject? Tip;
    public WeaponAttacher? SecondaryWeapon;

    private bool Sheathed = true;

    public bool IsSheathed() => Sheathed;

    public void SetOwner(Performer owner) { }

    public void Hold() => Sheathed = false;

    public void HoldSecondary() { }

    public void Sheathe() => Sheathed = true;

    public void ShowWeapon(bool includeSecondary) => GetAllInChildren<Renderer>().ForEach(part => part.Enabled = true);

    public void HideWeapon(bool includeSecondary) => GetAllInChildren<Renderer>().ForEach(part => part.Enabled = false);

    public void DoHitReact() { }

    public void Impact() { }

    public void Explode() { }
}
