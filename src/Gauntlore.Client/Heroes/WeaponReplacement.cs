namespace Gauntlore.Client.Heroes;

/// <summary>A weapon that one hero carries in place of the one that a card asks for.</summary>
public sealed class WeaponReplacement
{
    public OnDemandGameObject onDemandBaseWeapon = new();
    public OnDemandGameObject onDemandReplacementWeapon = new();
}
