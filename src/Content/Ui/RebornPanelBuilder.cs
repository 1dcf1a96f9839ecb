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
        var body = InterruptPanelTemplates.PopInBody(root);
        UiKit.Card(body, "Card", new Vector2(0f, 40f), new Vector2(860f, 1000f));
        UiKit.Banner(body, "Title", "是否复活？", new Vector2(0f, 540f), 640f);
        UiKit.Label(body, "Hint", "倒计时结束前复活，继续挑战本关！", 44, new Vector2(0f, 400f), new Vector2(760f, 80f), UiPalette.SoftInk);

        UiKit.Glow(body, "HeartGlow", new Vector2(0f, 110f), 560f, UiPalette.Rgb(255, 214, 120, 170));
        var heart = UiKit.Sprite(body, "HeartImg", UiSprites.Heart, new Vector2(0f, 110f), new Vector2(420f));
        panel.goHeartImg = heart.Node;
        panel.countDownTimeText = UiKit.Label(heart.Node, "CountDownTimeText", "5", 190, new Vector2(0f, 20f), new Vector2(280f, 220f), UiPalette.White, outline: true);
        Pulse(panel.countDownTimeText.Node);

        var free = UiKit.Button(body, "FreeRebornBtn", "免费复活", new Vector2(0f, -210f), new Vector2(620f, 170f), UiButtonStyle.Green, 76);
        panel.goFreeRebornBtn = InterruptPanelTemplates.Wire(free, panel.FreeRebornBtnOnClick);

        var video = UiKit.Button(body, "AdRebornBtn", string.Empty, new Vector2(0f, -210f), new Vector2(620f, 170f), UiButtonStyle.Yellow);
        VideoCaption(video.Node, "看视频复活");
        panel.goAdRebornBtn = InterruptPanelTemplates.Wire(video, panel.AdRebornBtnOnClick);

        var cancel = UiKit.Button(body, "CancelBtn", "放弃", new Vector2(0f, -370f), new Vector2(320f, 110f), UiButtonStyle.Red, 54);
        panel.goCanelBtn = InterruptPanelTemplates.Wire(cancel, panel.CancelBtnOnClick);
        return root.Node;
    }

    /// <summary>A video button's face: the video mark before the caption.</summary>
    private static void VideoCaption(Node button, string caption)
    {
        UiKit.Sprite(button, "VideoIcon", UiSprites.Video, new Vector2(-200f, 4f), new Vector2(120f));
        UiKit.Label(button, "Text", caption, 68, new Vector2(60f, 4f), new Vector2(400f, 150f), UiPalette.White, outline: true);
    }

    /// <summary>The countdown number beats gently until the countdown ends.</summary>
    private static void Pulse(Node label)
    {
        var beat = label.AddComponent<TweenAnimation>();
        beat.autoPlay = true;
        beat.tweenType = TweenType.Scale;
        beat.begin = Vector3.One;
        beat.end = new Vector3(1.12f, 1.12f, 1f);
        beat.useTime = 0.5f;
        beat.loopTimes = -1;
        beat.looptype = LoopType.Yoyo;
        beat.easeType = Ease.InOutSine;
    }
}
