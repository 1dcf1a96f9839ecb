using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The revive offer: a card with a title ribbon, a big red heart with the countdown number in it, the big free or
/// video revive button under it and a small give-up button that grows in late.
/// </summary>
public static class RebornPanelBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(RebornPanel));
        var panel = root.Node.AddComponent<RebornPanel>();
        UiKit.Dimmer(root.Node);
        UiKit.Card(root.Node, "Card", new Vector2(0f, 40f), new Vector2(860f, 1080f));
        UiKit.Banner(root.Node, "Title", "是否复活？", new Vector2(0f, 580f), 640f);
        UiKit.Label(root.Node, "Hint", "倒计时结束前复活，继续挑战本关！", 44, new Vector2(0f, 430f), new Vector2(760f, 80f), UiPalette.SoftInk);

        UiKit.Glow(root.Node, "HeartGlow", new Vector2(0f, 120f), 620f, UiPalette.Rgb(255, 150, 150, 150));
        var heart = UiKit.Icon(root.Node, "HeartImg", UiKitAtlas.RedHeart, new Vector2(0f, 120f), new Vector2(440f), UiPalette.White);
        panel.goHeartImg = heart.Node;
        panel.countDownTimeText = UiKit.Label(heart.Node, "CountDownTimeText", "5", 200, new Vector2(0f, 10f), new Vector2(300f, 240f), UiPalette.White, outline: true);

        var free = UiKit.Button(root.Node, "FreeRebornBtn", "免费复活", new Vector2(0f, -250f), new Vector2(620f, 170f), UiButtonStyle.Green, 76);
        panel.goFreeRebornBtn = InterruptPanelTemplates.Wire(free, panel.FreeRebornBtnOnClick);

        var video = UiKit.Button(root.Node, "AdRebornBtn", string.Empty, new Vector2(0f, -250f), new Vector2(620f, 170f), UiButtonStyle.Yellow);
        VideoCaption(video.Node, "看视频复活");
        panel.goAdRebornBtn = InterruptPanelTemplates.Wire(video, panel.AdRebornBtnOnClick);

        var cancel = UiKit.Button(root.Node, "CancelBtn", "放弃", new Vector2(0f, -440f), new Vector2(320f, 110f), UiButtonStyle.Red, 54);
        panel.goCanelBtn = InterruptPanelTemplates.Wire(cancel, panel.CancelBtnOnClick);
        return root.Node;
    }

    /// <summary>A video button's face: a play sign in a white disc before the caption.</summary>
    internal static void VideoCaption(Node button, string caption)
    {
        UiKit.Disc(button, "VideoIcon", new Vector2(-200f, 4f), 104f, UiPalette.White);
        UiKit.Icon(button, "VideoPlay", UiKitAtlas.Play, new Vector2(-196f, 4f), new Vector2(62f), UiPalette.Rgb(214, 128, 20));
        UiKit.Label(button, "Text", caption, 68, new Vector2(60f, 4f), new Vector2(400f, 150f), UiPalette.White, outline: true);
    }
}
