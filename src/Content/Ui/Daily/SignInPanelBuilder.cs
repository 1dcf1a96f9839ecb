/*
 * Builds the sign-in panel's node tree and adds UISignInPanel at the end, once the tree is
 * complete. Only the jewel label is handed over through a field; the buttons, countdown and note
 * get a node name and neither a field nor a listener here, so treat those names as part of the
 * contract when renaming. Day tiles come from SignInDayItemBuilder.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The sign-in calendar: the dark background (a press closes), the title ribbon, and the body card with the
/// jewels owned, five day tiles (three above, the fourth and the wide fifth below), and at the foot the video
/// and plain take buttons, the countdown to the next tile, or the note that the calendar is complete.
/// </summary>
internal static class SignInPanelBuilder
{
    /// <summary>
    /// Index 0 is day 1. Columns are 310 apart for tiles 290 wide, a gap of 20. The fifth tile
    /// spans x -145 to 455, exactly the width of columns two and three with their gap.
    /// </summary>
    private static readonly (Vector2 Position, Vector2 Size)[] Tiles =
    [
        (new Vector2(-310f, 215f), new Vector2(290f, 350f)),
        (new Vector2(0f, 215f), new Vector2(290f, 350f)),
        (new Vector2(310f, 215f), new Vector2(290f, 350f)),
        (new Vector2(-310f, -175f), new Vector2(290f, 350f)),
        (new Vector2(155f, -175f), new Vector2(600f, 350f)),
    ];

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(PanelType.SignInPanel));
        var veil = UiKit.Dimmer(root.Node, "BlackBg");
        // Makes the whole background pressable; what a press does is not wired here.
        veil.Node.AddComponent<Button>();
        var content = UiKit.Stretch(root.Node, "Content").Node;
        var tween = root.Node.AddComponent<UIPanelTween>();
        // Leaves just the fade to this component, since the body and the title each get their own
        // Pop.
        tween.TweenEnabled = false;
        tween.AlphaTweenEnabled = true;
        tween.canvasGroup = UiKit.Group(root.Node);
        tween.BG = content;

        var body = UiKit.Rect(content, "Body", Vector2.Zero, new Vector2(1000f, 1300f)).Node;
        HomeWidgets.Pop(body, 0.3f);
        UiKit.Card(body, "Card", Vector2.Zero, new Vector2(1000f, 1300f));
        // The title hangs under Content, not Body, so the body's Pop does not carry it; it gets
        // its own with the same value to keep the two together.
        var title = UiKit.Banner(content, "Title", "每日签到", new Vector2(0f, 660f), 580f);
        HomeWidgets.Pop(title, 0.3f);

        var coin = UiKit.Rect(body, "CurCoin", new Vector2(-300f, 520f), new Vector2(300f, 90f)).Node;
        UiKit.Pill(coin, "Bg", Vector2.Zero, new Vector2(300f, 84f), UiPalette.Rgb(84, 52, 32, 220));
        UiKit.Sprite(coin, "Icon", UiSprites.Jewel, new Vector2(-110f, 2f), new Vector2(80f));
        var coinText = UiKit.Label(coin, "txt_curCoin", "0", 50, new Vector2(30f, 2f), new Vector2(200f, 70f), UiPalette.White, outline: true);

        var days = UiKit.Rect(body, "DayGroup", Vector2.Zero, new Vector2(960f, 800f)).Node;
        for (var i = 0; i < Tiles.Length; i++)
        {
            SignInDayItemBuilder.Build(days, i + 1, Tiles[i].Position, Tiles[i].Size);
        }

        var buttons = UiKit.Rect(body, "BtnGetGroup", new Vector2(0f, -500f), new Vector2(900f, 160f)).Node;
        // The caption is left empty because three children take its place side by side: the video
        // icon, the jewel and the amount.
        var ads = UiKit.Button(buttons, "btn_Ads", string.Empty, new Vector2(-220f, 0f), new Vector2(400f, 140f), UiButtonStyle.Yellow);
        UiKit.Sprite(ads.Node, "img_adReward", UiSprites.Video, new Vector2(-130f, 4f), new Vector2(84f));
        UiKit.Sprite(ads.Node, "Jewel", UiSprites.Jewel, new Vector2(-30f, 4f), new Vector2(70f));
        UiKit.Label(ads.Node, "txt_adRewardNum", "+0", 58, new Vector2(90f, 4f), new Vector2(180f, 100f), UiPalette.White, outline: true);
        UiKit.Button(buttons, "btn_Get", "领取", new Vector2(220f, 0f), new Vector2(400f, 140f), UiButtonStyle.Green);

        var wait = UiKit.Rect(body, "img_Wait", new Vector2(0f, -500f), new Vector2(760f, 150f)).Node;
        UiKit.Inset(wait, "Bg", Vector2.Zero, new Vector2(760f, 150f));
        UiKit.Label(wait, "tmp_Time", UISignInPanel.TimePrefix + "00:00:00", 46, new Vector2(0f, 0f), new Vector2(700f, 130f), UiPalette.SoftInk);
        // The buttons, this countdown and the note below share the foot of the card at y -500.
        // Only the buttons start visible, and whoever shows one has to hide the others.
        wait.SetActive(false);

        var tips = UiKit.Label(body, "txt_Tips", "五天的签到奖励都已领取，明天也来玩吧！", 44, new Vector2(0f, -500f), new Vector2(860f, 120f), UiPalette.SoftInk).Node;
        tips.SetActive(false);

        UiKit.IconButton(body, "btn_Close", UiSprites.Close, new Vector2(460f, 610f), 110f);

        var panel = root.Node.AddComponent<UISignInPanel>();
        panel.txt_curCoin = coinText;
        return root.Node;
    }
}
