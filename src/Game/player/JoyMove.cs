using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Moves (and turns) the hero by the virtual joystick; sits on the hero's node next to its body. The stick's
/// up axis is world +z. Movement is velocity-driven: the last velocity stays until the next move or move-end.
/// Every handler does nothing while <see cref="canMove"/> is false.
/// </summary>
public sealed class JoyMove : Component
{
    private const float TurnBlend = 0.5f;

    public Joystick? joystick;
    public Rigidbody? rig;
    public float runSpeed = 2f;
    public bool isRotate = true;
    public bool canMove;
    public bool isJoyStickVisible;

    public void Init()
    {
        if (joystick != null)
        {
            // Unsubscribing first keeps a second Init from doubling every handler.
            joystick.TouchStart -= OnTouchStart;
            joystick.MoveStart -= OnMoveStart;
            joystick.Move -= OnMove;
            joystick.MoveEnd -= OnMoveEnd;
            joystick.TouchUp -= OnTouchUp;
            joystick.TouchStart += OnTouchStart;
            joystick.MoveStart += OnMoveStart;
            joystick.Move += OnMove;
            joystick.MoveEnd += OnMoveEnd;
            joystick.TouchUp += OnTouchUp;
        }
        else
        {
            Log.Error("JoyMove: no joystick set on the hero");
        }

        var settings = PlayerSettingData.Instance;
        ShowJoyStickImg(settings.JoyStickState);
        settings.JoyStickStateChange -= ShowJoyStickImg;
        settings.JoyStickStateChange += ShowJoyStickImg;
    }

    /// <summary>
    /// Gives input to the hero or takes it away. Taking it away also stops the body: no move-end can come
    /// while input is off, and a hero that won, died or paused must not slide on with its last velocity.
    /// </summary>
    public void SetCanMove(bool value)
    {
        canMove = value;
        if (!value && rig != null)
        {
            rig.Velocity = new Vector3(0f, rig.Velocity.Y, 0f);
        }
    }

    public void BlockJoyStick(bool active)
    {
        if (joystick != null)
        {
            joystick.Activated = active;
        }
    }

    public void ShowJoyStickImg(bool isShow)
    {
        if (!canMove || joystick == null)
        {
            return;
        }

        var colour = new Vector4(1f, 1f, 1f, isShow ? 1f : 0f);
        if (joystick.Background != null)
        {
            joystick.Background.Color = colour;
        }

        if (joystick.Thumb != null)
        {
            joystick.Thumb.Color = colour;
        }
    }

    public void RotateControl(bool rotate) => isRotate = rotate;

    public void OnTouchStart()
    {
        if (!canMove)
        {
            return;
        }

        GameMgr.Instance.StartPlay();
        ShowFakeJoyStick(false);
    }

    public void OnMoveStart()
    {
        if (canMove)
        {
            PlayerController.Instance.animatorMgr?.Move();
        }
    }

    public void OnMove(Vector2 axis)
    {
        if (!canMove)
        {
            return;
        }

        if (isRotate)
        {
            var look = EulerMath.LookRotation(new Vector3(axis.X, 0f, axis.Y), Vector3.UnitY);
            Node.Rotation = EulerMath.LerpUnclamped(Node.Rotation, look, TurnBlend);
        }

        if (rig != null)
        {
            rig.Velocity = new Vector3(axis.X * runSpeed, rig.Velocity.Y, axis.Y * runSpeed);
        }
    }

    public void OnMoveEnd()
    {
        if (!canMove)
        {
            return;
        }

        if (rig != null)
        {
            rig.Velocity = Vector3.Zero;
        }

        PlayerController.Instance.animatorMgr?.StopMove();
    }

    public void OnTouchUp()
    {
        if (!canMove)
        {
            return;
        }

        PlayerController.Instance.ReleaseSkill();
        ShowFakeJoyStick(PlayerSettingData.Instance.JoyStickState);
    }

    // The HUD's stand-in picture of the stick, shown while no finger is down.
    private static void ShowFakeJoyStick(bool show) => GameUIPanel.Instance?.goFakeJoyStick?.SetActive(show);
}
