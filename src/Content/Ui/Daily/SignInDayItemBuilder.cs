using System.Globalization;
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A day tile: a cream card (gold while it is today's), a glow behind the reward by its size, the reward's icon
/// over its amount, the "day N" ribbon on top (blue, gold for today), the taken veil with its tick, and a
/// sparkle shown once the opening animation has passed the tile.
/// </summary>
internal static class SignInDayItemBuilder
{
    public static void Build(Node parent, int day, Vector2 position, Vector2 size)
    {
        var tile = UiKit.Rect(parent, "Day" + day.ToString(CultureInfo.InvariantCulture), position, size).Node;
        HomeWidgets.Pop(tile, 0.24f);
        UiKit.Card(tile, "bg_CanNotGet", Vector2.Zero, size);
        var canGet = UiKit.Card(tile, "bg_CanGet", Vector2.Zero, size, UiPalette.Rgb(255, 214, 96)).Node;
        UiKit.Inset(canGet, "Inner", Vector2.Zero, size - new Vector2(28f, 28f), UiPalette.Rgb(255, 240, 190));

        // The layout keeps the tile's own sign button unpressable: only the panel's buttons pay.
        UiKit.Rect(canGet, "btn_SignIn", Vector2.Zero, size).Node.AddComponent<Button>();

        var effect = UiKit.Rect(tile, "Effect", new Vector2(0f, 10f), size).Node;
        UiKit.Glow(effect, "tx_glow_day1", Vector2.Zero, 220f, UiPalette.Rgb(140, 220, 255, 200));
        UiKit.Glow(effect, "tx_glow_day2", Vector2.Zero, 250f, UiPalette.Rgb(120, 200, 255, 230));
        UiKit.Glow(effect, "tx_glow_day4", Vector2.Zero, 280f, UiPalette.Rgb(255, 220, 120, 240));
        UiKit.Glow(effect, "tx_glow_day5", Vector2.Zero, 320f, UiPalette.Rgb(255, 180, 240, 255));

        var info = UiKit.Rect(tile, "RewardInfo", Vector2.Zero, size).Node;
        UiKit.Sprite(info, "img_Icon", UiSprites.Jewel, new Vector2(0f, 20f), new Vector2(170f));
        UiKit.Pill(info, "img_Numbg", new Vector2(0f, -120f), new Vector2(Math.Min(size.X - 30f, 300f), 70f), UiPalette.Rgb(84, 52, 32, 200));
        UiKit.Label(info, "txt_Num", string.Empty, 46, new Vector2(0f, -118f), new Vector2(Math.Min(size.X - 50f, 280f), 62f), UiPalette.White, outline: true);

        var ribbon = UiKit.Rect(tile, "DayIndex", new Vector2(0f, (size.Y / 2f) - 10f), new Vector2(210f, 70f)).Node;
        UiKit.Sprite(ribbon, "img_DayIndex", UiSprites.ButtonBlue, Vector2.Zero, new Vector2(210f, 70f)).Type = ImageType.Sliced;
        var dayText = UiKit.Label(ribbon, "Text", string.Empty, 42, new Vector2(0f, 2f), new Vector2(190f, 60f), UiPalette.White, outline: true);
        Game.LocalizedText.Set(dayText, "第{0}天", day);

        var taken = UiKit.Rect(tile, "bg_HaveGot", Vector2.Zero, size).Node;
        UiKit.Inset(taken, "Veil", Vector2.Zero, size, UiPalette.Rgb(40, 30, 24, 150));
        UiKit.Sprite(taken, "Tick", UiSprites.Check, new Vector2(0f, 10f), new Vector2(130f));
        UiKit.Label(taken, "Text", "已领取", 44, new Vector2(0f, -118f), new Vector2(260f, 60f), UiPalette.White, outline: true);

        var sparkle = UiKit.Sprite(tile, "SelectEffect", UiSprites.StarLit, new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 40f), new Vector2(64f)).Node;
        sparkle.SetActive(false);

        var item = tile.AddComponent<SignInDayItem>();
        item.dayIndex = day;
        item.trans_effect = sparkle;
        item.sp_CanGetDayBg = UiKit.AtlasSprite(parent.Context, UiSprites.ButtonYellow);
    }
}
