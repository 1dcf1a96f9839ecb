namespace Hatchling.Game;

/// <summary>A weapon kind that never fires (bound to no row of the weapon table).</summary>
public sealed class FireWeapon : IWeapon
{
    public override void Fire(float t, FireInfo fireInfo)
    {
    }
}
