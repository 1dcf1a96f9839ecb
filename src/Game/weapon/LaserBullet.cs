namespace Hatchling.Game;

/// <summary>A laser beam: placed, turned and stretched by its laser weapon every frame; it lives until the weapon stops firing.</summary>
public sealed class LaserBullet : IBullet
{
    public override void LateUpdateFrame(float t)
    {
    }
}
