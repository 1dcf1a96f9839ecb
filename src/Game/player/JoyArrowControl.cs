/*
 * Subscribes to the joystick in Start and unsubscribes in OnDestroy, so the joystick does not keep
 * calling a destroyed arrow; in between, move-start and move-end switch the arrow's visibility and
 * each move event turns it.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Turns a direction arrow under the joystick while the stick moves; shown only with the joystick setting on.</summary>
public sealed class JoyArrowControl : Component
{
    private const float TurnBlend = 0.5f;

    public Node? goArrow;
    public Joystick? joystick;

    protected override void Start()
    {
        if (joystick != null)
        {
            joystick.MoveEnd += OnMoveEnd;
            joystick.MoveStart += OnMoveStart;
            joystick.Move += OnMove;
        }

        goArrow?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (joystick != null)
        {
            joystick.MoveEnd -= OnMoveEnd;
            joystick.MoveStart -= OnMoveStart;
            joystick.Move -= OnMove;
        }
    }

    private void OnMoveStart()
    {
        if (PlayerSettingData.Instance.JoyStickState)
        {
            goArrow?.SetActive(true);
        }
    }

    private void OnMoveEnd()
    {
        if (PlayerSettingData.Instance.JoyStickState)
        {
            goArrow?.SetActive(false);
        }
    }

    private void OnMove(Vector2 axis)
    {
        if (goArrow == null)
        {
            return;
        }

        // The stick's up axis becomes +z, so an axis of (1, 0) points the arrow along +x. Each
        // event closes about half of the remaining turn, so the turning speed follows the rate of
        // events, not elapsed time.
        var look = EulerMath.LookRotation(new Vector3(axis.X, 0f, axis.Y), Vector3.UnitY);
        goArrow.LocalRotation = EulerMath.LerpUnclamped(goArrow.LocalRotation, look, TurnBlend);
    }
}
