/*
 * Builds the loading screen on its own canvas and returns the LoadingPanel component that sits on
 * its root. Build lays out the scenery, has BuildEgg add the egg, then creates the bar and texts
 * and stores them in the panel's fields, which is how the panel reaches them later. The egg is the
 * one part that moves by itself, through a looping tween started here.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The loading screen: a sky-blue backdrop with the title, a hatching egg, the progress bar, its percentage and a tip.</summary>
public static class LoadingPanelBuilder
{
    public static LoadingPanel Build(EngineContext context, int sortOrder)
    {
        var canvas = Canvas.Create(context, "LoadingCanvas", sortOrder);
        canvas.ExpandToFit = true;
        var root = UiKit.Stretch(canvas.Node, nameof(LoadingPanel));
        var backdrop = UiKit.Stretch(root.Node, "Backdrop");
        // Pushes the top edge 300 units above the root's, so the sky carries on past it.
        backdrop.OffsetMax = new Vector2(0f, 300f);
        var sky = backdrop.Node.AddComponent<Image>();
        sky.Sprite = UiKitAtlas.Get(context).GetSprite(UiKitAtlas.Square);
        sky.Color = UiPalette.Rgb(112, 196, 255);
        UiKit.Glow(root.Node, "Sun", new Vector2(0f, 260f), 1400f, UiPalette.Rgb(255, 255, 220, 170));
        // The width of 0 is deliberate: once the anchors below span the parent from 0 to 1, the
        // size counts as an offset from that span, so 0 means exactly the parent's width.
        var ground = UiKit.Block(root.Node, "Ground", new Vector2(0f, -760f), new Vector2(0f, 700f), UiPalette.Rgb(120, 200, 90)).RectTransform;
        ground.AnchorMin = new Vector2(0f, 0.5f);
        ground.AnchorMax = new Vector2(1f, 0.5f); // edge to edge in a wide window too

        UiKit.Label(root.Node, "Title", "恐龙大冒险", 150, new Vector2(0f, 560f), new Vector2(900f, 200f), UiPalette.White, outline: true);
        UiKit.Label(root.Node, "Subtitle", "Hatchling Havoc", 64, new Vector2(0f, 410f), new Vector2(900f, 90f), UiPalette.Rgb(255, 236, 140), outline: true);
        BuildEgg(root.Node);

        var panel = root.Node.AddComponent<LoadingPanel>();
        panel.slider = UiKit.ProgressBar(root.Node, "Slider", new Vector2(0f, -520f), new Vector2(820f, 64f), UiPalette.BarFill);
        panel.processPrecent = UiKit.Label(root.Node, "ProcessPrecent", "0.00%", 52, new Vector2(0f, -610f), new Vector2(400f, 80f), UiPalette.White, outline: true);
        panel.tipsTxt = UiKit.Label(root.Node, "TipsTxt", string.Empty, 44, new Vector2(0f, -720f), new Vector2(940f, 120f), UiPalette.White, outline: true);
        panel.tipsTxt.Wrap = true;
        panel.companyInfoText = UiKit.Label(root.Node, "CompanyInfoText", "Hatchling Havoc · 单机游戏", 32, new Vector2(0f, -880f), new Vector2(900f, 60f), UiPalette.Rgb(255, 255, 255, 200));
        return panel;
    }

    /// <summary>A speckled egg with a crack and a baby dinosaur's eyes peeking out.</summary>
    private static void BuildEgg(Node parent)
    {
        // Disc takes a single diameter, so the size is overwritten afterwards to flatten it into
        // an ellipse; the egg below is stretched the same way.
        UiKit.Disc(parent, "EggShadow", new Vector2(0f, -255f), 360f, UiPalette.Rgb(60, 120, 50, 90)).RectTransform.SizeDelta = new Vector2(380f, 90f);
        var egg = UiKit.Disc(parent, "Egg", new Vector2(0f, 0f), 400f, UiPalette.Rgb(255, 250, 236));
        egg.RectTransform.SizeDelta = new Vector2(380f, 480f);
        UiKit.Disc(egg.Node, "SpotA", new Vector2(-90f, -100f), 80f, UiPalette.Rgb(130, 210, 120));
        UiKit.Disc(egg.Node, "SpotB", new Vector2(100f, -40f), 60f, UiPalette.Rgb(130, 210, 120));
        UiKit.Disc(egg.Node, "SpotC", new Vector2(30f, -170f), 50f, UiPalette.Rgb(130, 210, 120));
        for (var i = 0; i < 6; i++)
        {
            // Centres step by 60 from -150 to 150. A 70-long piece tilted 32 degrees covers about
            // 59 across, so neighbours just meet and the alternating tilt forms a zigzag. Change
            // the length, step or angle together.
            var segment = UiKit.Block(egg.Node, "Crack" + i, new Vector2(-150f + (i * 60f), 90f), new Vector2(70f, 12f), UiPalette.Rgb(150, 110, 70));
            segment.Node.LocalRotation = EulerMath.FromEuler(new Vector3(0f, 0f, i % 2 == 0 ? 32f : -32f));
        }

        UiKit.Disc(egg.Node, "EyeL", new Vector2(-60f, 150f), 70f, UiPalette.Rgb(40, 30, 30));
        UiKit.Disc(egg.Node, "EyeR", new Vector2(60f, 150f), 70f, UiPalette.Rgb(40, 30, 30));
        // Both shines sit 12 right and 14 up from their eye's centre, so the light seems to come
        // from one side.
        UiKit.Disc(egg.Node, "ShineL", new Vector2(-48f, 164f), 22f, UiPalette.White);
        UiKit.Disc(egg.Node, "ShineR", new Vector2(72f, 164f), 22f, UiPalette.White);
        // Squashes and recovers without end, 0.45 seconds each way. Spots, crack and eyes are
        // children of the egg and move with it; the shadow is a sibling and stays still.
        egg.Node.DOScale(new Vector3(1.04f, 0.97f, 1f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
