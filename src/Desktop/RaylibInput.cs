using System.Numerics;
using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Reports the window's mouse and keys to the engine's input state: the left button is the touch, screen
/// points flipped to a bottom-left origin; WASD and arrows, Escape (the back key), Enter, Space, F11.
/// What the platform side's overlays take (through their gate) the game does not see.
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.F11, Key.F11),
    ];

    // A click whose press and release both fall between two frames would otherwise never be seen down.
    private static bool releaseNextFrame;

    public static void Report(InputState input, OverlayInputGate? gate)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        input.ScreenWidth = width;
        input.ScreenHeight = height;

        var mouse = Raylib.GetMousePosition();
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

        if (gate != null)
        {
            down = gate.PointerDown(down, mouse, width, height);
        }

        input.ReportPointer(down, new Vector2(mouse.X, height - mouse.Y));

        foreach (var (raylibKey, engineKey) in Keys)
        {
            var keyDown = (bool)Raylib.IsKeyDown(raylibKey);
            input.ReportKey(engineKey, gate != null ? gate.KeyDown(raylibKey, keyDown) : keyDown);
        }
    }
}
