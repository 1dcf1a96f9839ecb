using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A skin item: the quality card with the skin's picture (or a black shadow and a question mark for a locked
/// legendary one), the name, the price with a jewel or how it is obtained, the selected glow, the worn tick and the red dot.
/// The body is laid out at the card sprite's natural 200 x 240 and shown a little smaller.
/// </summary>
internal static class SkinItemBuilder
{
    private const float BodyScale = 0.96f;

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(SkinItem));
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f);
        root.SizeDelta = new Vector2(200f, 240f) * BodyScale;
        var body = UiKit.Rect(root.Node, "Body", Vector2.Zero, new Vector2(200f, 240f)).Node;
        body.LocalScale = new Vector3(BodyScale, BodyScale, 1f);
        var hit = root.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);

        var item = new SkinItem
        {
            goSelectImg = UiKit.Glow(body, "SelectImg", Vector2.Zero, 300f, UiPalette.Rgb(255, 230, 90, 255)).Node,
            skinBgImg = UiKit.Sprite(body, "SkinBg", UiSprites.CardNormal, Vector2.Zero, new Vector2(200f, 240f)),
        };
        item.skinImg = HomeWidgets.Natural(body, "SkinImg", "icon-skin-1", new Vector2(0f, 8f), 140f);
        item.shadowImg = HomeWidgets.Natural(body, "ShadowImg", "icon-skin-1", new Vector2(0f, 8f), 140f);
        item.shadowImg.Node.SetActive(false);
        item.goQuestionImg = UiKit.Label(body, "QuestionImg", "?", 110, new Vector2(0f, 8f), new Vector2(120f, 130f), UiPalette.White, outline: true).Node;
        item.goQuestionImg.SetActive(false);
        item.skinTitleText = UiKit.Label(body, "SkinTitleText", string.Empty, 30, new Vector2(0f, 90f), new Vector2(176f, 40f), UiPalette.White, outline: true);

        var unlocked = UiKit.Rect(body, "UnlockContainer", Vector2.Zero, new Vector2(200f, 240f)).Node;
        item.skinNameText = UiKit.Label(unlocked, "SkinNameText", string.Empty, 32, new Vector2(0f, -94f), new Vector2(180f, 44f), UiPalette.White, outline: true);
        item.goUnlockContainer = unlocked;

        var locked = UiKit.Rect(body, "LockContainer", Vector2.Zero, new Vector2(200f, 240f)).Node;
        item.goLockImg = UiKit.Sprite(locked, "LockImg", UiSprites.Lock, new Vector2(-70f, 44f), new Vector2(48f)).Node;
        var price = UiKit.Rect(locked, "BtnContent", new Vector2(0f, -94f), new Vector2(190f, 50f)).Node;
        UiKit.Pill(price, "Bg", Vector2.Zero, new Vector2(184f, 50f), UiPalette.Rgb(30, 24, 48, 170));
        item.skinCostNum = UiKit.Label(price, "SkinCostNum", "0", 36, new Vector2(18f, 2f), new Vector2(130f, 46f), UiPalette.White, outline: true);

        // The jewel belongs to the price: an egg skin shows its tip on the plain pill.
        UiKit.Sprite(item.skinCostNum.Node, "Jewel", UiSprites.Jewel, new Vector2(-80f, 0f), new Vector2(50f));
        item.goBtnContent = price;
        item.tipText = UiKit.Label(locked, "TipText", string.Empty, 32, new Vector2(0f, -94f), new Vector2(190f, 46f), UiPalette.White, outline: true);
        item.goLockContainer = locked;

        item.goEquipImg = UiKit.Sprite(body, "EquipImg", UiSprites.Check, new Vector2(70f, 44f), new Vector2(52f)).Node;
        item.goRedDot = HomeWidgets.RedDot(body, "RedDot", new Vector2(92f, 114f), 40f);

        // The item registers its red dot when it is created, so it goes on once the dot exists. The root is the
        // button (named "SkinItem" + id by the page): the selection's growth follows the press's bounce and wins.
        root.Node.AddComponent(item);
        var button = root.Node.AddComponent<UIButtonTween>();
        button.TargetGraphic = item.skinBgImg;
        button.OnClick.AddListener(item.SelectClick);
        return root.Node;
    }
}
