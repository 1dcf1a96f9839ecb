namespace Hatchling.Game;

/// <summary>The plain bullet: flies straight and hits the first enemy or obstacle its per-frame ray meets.</summary>
public sealed class Bullet : IBullet
{
    public float frameDis = 1.6f;
}
