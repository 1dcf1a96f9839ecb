using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The per-frame fire record handed to every active weapon instance.</summary>
public struct FireInfo
{
    public Vector3 playerPos;
    public Node? leftTarget;
    public Node? rightTarget;
}
