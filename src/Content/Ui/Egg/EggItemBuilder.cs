using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// An egg slot: the card of the egg's state (stretched by its borders to a low slot), the egg (or an unknown
/// egg's shadow), the levels-to-go text on a dark pill, the selection glow and the red dot. The root is the
/// button the page names "EggItem" + its place.
/// </summary>
internal static class EggItemBuilder
{
    public static readonly Vector2 Size = new(190f, 164f);

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(EggItem));
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f);
        root.SizeDelta = Size;
        var hit = root.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);
        var body = root.Node;

        var select = UiKit.Rect(body, "SelectImg", Vector2.Zero, Size).Node;
        UiKit.Glow(select, "Glow", Vector2.Zero, 280f, UiPalette.Rgb(255, 230, 90, 255));
        UiKit.Inset(select, "Frame", Vector2.Zero, Size + new Vector2(18f), UiPalette.Gold);
        var item = new EggItem { goSelectImg = select };
        item.eggBgImg = UiKit.Sprite(body, "EggBg", UiSprites.EggSlot, Vector2.Zero, Size);
        item.eggBgImg.Type = ImageType.Sliced;
        item.eggImg = HomeWidgets.Natural(body, "EggImg", "icon-fhu-6", new Vector2(0f, 30f), 92f);

        var text = UiKit.Rect(body, "BtnContent", new Vector2(0f, -46f), new Vector2(180f, 66f)).Node;
        UiKit.Pill(text, "Bg", Vector2.Zero, new Vector2(180f, 66f), UiPalette.Rgb(30, 24, 48, 170));
        item.eggRemainLvNumText = UiKit.Label(text, "EggRemainLvNumText", EggItem.EmptyText, 30, Vector2.Zero, new Vector2(174f, 64f), UiPalette.White, outline: true);
        item.goBtnContent = text;
        item.goRedDot = HomeWidgets.RedDot(body, "RedDot", new Vector2(80f, 66f), 42f);

        // The item registers its red dot when it is created, so the dot must exist first.
        root.Node.AddComponent(item);
        var button = root.Node.AddComponent<UIButtonTween>();
        button.TargetGraphic = item.eggBgImg;
        button.OnClick.AddListener(item.SelectClick);
        return root.Node;
    }
}
