using System.Numerics;
using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Reports the window's mouse, keys and first gamepad to the engine's input state. The left button is the touch,
/// mapped through the letterbox (a press that starts on a bar is no press; the pointer leaving the window ends a
/// held press as a lost one). Keys as bound (<see cref="KeyBindings"/>). The gamepad: the left stick and the hold
/// button (A, which also presses like Enter) are the joystick's second finger, B is back, Start is pause, the d-pad
/// moves the panels' focus; a pad unplugged reads as let go. What the platform side's overlays take (through their
/// gate) the game does not see.
/// </summary>
internal sealed class RaylibInput
{
    private const int Pad = 0;

    private static readonly (GamepadButton Button, Key Engine)[] PadKeys =
    [
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.P),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
    ];

    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];

    // Keys pressed since the last frame, by raylib code: a tap whose press and release both fall between two frames
    // is never down when polled, so it counts as down for this one frame.
    private readonly bool[] pressedSinceLastFrame = new bool[(int)KeyboardKey.KeyboardMenu + 1];

    // A click whose press and release both fall between two frames would otherwise never be seen down.
    private bool releaseNextFrame;
    private bool pressOnBar;

    public KeyBindings Bindings { get; set; } = null!;

    /// <summary>The mouse on the canvas, pixels from its top-left (for the overlays' own buttons).</summary>
    public static Vector2 CanvasMouse { get; private set; }

    public void Report(InputState input, Letterbox box, OverlayInputGate? gate)
    {
        input.ScreenWidth = box.Width;
        input.ScreenHeight = box.Height;

        var mouse = Raylib.GetMousePosition();
        CanvasMouse = box.ToCanvas(mouse);
        var down = (bool)Raylib.IsMouseButtonDown(MouseButton.Left);
        if (releaseNextFrame)
        {
            releaseNextFrame = false;
        }
        else if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            down = true;
            releaseNextFrame = true;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pressOnBar = !box.Contains(mouse);
        }

        down &= !pressOnBar;
        if (gate != null)
        {
            down = gate.PointerDown(down, CanvasMouse, box.Width, box.Height);
        }

        if (down && input.PointerHeld && !Raylib.IsCursorOnScreen())
        {
            input.ReportPointerLost();
        }
        else
        {
            input.ReportPointer(down, box.ToScreen(mouse));
        }

        var pressedName = DrainPressedKeys();
        ReportKeys(input, gate);
        if (pressedName != null)
        {
            input.ReportPressedKeyName(pressedName);
        }
    }

    /// <summary>Empties raylib's queue of keys pressed since the last frame; returns the first one with a name.</summary>
    private string? DrainPressedKeys()
    {
        Array.Clear(pressedSinceLastFrame);
        string? firstName = null;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if ((uint)code < (uint)pressedSinceLastFrame.Length)
            {
                pressedSinceLastFrame[code] = true;
            }

            firstName ??= KeyBindings.NameOf(code);
        }

        return firstName;
    }

    private void ReportKeys(InputState input, OverlayInputGate? gate)
    {
        Array.Clear(keysDown);
        var table = Bindings.Table;
        for (var i = 0; i < table.Count; i++)
        {
            var (raylibKey, engineKey) = table[i];
            var keyDown = Raylib.IsKeyDown(raylibKey) || pressedSinceLastFrame[(int)raylibKey];
            keysDown[(int)engineKey] |= gate != null ? gate.KeyDown(raylibKey, keyDown) : keyDown;
        }

        var modal = gate?.IsModal == true;
        if (Raylib.IsGamepadAvailable(Pad) && !modal)
        {
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            input.ReportGamepad(stick, Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown));
            foreach (var (button, engineKey) in PadKeys)
            {
                keysDown[(int)engineKey] |= Raylib.IsGamepadButtonDown(Pad, button);
            }
        }
        else
        {
            input.ReportGamepad(Vector2.Zero, false);
        }

        for (var i = 1; i < keysDown.Length; i++)
        {
            input.ReportKey((Key)i, keysDown[i]);
        }
    }
}
