namespace Gauntlore.Client.Presentation;

/// <summary>The places on and around a body that effects, cameras and the HUD aim at.</summary>
public enum AttachmentPoint
{
    Invalid = -1,
    Root,
    Hip,
    LeftHand,
    RightHand,
    Head,
    Weapon,
    WeaponTip,
    ProjectileTarget,
    ArenaCentre,
    FriendlyTeamCentre,
    EnemyTeamCentre,
    TextRoot,
    Custom,
    RotationRoot,
    SecondaryWeapon,
    SecondaryWeaponTip,
    TowardEnemyTeamCentre,
    NumAttachmentPoints,
}
