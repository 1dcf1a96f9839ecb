using System.Numerics;

namespace Hatchling.Game;

/// <summary>Record of a map wall: a placed object with the size of its box collider.</summary>
public class WallDataParam : ObjBaseDataParam
{
    public Vector3 colliderSize = new(12f, 12f, 12f);
}
