using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Moves (and turns) the hero by the virtual joystick; the stick's up axis is world +z.</summary>
public sealed class JoyMove : Component
{
    public Joystick? joystick;
    public Rigidbody? rig;
    public float runSpeed = 2f;
    public bool isRotate = true;
    public bool canMove;
    public bool isJoyStickVisible;

    public void Init()
    {
    }

    public void BlockJoyStick(bool active)
    {
    }

    public void ShowJoyStickImg(bool isShow)
    {
    }

    public void RotateControl(bool rotate) => isRotate = rotate;

    public void OnTouchStart()
    {
    }

    public void OnMoveStart()
    {
    }

    public void OnMove(Vector2 axis)
    {
    }

    public void OnMoveEnd()
    {
    }

    public void OnTouchUp()
    {
    }
}
