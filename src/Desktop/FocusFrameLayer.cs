using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>The highlight around the control the keys or the gamepad are on: a bright yellow rounded frame in a gently pulsing orange rim.</summary>
internal sealed class FocusFrameLayer : IDrawLayer
{
    private const float Margin = 8f;

    public void Draw(EngineContext context, int screenWidth, int screenHeight)
    {
        if (PanelNavigator.Instance?.Focused is not { } control || control.IsDestroyed || !control.Node.ActiveInHierarchy
            || control.Node.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var box = rect.ScreenRect;
        var frame = new Rectangle(box.X - Margin, screenHeight - box.YMax - Margin, box.Width + (2 * Margin), box.Height + (2 * Margin));
        var thickness = MathF.Max(3f, screenHeight / 200f);
        var pulse = 0.85f + (0.15f * MathF.Sin((float)context.Time.RealtimeSinceStartup * 6f));
        Raylib.DrawRectangleRoundedLinesEx(frame, 0.5f, 8, thickness * 1.8f, new Color(235, 110, 20, (int)(255 * pulse)));
        Raylib.DrawRectangleRoundedLinesEx(frame, 0.5f, 8, thickness, new Color(255, 240, 80, 255));
    }
}
