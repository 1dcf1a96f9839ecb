using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Autopilot;

/// <summary>
/// One finger on the virtual joystick, as the platform would report a mouse: it goes down on a point of the
/// stick's area that no other control covers, then drags away from that point by the wanted deflection.
/// Screen points, origin bottom-left; each report reaches the joystick in the next frame's input phase.
/// </summary>
public sealed class StickFinger
{
    // Where in the stick's area the finger tries to go down, as fractions of its rectangle, best first.
    private static readonly Vector2[] PressSpots =
    [
        new(0.5f, 0.5f), new(0.5f, 0.35f), new(0.5f, 0.65f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.2f),
    ];

    private readonly InputState input;
    private readonly UiSystem ui;
    private Vector2 origin;
    private Vector2 last;

    public StickFinger(EngineContext context)
    {
        input = context.Input;
        ui = context.Ui;
    }

    public bool IsDown { get; private set; }

    /// <summary>Keeps the finger on the stick with the deflection (length up to 1; stick up is world +z). A lifted finger goes down first, centred.</summary>
    public void Hold(Joystick stick, Vector2 axis)
    {
        if (IsDown && input.PointerCancelled)
        {
            // The window took the press away (focus or pointer lost): lift, as a person would, and go down again.
            Lift();
            return;
        }

        if (!IsDown)
        {
            origin = PressPoint(stick);
            Report(true, origin);
            IsDown = true;
            return;
        }

        var pixelsPerUnit = MathF.Max(1e-6f, MathF.Abs(stick.Node.LossyScale.X));
        Report(true, origin + (axis * stick.Radius * pixelsPerUnit));
    }

    public void Lift()
    {
        if (IsDown)
        {
            Report(false, last);
            IsDown = false;
        }
    }

    private Vector2 PressPoint(Joystick stick)
    {
        if (stick.Node.GetComponent<RectTransform>() is not { } rect)
        {
            return new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.3f);
        }

        var area = rect.ScreenRect;
        foreach (var spot in PressSpots)
        {
            var point = area.Min + (area.Size * spot);
            if (!ui.IsPointerOverUi(point))
            {
                return point;
            }
        }

        return area.Center;
    }

    private void Report(bool down, Vector2 point)
    {
        last = point;
        input.ReportPointer(down, point);
    }
}
