using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Turns a direction arrow under the joystick while the stick moves.</summary>
public sealed class JoyArrowControl : Component
{
    public Node? goArrow;
    public Joystick? joystick;
}
