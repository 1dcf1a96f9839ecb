using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Launch record of a bullet; copied whole at every hand-over (weapon, manager, bullet).</summary>
public struct BulletInfo
{
    public string weaponId;
    public string bulletName;
    public Vector3 pos;

    /// <summary>Start orientation as Euler angles in degrees; bullets move along their own forward axis.</summary>
    public Vector3 dir;
    public Vector3 targetPos;
    public float maxRecycleTime;
    public float bulletSpeed;
    public int damage;
    public float weaponExtraBuff;
    public int attackCount;
    public Node? targetT;
}
