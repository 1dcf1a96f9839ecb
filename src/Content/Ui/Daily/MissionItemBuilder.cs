/*
 * Builds one task row and returns its MissionItem with the widget fields filled in. The component
 * is added to the row's node first, because its fields receive each widget as it is made and its
 * own methods serve as the click handlers. Widgets for every state of the task are built together,
 * several in the same place, and left active, so choosing what shows is up to the code that drives
 * the item.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A task row: a cream band (gold while the reward waits), the reward's icon and count on the left, the task
/// text and its progress bar in the middle, and on the right the take button, the finish-by-video button or
/// the taken tick.
/// </summary>
internal static class MissionItemBuilder
{
    private static readonly Vector2 Size = new(880f, 230f);

    public static MissionItem Build(Node parent, string name, Vector2 position)
    {
        var rect = UiKit.Rect(parent, name, position, Size);
        var node = rect.Node;
        var item = node.AddComponent<MissionItem>();
        item.cg = UiKit.Group(node);
        // The plain and gold bands have the same size and place, as do the disc and glow behind
        // the icon, and the gold one is created second in each pair.
        item.normalBg = UiKit.Inset(node, "NormalBg", Vector2.Zero, Size).Node;
        item.getBg = UiKit.Inset(node, "GetBg", Vector2.Zero, Size, UiPalette.Rgb(255, 226, 140)).Node;
        item.normalBg2 = UiKit.Disc(node, "NormalBg2", new Vector2(-340f, 12f), 170f, UiPalette.Rgb(226, 206, 176)).Node;
        item.getBg2 = UiKit.Glow(node, "GetBg2", new Vector2(-340f, 12f), 230f, UiPalette.Rgb(255, 250, 200)).Node;

        item.awardImg = HomeWidgets.Natural(node, "AwardImg", UiSprites.Jewel, new Vector2(-340f, 22f), 110f);
        item.awardCountTxt = UiKit.Label(node, "AwardCountTxt", "x0", 44, new Vector2(-340f, -68f), new Vector2(170f, 56f), UiPalette.White, outline: true);

        item.taskDes = UiKit.Label(node, "TaskDes", string.Empty, 44, new Vector2(-20f, 48f), new Vector2(440f, 64f), UiPalette.Ink, TextAnchor.MiddleLeft);
        var bar = UiKit.Rect(node, "Progress", new Vector2(-20f, -38f), new Vector2(440f, 56f)).Node;
        UiKit.Pill(bar, "Track", Vector2.Zero, new Vector2(440f, 56f), UiPalette.BarTrack);
        var fill = UiKit.Sprite(bar, "ProgressImg", UiSprites.BarFill, Vector2.Zero, new Vector2(424f, 40f));
        // Progress is shown by the filled share of the sprite, not by resizing it. At 424 by 40 it
        // leaves a margin of 8 inside the 440 by 56 track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = UiPalette.BarFill;
        item.progressImg = fill;
        item.progressTxt = UiKit.Label(bar, "ProgressTxt", "0/0", 36, new Vector2(0f, 2f), new Vector2(420f, 50f), UiPalette.White, outline: true);

        item.getBtn = UiKit.Button(node, "getBtn", "领取", new Vector2(330f, 0f), new Vector2(210f, 110f), UiButtonStyle.Green, 54);
        item.getBtn.OnClick.AddListener(item.GetRewardClick);

        // Shares its position with getBtn and FinishGo, so showing more than one of the three
        // would stack them.
        item.adFinishBtn = UiKit.Button(node, "adFinishBtn", "完成", new Vector2(330f, 0f), new Vector2(210f, 110f), UiButtonStyle.Yellow, 50);
        // The caption keeps to the right of the video icon; a long one shrinks there.
        var caption = item.adFinishBtn.Node.Find("Text")!.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(40f, 4f);
        // The caption now spans x -16 to 96, clear of the icon, which covers -92 to -36.
        caption.SizeDelta = new Vector2(112f, 90f);
        UiKit.Sprite(item.adFinishBtn.Node, "Video", UiSprites.Video, new Vector2(-64f, 4f), new Vector2(56f));
        item.adFinishBtn.OnClick.AddListener(item.AdFinishBtnClick);

        var finish = UiKit.Rect(node, "FinishGo", new Vector2(330f, 0f), new Vector2(210f, 130f)).Node;
        UiKit.Sprite(finish, "Tick", UiSprites.Check, new Vector2(0f, 18f), new Vector2(80f));
        UiKit.Label(finish, "Text", "已领取", 40, new Vector2(0f, -42f), new Vector2(200f, 50f), UiPalette.SoftInk);
        item.finishGo = finish;
        return item;
    }
}
