namespace Gauntlore.Client.Heroes;

/// <summary>How large one hero carries the weapons that have <see cref="Family"/> in their name.</summary>
public sealed class WeaponScale
{
    public string Family = "";
    public float ScaleModifier = 1;
}
