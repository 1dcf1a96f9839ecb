namespace Hatchling.Game.Tests;

/// <summary>A second-weapon kind for the tests: the shared cadence, no bullet, ammunition counted per shot.</summary>
internal sealed class CountingWeapon : IWeapon
{
    public int Shots { get; private set; }

    public override void Fire(float t, FireInfo fireInfo)
    {
        if (CountFireTime(t))
        {
            Shots++;
            ReduceBullet();
        }
    }
}
