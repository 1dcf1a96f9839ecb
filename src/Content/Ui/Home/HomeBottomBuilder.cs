/*
 * Lays out the home screen's bottom bar and fills a BottomPage with its controls. Build walks the
 * Buttons table, has PageButton make the button, item, lock and flash of each entry, and stores
 * them in the page's matching fields. The page object is created first but attached to the bar
 * only after the tree is complete, and the click handlers are bound after that. The table's order
 * matters: itemList follows it, and the handlers are bound by index.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The bottom bar: the egg, skin, pet and skill page buttons (each with its red dot, its lock and the lock's
/// unlock flash) around the round toggle in the middle. It starts below the screen.
/// </summary>
internal static class HomeBottomBuilder
{
    /// <summary>
    /// The order is egg, skin, pet, skill, the same as HomePanelBuilder's pageList. The name is the
    /// prefix of the node names, such as EggBtn, EggRedDot and EggBtnLock, and also selects the
    /// case in Build, so renaming an entry touches all of these.
    /// </summary>
    private static readonly (string Name, string Caption, string Icon, float X)[] Buttons =
    [
        ("Egg", "孵化", "icon-fhu-6", -430f),
        ("Skin", "恐龙", "icon-skin-1", -215f),
        ("Pet", "宠物", "icon-pet-1-1", 215f),
        ("Skill", "技能", "icon-skill-1", 430f),
    ];

    public static BottomPage Build(Node parent)
    {
        var bar = UiKit.Rect(parent, "BottomPage", new Vector2(0f, HomePanel.BottomHiddenY), new Vector2(1080f, 700f));
        // The container's lower edge meets the bar's: -230 less half of 240 is -350, and the bar
        // is 700 high.
        var container = UiKit.Rect(bar.Node, "BtnContainer", new Vector2(0f, -230f), new Vector2(1080f, 240f));
        UiKit.Pill(container.Node, "Shelf", new Vector2(0f, -30f), new Vector2(1060f, 150f), UiPalette.Rgb(30, 24, 48, 150));
        var page = new BottomPage();
        var buttons = new Button[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, caption, icon, x) = Buttons[i];
            var (button, item, lockNode, effect) = PageButton(container.Node, name, caption, icon, x);
            buttons[i] = button;
            page.itemList.Add(item);
            switch (name)
            {
                case "Egg":
                    (page.goEggBtn, page.goEggBtnLock, page.psEggBtnLock) = (button, lockNode, effect);
                    HomeWidgets.Hand(button.Node, "EggTipHand", new Vector2(40f, 90f));
                    break;
                case "Skin":
                    (page.goSkinBtn, page.goSkinBtnLock, page.psSkinBtnLock) = (button, lockNode, effect);
                    break;
                case "Pet":
                    (page.goPetBtn, page.goPetBtnLock, page.psPetBtnLock) = (button, lockNode, effect);
                    break;
                // Skill lands here, and so would any entry with a new name, overwriting the skill
                // fields. A further page needs its own case and its own listener below.
                default:
                    (page.goSkillBtn, page.goSkillBtnLock, page.psSkillBtnLock) = (button, lockNode, effect);
                    break;
            }
        }

        // The shop button fills the gap in the middle: it spans -95 to 95, and the skin and pet
        // buttons begin at 115 on either side.
        var shop = UiKit.Button(container.Node, "ShopBtn", string.Empty, new Vector2(0f, 0f), new Vector2(190f), UiButtonStyle.Green);
        UiKit.Sprite(shop.Node, "Icon", UiSprites.JewelPileBig, new Vector2(0f, 16f), new Vector2(120f));
        UiKit.Label(shop.Node, "Text", "商店", 40, new Vector2(0f, -62f), new Vector2(170f, 54f), UiPalette.White, outline: true);
        page.goShopBtn = shop;

        // The bar registers its buttons' dots when it is created, so it goes on once the dots exist.
        bar.Node.AddComponent(page);
        shop.OnClick.AddListener(page.ShopPageOnClick);
        // The indexes follow the Buttons table; reordering it without changing these four lines
        // would open the wrong pages.
        buttons[0].OnClick.AddListener(page.EggPageOnClick);
        buttons[1].OnClick.AddListener(page.SkinPageOnClick);
        buttons[2].OnClick.AddListener(page.PetPageOnClick);
        buttons[3].OnClick.AddListener(page.SkillPageOnClick);
        return page;
    }

    /// <summary>
    /// Makes one page button with its lock and flash and returns the parts for Build to assign. The
    /// lock and the flash are siblings of the button with the same x and y, so moving the button
    /// means moving all three.
    /// </summary>
    private static (Button Button, BottomItem Item, Node Lock, Node Effect) PageButton(Node parent, string name, string caption, string icon, float x)
    {
        var rect = UiKit.Rect(parent, name + "Btn", new Vector2(x, -10f), new Vector2(200f, 176f));
        // The transparent image covers the full 200 by 176 area and takes the press, while the
        // visible picture is a separate child.
        var hit = rect.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(parent.Context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);
        var item = new BottomItem
        {
            btnImg = UiKit.Sprite(rect.Node, "BtnImg", BottomItem.RestSprite, Vector2.Zero, new Vector2(200f, 176f)),
        };
        item.iconImg = HomeWidgets.Natural(rect.Node, "Icon", icon, new Vector2(0f, 18f), 118f);
        item.btnText = UiKit.Label(rect.Node, "Text", caption, 42, new Vector2(0f, -58f), new Vector2(180f, 54f), UiPalette.White, outline: true);
        HomeWidgets.RedDot(rect.Node, name + "RedDot", new Vector2(78f, 66f));

        // The lock is the button's sibling drawn over it, so a press on a locked button reaches no button.
        var lockNode = UiKit.Rect(parent, name + "BtnLock", new Vector2(x, -10f), new Vector2(200f, 176f)).Node;
        var veil = lockNode.AddComponent<Image>();
        veil.Sprite = UiKit.AtlasSprite(parent.Context, UiSprites.CardDark);
        veil.Type = ImageType.Sliced;
        veil.Color = new Vector4(1f, 1f, 1f, 0.82f);
        UiKit.Sprite(lockNode, "LockIcon", UiSprites.Lock, new Vector2(0f, 6f), new Vector2(86f));
        var effect = UiKit.Glow(parent, name + "BtnLockPs", new Vector2(x, -10f), 300f, UiPalette.Rgb(255, 240, 160, 220)).Node;
        // The unlock flash swells and shrinks away again.
        var flash = HomeWidgets.Pop(effect, 0.35f);
        flash.end = new Vector3(1.3f, 1.3f, 1f);
        flash.loopTimes = 2;
        flash.looptype = LoopType.Yoyo;
        flash.easeType = Ease.OutSine;
        effect.SetActive(false);

        var button = rect.Node.AddComponent<UIButtonTween>();
        // Press feedback goes to the visible picture, since the image on the button's own node is
        // transparent.
        button.TargetGraphic = item.btnImg;
        // Attached once its picture, icon and caption are set, so the item is complete when it
        // joins the node.
        rect.Node.AddComponent(item);
        return (button, item, lockNode, effect);
    }
}
