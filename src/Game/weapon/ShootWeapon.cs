namespace Hatchling.Game;

/// <summary>The standard weapon's kind: one straight bullet per shot from the muzzle.</summary>
public sealed class ShootWeapon : IWeapon
{
    public override void Fire(float t, FireInfo fireInfo)
    {
    }
}
