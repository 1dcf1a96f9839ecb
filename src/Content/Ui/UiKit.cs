using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Builds the pieces every panel layout is made of, on the 1080 x 1920 reference: rectangles centred on their
/// parent unless stretched, cream cards with a drop shade, pill buttons with a darker lip and an outlined
/// caption, outlined labels, bars, glows and sprites of the interface atlas by name.
/// </summary>
public static class UiKit
{
    private const float LipDepth = 12f;

    /// <summary>A rectangle centred on its parent at <paramref name="position"/>.</summary>
    public static RectTransform Rect(Node parent, string name, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(parent, name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1 each way, e.g. (0, 1) top-left), centred on <paramref name="position"/> from there.</summary>
    public static RectTransform Anchored(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, position, size);
        rect.AnchorMin = rect.AnchorMax = anchor;
        return rect;
    }

    public static RectTransform Stretch(Node parent, string name)
    {
        var rect = RectTransform.Create(parent, name);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A panel's root: stretched over its layer, no graphic of its own.</summary>
    public static RectTransform PanelRoot(EngineContext context, string name)
    {
        var node = new Node(context, name);
        var rect = node.AddComponent<RectTransform>();
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A dark veil over the whole screen that swallows presses; it reaches past the top so a notch inset leaves no gap.</summary>
    public static Image Dimmer(Node parent, string name = "Dimmer")
    {
        var rect = Stretch(parent, name);
        rect.OffsetMax = new Vector2(0f, 300f);
        rect.OffsetMin = new Vector2(0f, -100f);
        return Shape(rect, UiKitAtlas.Square, UiPalette.Dimmer, ImageType.Simple, raycast: true);
    }

    /// <summary>A rounded card with a darker shade just below it (a sibling drawn first); returns the card.</summary>
    public static Image Card(Node parent, string name, Vector2 position, Vector2 size, Vector4? color = null)
    {
        var shade = Rect(parent, name + "Shade", position + new Vector2(0f, -14f), size);
        Shape(shade, UiKitAtlas.Card, UiPalette.CardShade, ImageType.Sliced, raycast: false);
        var card = Rect(parent, name, position, size);
        return Shape(card, UiKitAtlas.Card, color ?? UiPalette.Card, ImageType.Sliced, raycast: true);
    }

    /// <summary>A flat rounded panel inside a card (a well for numbers and icons).</summary>
    public static Image Inset(Node parent, string name, Vector2 position, Vector2 size, Vector4? color = null) =>
        Shape(Rect(parent, name, position, size), UiKitAtlas.Card, color ?? UiPalette.Inset, ImageType.Sliced, raycast: false);

    public static Image Pill(Node parent, string name, Vector2 position, Vector2 size, Vector4 color) =>
        Shape(Rect(parent, name, position, size), UiKitAtlas.Pill, color, ImageType.Sliced, raycast: false);

    public static Image Disc(Node parent, string name, Vector2 position, float diameter, Vector4 color) =>
        Shape(Rect(parent, name, position, new Vector2(diameter)), UiKitAtlas.Disc, color, ImageType.Simple, raycast: false);

    public static Image Glow(Node parent, string name, Vector2 position, float diameter, Vector4 color) =>
        Shape(Rect(parent, name, position, new Vector2(diameter)), UiKitAtlas.Glow, color, ImageType.Simple, raycast: false);

    /// <summary>An orange title ribbon with a darker fold under it and an outlined caption ("Text"); returns the ribbon's node.</summary>
    public static Node Banner(Node parent, string name, string caption, Vector2 position, float width)
    {
        var size = new Vector2(width, 150f);
        var rect = Rect(parent, name, position, size);
        Shape(Rect(rect.Node, "Fold", new Vector2(0f, -14f), size), UiKitAtlas.Pill, UiPalette.BannerShade, ImageType.Sliced, raycast: false);
        Shape(Rect(rect.Node, "Ribbon", Vector2.Zero, size), UiKitAtlas.Pill, UiPalette.Banner, ImageType.Sliced, raycast: false);
        Label(rect.Node, "Text", caption, 80, new Vector2(0f, 4f), size - new Vector2(80f, 20f), UiPalette.White, outline: true);
        return rect.Node;
    }

    public static Image Block(Node parent, string name, Vector2 position, Vector2 size, Vector4 color) =>
        Shape(Rect(parent, name, position, size), UiKitAtlas.Square, color, ImageType.Simple, raycast: false);

    /// <summary>
    /// A pill button: the node <paramref name="name"/> holds the <see cref="Button"/> (a <see cref="Game.UIButtonTween"/>, which shrinks and darkens it while pressed) and its face image; a darker
    /// lip sits under the face and the caption ("Text") on it. Give an empty caption for an icon button.
    /// </summary>
    public static Button Button(Node parent, string name, string caption, Vector2 position, Vector2 size, UiButtonStyle style, int fontSize = 64)
    {
        var (face, lip) = Colours(style);
        var rect = Rect(parent, name, position, size);
        var lipRect = Rect(rect.Node, "Lip", new Vector2(0f, -LipDepth), size);
        Shape(lipRect, UiKitAtlas.Pill, lip, ImageType.Sliced, raycast: false);
        var faceRect = Rect(rect.Node, "Face", Vector2.Zero, size);
        Shape(faceRect, UiKitAtlas.Pill, face, ImageType.Sliced, raycast: false);
        var hit = rect.Node.AddComponent<Image>();
        hit.Sprite = UiKitAtlas.Get(parent.Context).GetSprite(UiKitAtlas.Pill);
        hit.Type = ImageType.Sliced;
        hit.Color = new Vector4(1f, 1f, 1f, 0f);
        var button = rect.Node.AddComponent<Game.UIButtonTween>();
        button.TargetGraphic = faceRect.Node.GetComponent<Image>();
        if (caption.Length > 0)
        {
            Label(rect.Node, "Text", caption, fontSize, new Vector2(0f, 4f), size - new Vector2(40f, 10f), UiPalette.White, outline: true);
        }

        return button;
    }

    /// <summary>A round button that is one sprite of the interface atlas (a close cross, a pause sign); the node holds the <see cref="Button"/>.</summary>
    public static Button IconButton(Node parent, string name, string spriteName, Vector2 position, float diameter)
    {
        var image = Sprite(parent, name, spriteName, position, new Vector2(diameter));
        image.RaycastTarget = true;
        return image.Node.AddComponent<Game.UIButtonTween>();
    }

    /// <summary>An outlined or plain label; best fit shrinks long texts into the box instead of cutting them; a Chinese text follows the player's language.</summary>
    public static Text Label(Node parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Vector4 color, TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var rect = Rect(parent, name, position, size);
        var text = rect.Node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.BestFit = true;
        text.MinSize = Math.Max(12, fontSize / 2);
        text.MaxSize = fontSize;
        if (Game.Localization.HasIdeograph(value))
        {
            Game.LocalizedText.Set(text, value);
        }

        if (outline)
        {
            var effect = rect.Node.AddComponent<Outline>();
            effect.EffectColor = UiPalette.Outline;
            var distance = Math.Clamp(fontSize / 20f, 2f, 4f);
            effect.EffectDistance = new Vector2(distance, -distance);
        }

        return text;
    }

    /// <summary>An image of the interface atlas by sprite name; a missing name is logged and drawn as a plain square.</summary>
    public static Image Sprite(Node parent, string name, string spriteName, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, position, size);
        var image = rect.Node.AddComponent<Image>();
        image.RaycastTarget = false;
        var atlas = parent.Context.Resources.Load<SpriteAtlas>(Game.AtlasManager.UIAtlasPath);
        image.Sprite = atlas?.GetSprite(spriteName);
        if (image.Sprite == null)
        {
            Log.Error("UiKit: sprite '" + spriteName + "' is not in " + Game.AtlasManager.UIAtlasPath);
        }

        return image;
    }

    /// <summary>A sprite of the interface atlas by name, or null (logged) when it is not there.</summary>
    public static Sprite? AtlasSprite(EngineContext context, string spriteName)
    {
        var sprite = context.Resources.Load<SpriteAtlas>(Game.AtlasManager.UIAtlasPath)?.GetSprite(spriteName);
        if (sprite == null)
        {
            Log.Error("UiKit: sprite '" + spriteName + "' is not in " + Game.AtlasManager.UIAtlasPath);
        }

        return sprite;
    }

    /// <summary>A progress bar: a dark pill track and a bright fill whose right edge follows the slider's value.</summary>
    public static Slider ProgressBar(Node parent, string name, Vector2 position, Vector2 size, Vector4 fill)
    {
        var rect = Rect(parent, name, position, size);
        Shape(Stretch(rect.Node, "Background"), UiKitAtlas.Pill, UiPalette.BarTrack, ImageType.Sliced, raycast: false);
        var area = Stretch(rect.Node, "FillArea");
        area.OffsetMin = new Vector2(8f, 8f);
        area.OffsetMax = new Vector2(-8f, -8f);
        var fillRect = Stretch(area.Node, "Fill");
        Shape(fillRect, UiKitAtlas.Pill, fill, ImageType.Sliced, raycast: false);
        var slider = rect.Node.AddComponent<Slider>();
        slider.FillRect = fillRect;
        return slider;
    }

    /// <summary>The node's fade group, added when missing.</summary>
    public static CanvasGroup Group(Node node) => node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();

    private static Image Shape(RectTransform rect, string sprite, Vector4 color, ImageType type, bool raycast)
    {
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = UiKitAtlas.Get(rect.Context).GetSprite(sprite);
        image.Type = type;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    private static (Vector4 Face, Vector4 Lip) Colours(UiButtonStyle style) => style switch
    {
        UiButtonStyle.Green => (UiPalette.Rgb(96, 204, 72), UiPalette.Rgb(48, 140, 40)),
        UiButtonStyle.Yellow => (UiPalette.Rgb(255, 196, 40), UiPalette.Rgb(214, 128, 20)),
        UiButtonStyle.Blue => (UiPalette.Rgb(64, 164, 255), UiPalette.Rgb(32, 96, 200)),
        UiButtonStyle.Red => (UiPalette.Rgb(240, 84, 76), UiPalette.Rgb(168, 40, 40)),
        _ => (UiPalette.Rgb(176, 176, 184), UiPalette.Rgb(116, 116, 128)),
    };
}
