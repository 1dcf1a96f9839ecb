using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The demo's screen layer on the 1080 x 1920 reference: the level title "关卡 1" at the top, a "重置"
/// button that puts the cube back, a "看视频" button that asks the platform for a rewarded video and shows
/// the answer, and the joystick that steers it (ring and knob under the finger). The title breathes by a tween.
/// </summary>
public static class DemoHud
{
    public static Joystick Build(EngineContext context, Node player)
    {
        // The game's joystick over the whole screen; the buttons added above it take their own presses first.
        var joystick = HudBuilder.Build(context);
        var canvas = joystick.Node.Parent!.GetComponent<Canvas>()!;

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

        title.Node.DOScale(1.08f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var start = player.LocalPosition;
        AddButton(canvas.Node, "ResetButton", "重置", new Vector2(-60f, 80f))
            .OnClick.AddListener(() => player.SetLocalPositionAndRotation(start, Quaternion.Identity));

        var answer = AddLabel(canvas.Node, "VideoAnswer", new Vector2(60f, 220f));
        AdManager.Instance.Init();
        AdManager.Instance.SetReady();
        ADInterface.Instance.Init();
        AddButton(canvas.Node, "VideoButton", "看视频", new Vector2(-400f, 80f)).OnClick.AddListener(() =>
        {
            answer.Value = "广告中…";
            AdManager.Instance.ShowAD(ADSpot.VideoReborn, watched => answer.Value = watched ? "奖励已领取" : "没有奖励");
        });
        return joystick;
    }

    private static Button AddButton(Node canvas, string name, string caption, Vector2 position)
    {
        var rect = RectTransform.Create(canvas, name);
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(280f, 120f);
        rect.Node.AddComponent<Image>().Color = new Vector4(0.98f, 0.62f, 0.2f, 1f);
        var button = rect.Node.AddComponent<Button>();
        var text = AddLabel(rect.Node, "Text", Vector2.Zero);
        text.Node.GetComponent<RectTransform>()!.StretchToParent();
        text.Value = caption;
        return button;
    }

    private static Text AddLabel(Node parent, string name, Vector2 position)
    {
        var rect = RectTransform.Create(parent, name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(600f, 100f);
        var text = rect.Node.AddComponent<Text>();
        text.FontSize = 60;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
