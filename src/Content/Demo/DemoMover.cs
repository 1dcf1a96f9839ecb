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
        var axis = (Joystick?.Axis ?? Vector2.Zero) + KeyAxis(Context.Input);
        if (axis.LengthSquared() > 1f)
        {
            axis = Vector2.Normalize(axis);
        }

        if (axis == Vector2.Zero)
        {
            return;
        }

        var step = new Vector3(axis.X, 0f, axis.Y) * Speed * Context.Time.DeltaTime;
        var position = Node.LocalPosition + step;
        Node.LocalPosition = new Vector3(Math.Clamp(position.X, -7f, 7f), position.Y, Math.Clamp(position.Z, -1f, 13f));
        Node.LocalRotation = EulerMath.LookRotation(step, Vector3.UnitY);
    }

    private static Vector2 KeyAxis(InputState input)
    {
        var x = (input.IsKeyDown(Key.D) || input.IsKeyDown(Key.Right) ? 1f : 0f) - (input.IsKeyDown(Key.A) || input.IsKeyDown(Key.Left) ? 1f : 0f);
        var y = (input.IsKeyDown(Key.W) || input.IsKeyDown(Key.Up) ? 1f : 0f) - (input.IsKeyDown(Key.S) || input.IsKeyDown(Key.Down) ? 1f : 0f);
        return new Vector2(x, y);
    }
}
