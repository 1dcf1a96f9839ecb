using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The demo's screen layer on the 1080 x 1920 reference: the level title "关卡 1" at the top, a "重置"
/// button that puts the cube back, and the joystick that steers it (ring and knob under the finger).
/// </summary>
public static class DemoHud
{
    private const int CircleSize = 128;

    public static Joystick Build(EngineContext context, Node player)
    {
        var canvas = Canvas.Create(context, "DemoCanvas");
        var circle = PaintCircle();

        // The joystick covers the screen; the button above it takes its own presses first.
        var stick = RectTransform.Create(canvas.Node, "Joystick");
        stick.StretchToParent();
        var joystick = stick.Node.AddComponent<Joystick>();
        joystick.Radius = 110f;
        joystick.Background = RoundImage(canvas.Node, "JoystickBackground", circle, 260f, new Vector4(1f, 1f, 1f, 0.35f));
        joystick.Thumb = RoundImage(canvas.Node, "JoystickThumb", circle, 120f, new Vector4(1f, 1f, 1f, 0.8f));

        var title = RectTransform.Create(canvas.Node, "Title");
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 1f);
        title.Pivot = new Vector2(0.5f, 1f);
        title.AnchoredPosition = new Vector2(0f, -90f);
        title.SizeDelta = new Vector2(700f, 150f);
        var label = title.Node.AddComponent<Text>();
        label.Value = "关卡 1";
        label.FontSize = 96;
        label.Alignment = TextAnchor.MiddleCenter;
        var outline = title.Node.AddComponent<Outline>();
        outline.EffectColor = new Vector4(0.1f, 0.2f, 0.35f, 0.8f);
        outline.EffectDistance = new Vector2(4f, -4f);

        var buttonRect = RectTransform.Create(canvas.Node, "ResetButton");
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(1f, 0f);
        buttonRect.Pivot = new Vector2(1f, 0f);
        buttonRect.AnchoredPosition = new Vector2(-60f, 80f);
        buttonRect.SizeDelta = new Vector2(280f, 120f);
        buttonRect.Node.AddComponent<Image>().Color = new Vector4(0.98f, 0.62f, 0.2f, 1f);
        var button = buttonRect.Node.AddComponent<Button>();
        var start = player.LocalPosition;
        button.OnClick.AddListener(() => player.SetLocalPositionAndRotation(start, Quaternion.Identity));

        var caption = RectTransform.Create(buttonRect.Node, "Text");
        caption.StretchToParent();
        var captionText = caption.Node.AddComponent<Text>();
        captionText.Value = "重置";
        captionText.FontSize = 60;
        captionText.Alignment = TextAnchor.MiddleCenter;
        return joystick;
    }

    private static Image RoundImage(Node parent, string name, Sprite sprite, float size, Vector4 color)
    {
        var rect = RectTransform.Create(parent, name);
        rect.SizeDelta = new Vector2(size);
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white disc with a soft edge, the joystick's ring and knob.</summary>
    private static Sprite PaintCircle()
    {
        var pixels = new byte[CircleSize * CircleSize * 4];
        var centre = (CircleSize - 1) * 0.5f;
        for (var y = 0; y < CircleSize; y++)
        {
            for (var x = 0; x < CircleSize; x++)
            {
                var distance = Vector2.Distance(new Vector2(x, y), new Vector2(centre));
                var alpha = Math.Clamp(centre - distance, 0f, 1f);
                var i = ((y * CircleSize) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return new SpriteAtlas("DemoAtlas", CircleSize, CircleSize, pixels).Add("Circle", 0, 0, CircleSize, CircleSize);
    }
}
