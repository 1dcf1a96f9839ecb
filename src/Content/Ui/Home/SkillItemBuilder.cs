using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// A skill item: a blue card with the skill's icon on the left, its name and its price with a jewel (or how it
/// is obtained) on the right, the selected glow, the equipped tick, the lock and the red dot.
/// </summary>
internal static class SkillItemBuilder
{
    private static readonly Vector2 Size = new(320f, 230f);

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(SkillItem));
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f);
        root.SizeDelta = Size;
        var body = UiKit.Rect(root.Node, "Body", Vector2.Zero, Size).Node;
        var hit = root.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);

        var item = new SkillItem
        {
            goSelectImg = UiKit.Glow(body, "SelectImg", Vector2.Zero, 420f, UiPalette.Rgb(255, 230, 90, 255)).Node,
        };
        var card = UiKit.Rect(body, "Bg", Vector2.Zero, Size).Node;
        var bg = card.AddComponent<Image>();
        bg.Sprite = UiKit.AtlasSprite(context, UiSprites.CardBlue);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        item.skillImg = HomeWidgets.Natural(body, "SkillImg", "icon-skill-1", new Vector2(-80f, 10f), 130f);
        item.skillTitleText = UiKit.Label(body, "SkillTitleText", string.Empty, 40, new Vector2(66f, 44f), new Vector2(160f, 56f), UiPalette.White, outline: true);

        var unlocked = UiKit.Rect(body, "UnlockContainer", Vector2.Zero, Size).Node;
        item.skillNameText = UiKit.Label(unlocked, "SkillNameText", string.Empty, 32, new Vector2(70f, -30f), new Vector2(170f, 48f), UiPalette.White, outline: true);
        item.goUnlockContainer = unlocked;

        var locked = UiKit.Rect(body, "LockContainer", Vector2.Zero, Size).Node;
        UiKit.Sprite(locked, "LockImg", UiSprites.Lock, new Vector2(-128f, 78f), new Vector2(54f));
        var price = UiKit.Rect(locked, "BtnContent", new Vector2(70f, -40f), new Vector2(170f, 54f)).Node;
        UiKit.Pill(price, "Bg", Vector2.Zero, new Vector2(170f, 54f), UiPalette.Rgb(30, 24, 48, 170));
        UiKit.Sprite(price, "Jewel", UiSprites.Jewel, new Vector2(-56f, 2f), new Vector2(50f));
        item.skillCostNum = UiKit.Label(price, "SkillCostNum", "0", 36, new Vector2(20f, 2f), new Vector2(120f, 48f), UiPalette.White, outline: true);
        item.goBtnContent = price;

        // Off until a price shows: a skill from the sign-in calendar shows only its tip.
        price.SetActive(false);
        item.tipText = UiKit.Label(locked, "TipText", string.Empty, 32, new Vector2(70f, -40f), new Vector2(180f, 48f), UiPalette.White, outline: true);
        item.goLockContainer = locked;

        item.goEquipImg = UiKit.Sprite(body, "EquipImg", UiSprites.Check, new Vector2(138f, 94f), new Vector2(48f)).Node;
        item.goRedDot = HomeWidgets.RedDot(body, "RedDot", new Vector2(146f, 102f), 44f);

        // The item registers its red dot when it is created; the root is the button (named "SkillItem" + id by the page).
        root.Node.AddComponent(item);
        var button = root.Node.AddComponent<UIButtonTween>();
        button.TargetGraphic = bg;
        button.OnClick.AddListener(item.SelectClick);
        return root.Node;
    }
}
