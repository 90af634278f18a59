/*
 * Numbers the classes from Heavy at 0 to Shield at 7, so Max, at 8, is their count without
 * Unarmed.
 */
namespace Gauntlore.Client.Presentation;

public enum WeaponClass
{
    Unarmed = -1,
    Heavy,
    Light,
    Magic,
    Buff,
    Potion,
    ThrowLight,
    ThrowHeavy,
    Shield,
    Max,
}
