/*
 * Builds the whole task panel once and hands its parts to a MissionPanel component on the root.
 * The visible parts hang under the pop-in body, while the dimmer stays directly on the root. The
 * rows come from MissionItemBuilder and join the panel's list from top to bottom. Texts such as
 * "0" and "00:00:00" are only starting values.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The task card: the title ribbon, the jewels owned, the time left until new tasks, three task rows, and at
/// the foot either the "OK" button or (once every reward is taken) the video offer of new tasks.
/// </summary>
internal static class MissionPanelBuilder
{
    /// <summary>
    /// Row centres from top to bottom, 250 apart; a row is 230 high, which leaves a gap of 20. The
    /// length of this array also sets how many rows are built.
    /// </summary>
    private static readonly float[] RowY = [255f, 5f, -245f];

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(PanelType.MissionPanel));
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        // Added before the widgets because the code below fills its fields and binds OkBtn to its
        // OnCloseClick.
        var panel = root.Node.AddComponent<MissionPanel>();
        UiKit.Card(body, "Card", new Vector2(0f, 0f), new Vector2(960f, 1300f));
        UiKit.Banner(body, "Title", "每日任务", new Vector2(0f, 650f), 560f);

        var jewels = UiKit.Rect(body, "CurJewel", new Vector2(-250f, 520f), new Vector2(300f, 90f)).Node;
        UiKit.Pill(jewels, "Bg", Vector2.Zero, new Vector2(300f, 84f), UiPalette.Rgb(84, 52, 32, 220));
        UiKit.Sprite(jewels, "Icon", UiSprites.Jewel, new Vector2(-110f, 2f), new Vector2(80f));
        panel.curLvJewelText = UiKit.Label(jewels, "CurLvJewelText", "0", 50, new Vector2(30f, 2f), new Vector2(200f, 70f), UiPalette.White, outline: true);

        var clock = UiKit.Rect(body, "Clock", new Vector2(200f, 520f), new Vector2(460f, 90f)).Node;
        UiKit.Inset(clock, "Bg", Vector2.Zero, new Vector2(460f, 80f));
        panel.timeTxt = UiKit.Label(clock, "TimeTxt", "00:00:00" + MissionPanel.TimeSuffix, 40, new Vector2(0f, 2f), new Vector2(420f, 70f), UiPalette.SoftInk);

        var container = UiKit.Rect(body, "ItemContainer", Vector2.Zero, new Vector2(900f, 800f)).Node;
        panel.itemContainer = container;
        for (var i = 0; i < RowY.Length; i++)
        {
            panel.missionItemList.Add(MissionItemBuilder.Build(container, "MissionItem" + (i + 1), new Vector2(0f, RowY[i])));
        }

        var ok = UiKit.Rect(body, "OkGo", new Vector2(0f, -520f), new Vector2(420f, 150f)).Node;
        panel.okGoCg = UiKit.Group(ok);
        var okBtn = UiKit.Button(ok, "OkBtn", "好的", Vector2.Zero, new Vector2(380f, 130f), UiButtonStyle.Green);
        okBtn.OnClick.AddListener(panel.OnCloseClick);
        panel.okGo = ok;

        var refresh = UiKit.Rect(body, "RefreshGo", new Vector2(0f, -520f), new Vector2(520f, 150f)).Node;
        panel.refreshCg = UiKit.Group(refresh);
        var refreshBtn = UiKit.Button(refresh, "RefreshBtn", "刷新任务", new Vector2(0f, 0f), new Vector2(460f, 130f), UiButtonStyle.Yellow);
        // Moves the caption right to make room for the video icon, which covers x -192 to -108.
        refreshBtn.Node.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40f, 4f);
        UiKit.Sprite(refreshBtn.Node, "Video", UiSprites.Video, new Vector2(-150f, 4f), new Vector2(84f));
        // No listener is attached here, nor to closeBtn below; the panel only receives the
        // references.
        panel.refreshBtn = refreshBtn;
        panel.refreshGo = refresh;
        // Occupies the same spot as OkGo, so just one of them may show; the panel starts with OK.
        refresh.SetActive(false);

        panel.closeBtn = UiKit.IconButton(body, "CloseBtn", UiSprites.Close, new Vector2(440f, 610f), 110f);
        return root.Node;
    }
}
