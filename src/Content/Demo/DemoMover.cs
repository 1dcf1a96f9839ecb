using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Moves its node on the ground by the joystick (screen up is +z, right is +x) or by WASD and the
/// arrows, facing where it goes.
/// </summary>
public sealed class DemoMover : Component, IUpdate
{
    public Joystick? Joystick { get; set; }

    public float Speed { get; set; } = 4f;

    public void Update()
    {
        // The joystick takes the keys itself; without one they move the node directly.
        var axis = Joystick?.Axis ?? Context.Input.MoveKeysAxis;
        if (axis == Vector2.Zero)
        {
            return;
        }

        var step = new Vector3(axis.X, 0f, axis.Y) * Speed * Context.Time.DeltaTime;
        var position = Node.LocalPosition + step;
        Node.LocalPosition = new Vector3(Math.Clamp(position.X, -7f, 7f), position.Y, Math.Clamp(position.Z, -1f, 13f));
        Node.LocalRotation = EulerMath.LookRotation(step, Vector3.UnitY);
    }
}
