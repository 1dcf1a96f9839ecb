using System.Numerics;
using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Reports the window's mouse and keys to the engine's input state: the left button is the touch, screen
/// points flipped to a bottom-left origin; WASD and arrows, Escape (the back key), Enter, Space, F11.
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
        (KeyboardKey.F11, Key.F11),
    ];

    public static void Report(InputState input)
    {
        var height = Raylib.GetScreenHeight();
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = height;

        var mouse = Raylib.GetMousePosition();
        input.ReportPointer(Raylib.IsMouseButtonDown(MouseButton.Left), new Vector2(mouse.X, height - mouse.Y));

        foreach (var (raylibKey, engineKey) in Keys)
        {
            input.ReportKey(engineKey, Raylib.IsKeyDown(raylibKey));
        }
    }
}
