using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The in-level screen layer for now: a canvas on the 1080 x 1920 reference with the joystick over the whole
/// screen (ring and knob shown under the finger). The HUD's panels come with the panel framework.
/// </summary>
public static class HudBuilder
{
    public const string CanvasName = "GameCanvas";
    public const string JoystickName = "Joystick";
    private const int CircleSize = 128;

    public static Joystick Build(EngineContext context)
    {
        var canvas = Canvas.Create(context, CanvasName);
        var (ring, knob) = Sprites();
        var stick = RectTransform.Create(canvas.Node, JoystickName);
        stick.StretchToParent();
        var joystick = stick.Node.AddComponent<Joystick>();
        joystick.Radius = 110f;
        joystick.Background = Round(canvas.Node, "JoystickBackground", ring, 280f, new Vector4(1f, 1f, 1f, 0.8f));
        joystick.Thumb = Round(canvas.Node, "JoystickThumb", knob, 130f, new Vector4(1f, 1f, 1f, 0.9f));
        return joystick;
    }

    private static Image Round(Node canvas, string name, Sprite sprite, float size, Vector4 color)
    {
        var rect = RectTransform.Create(canvas, name);
        rect.SizeDelta = new Vector2(size);
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A soft ring and a filled knob, white so the joystick's colour shows through.</summary>
    private static (Sprite Ring, Sprite Knob) Sprites()
    {
        var pixels = new byte[CircleSize * 2 * CircleSize * 4];
        var centre = (CircleSize - 1) * 0.5f;
        for (var y = 0; y < CircleSize; y++)
        {
            for (var x = 0; x < CircleSize * 2; x++)
            {
                var local = new Vector2(x % CircleSize, y);
                var distance = Vector2.Distance(local, new Vector2(centre));
                var edge = Math.Clamp(centre - distance, 0f, 1f);
                var alpha = x < CircleSize
                    ? edge * (distance > centre - 10f ? 1f : 0.22f)
                    : edge * (distance > centre - 6f ? 1f : 0.75f);
                var i = ((y * CircleSize * 2) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        var atlas = new SpriteAtlas("JoystickAtlas", CircleSize * 2, CircleSize, pixels);
        return (atlas.Add("Ring", 0, 0, CircleSize, CircleSize), atlas.Add("Knob", CircleSize, 0, CircleSize, CircleSize));
    }
}
