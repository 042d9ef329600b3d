/*
 * Members number from zero, so JSON 1 reads as Bow and a missing kind stays Rifle.
 */
namespace Trailshot.Engine.Tests.Assets;

public enum WeaponKind
{
    Rifle,
    Bow,
}
