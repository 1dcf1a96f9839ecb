using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>Keeps its node at a target's position (not its turn): the stick's arrow under the hero, which must not turn with it.</summary>
public sealed class FollowPosition : Component, ILateUpdate
{
    public Node? target;
    public Vector3 offset;

    public void LateUpdate()
    {
        if (target != null)
        {
            Node.Position = target.Position + offset;
        }
    }
}
