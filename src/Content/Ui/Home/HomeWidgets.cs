using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>Pieces the home screen's layouts share: natural-size sprites in a scaled holder, red dots, fade-in groups.</summary>
internal static class HomeWidgets
{
    /// <summary>
    /// An atlas image that code gives its sprite's natural size, inside a holder scaled so it shows about
    /// <paramref name="shownSize"/> units wide; returns the image.
    /// </summary>
    public static Image Natural(Node parent, string name, string spriteName, Vector2 position, float shownSize)
    {
        var sprite = UiKit.AtlasSprite(parent.Context, spriteName);
        var natural = sprite?.Size.X ?? shownSize;
        var holder = UiKit.Rect(parent, name + "Holder", position, new Vector2(natural));
        holder.Node.LocalScale = new Vector3(shownSize / natural, shownSize / natural, 1f);
        var image = UiKit.Sprite(holder.Node, name, spriteName, Vector2.Zero, sprite?.Size ?? new Vector2(shownSize));
        return image;
    }

    /// <summary>A red dot, hidden until its tree node lights it.</summary>
    public static Node RedDot(Node parent, string name, Vector2 position, float size = 48f)
    {
        var dot = UiKit.Sprite(parent, name, UiSprites.RedDot, position, new Vector2(size)).Node;
        dot.SetActive(false);
        return dot;
    }

    /// <summary>A pointing hand, hidden until the home panel picks it.</summary>
    public static Node Hand(Node parent, string name, Vector2 position)
    {
        var hand = UiKit.Sprite(parent, name, UiSprites.Hand, position, new Vector2(110f)).Node;
        var beat = hand.AddComponent<TweenAnimation>();
        beat.tweenType = TweenType.Move;
        beat.begin = new Vector3(position, 0f);
        beat.end = new Vector3(position + new Vector2(-16f, 16f), 0f);
        beat.useTime = 0.45f;
        beat.loopTimes = -1;
        beat.looptype = LoopType.Yoyo;
        beat.autoPlay = true;
        hand.SetActive(false);
        return hand;
    }

    /// <summary>A scale-in animation (0 to 1) the code plays forwards and rewinds.</summary>
    public static TweenAnimation Pop(Node node, float time = 0.22f)
    {
        var pop = node.AddComponent<TweenAnimation>();
        pop.tweenType = TweenType.Scale;
        pop.begin = Vector3.Zero;
        pop.end = Vector3.One;
        pop.useTime = time;
        pop.easeType = Ease.OutBack;
        pop.rewindUseTime = 0.12f;
        pop.rewindEaseType = Ease.InSine;
        return pop;
    }

    /// <summary>A page's slide up from below when it is enabled and back down when the page hides.</summary>
    public static void PageSlide(Node page)
    {
        var slide = page.AddComponent<TweenAnimation>();
        slide.tweenType = TweenType.AnchorMove;
        slide.begin = new Vector3(0f, -900f, 0f);
        slide.end = Vector3.Zero;
        slide.useTime = 0.28f;
        slide.easeType = Ease.OutCubic;
        slide.rewindUseTime = 0.16f;
        slide.rewindEaseType = Ease.InCubic;
        slide.autoPlay = true;
    }

    public static Node Wire(Button button, Action onClick)
    {
        button.OnClick.AddListener(onClick);
        return button.Node;
    }
}
