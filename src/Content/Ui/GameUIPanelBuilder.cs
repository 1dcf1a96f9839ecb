/*
 * Builds the node tree of the in-level HUD and fills the fields of its GameUIPanel with the nodes,
 * labels and images the panel works with. Build adds the component first, then passes it to one
 * helper per area, and each helper both creates its nodes and stores them in the panel. Children
 * are added from back to front, so the order of the calls also decides what covers what. Parts are
 * anchored to a screen edge or corner, and their offsets count from there.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The in-level HUD: a top bar (pause button left, the level banner over the kill bar with its percentage and
/// spark, the jewel counter right), the two weapon slots bottom right, the joystick picture and the guide hint.
/// Only the buttons take touches; everything else lets them through to the joystick below.
/// </summary>
internal static class GameUIPanelBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The damage number layer comes first, so the rest of the HUD is drawn over it. The jewel item
    /// container comes last and lies over the top bar, including the jewel counter.
    /// </summary>
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(GameUIPanel));
        var panel = root.Node.AddComponent<GameUIPanel>();

        DamageNumberTemplates.BuildLayer(root.Node);
        BuildGuide(root.Node, panel);
        BuildFakeJoystick(root.Node, panel);
        BuildWeaponSlots(root.Node, panel);
        var top = UiKit.Stretch(root.Node, "TopContainer").Node;
        panel.goTopContainer = top;
        BuildHomeButton(top, panel);
        BuildLevelBar(top, panel);
        BuildJewelCounter(top, panel);
        panel.goJewelItemContainer = UiKit.Stretch(root.Node, "JewelItemContainer").Node;
        return root.Node;
    }

    /// <summary>
    /// The panel gets two nodes here: homeBtn is the holder fixed to the top-left corner, goHomeBtn
    /// the button centred inside it. Hiding the holder hides both, while moving or scaling the
    /// button leaves the holder's place alone.
    /// </summary>
    private static void BuildHomeButton(Node top, GameUIPanel panel)
    {
        var rect = UiKit.Anchored(top, "HomeBtnHolder", new Vector2(0f, 1f), new Vector2(100f, -110f), new Vector2(130f));
        var button = UiKit.Button(rect.Node, "HomeBtn", string.Empty, Vector2.Zero, new Vector2(124f), UiButtonStyle.Yellow);
        UiKit.Sprite(button.Node, "Icon", UiSprites.Pause, new Vector2(0f, 2f), new Vector2(78f));
        button.OnClick.AddListener(panel.HomeBtnOnClick);
        panel.goHomeBtn = button.Node;
        panel.homeBtn = rect.Node;
    }

    private static void BuildLevelBar(Node top, GameUIPanel panel)
    {
        var banner = UiKit.Anchored(top, "LevelBg", Top, new Vector2(0f, -92f), new Vector2(400f, 110f));
        var ribbon = banner.Node.AddComponent<Image>();
        ribbon.Sprite = UiKit.AtlasSprite(top.Context, UiSprites.Ribbon);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        panel.levelBgGo = banner.Node;
        // The name is a sibling of the ribbon, not its child, and has a group of its own, so the
        // panel can change the text and the ribbon separately. It is added after the ribbon to be
        // drawn on top of it.
        var name = UiKit.Label(top, "LvNameText", "关卡1", 54, new Vector2(0f, 0f), new Vector2(300f, 80f), UiPalette.White, outline: true);
        var nameRect = name.RectTransform;
        nameRect.AnchorMin = nameRect.AnchorMax = Top;
        nameRect.AnchoredPosition = new Vector2(0f, -86f);
        panel.lvNameText = name;
        panel.levelTxtCG = UiKit.Group(name.Node);

        // The bar is 16 wider than BarWidth, which leaves 8 at each end. It is created at zero and
        // then anchored to the top, because the offset of (20, -196) only has its meaning from
        // that anchor.
        var bar = UiKit.ProgressBar(top, "EnemyNumChange", Vector2.Zero, new Vector2(GameUIPanel.BarWidth + 16f, 46f), UiPalette.BarFill);
        var barRect = bar.Node.GetComponent<RectTransform>()!;
        barRect.AnchorMin = barRect.AnchorMax = Top;
        barRect.AnchoredPosition = new Vector2(20f, -196f);
        panel.enemyNumChange = bar;
        panel.sliderGo = bar.Node;
        // The spark is a child of the bar and starts at the left end of the BarWidth stretch, 8
        // inside the bar's outer edge. It stays hidden until it is switched on through
        // goEnemyNumChangePS.
        var spark = UiKit.Rect(bar.Node, "EnemyNumChangePS", new Vector2(-GameUIPanel.BarWidth / 2f, 3f), new Vector2(90f)).Node;
        UiKit.Glow(spark, "Glow", Vector2.Zero, 96f, UiPalette.Rgb(255, 250, 200, 230));
        UiKit.Disc(spark, "Core", Vector2.Zero, 26f, UiPalette.White);
        spark.SetActive(false);
        panel.goEnemyNumChangePS = spark;

        var icon = UiKit.Sprite(top, "SliderIcon", UiSprites.EnemyHead, Vector2.Zero, new Vector2(96f));
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = Top;
        // The bar's centre is shifted 20 to the right, so its left edge lies at 12 - BarWidth / 2.
        // The icon's centre is 22 left of that edge, and with a half width of 48 it covers the
        // first 26 units of the bar. Change the bar's offset and this one together.
        icon.RectTransform.AnchoredPosition = new Vector2(-GameUIPanel.BarWidth / 2f - 10f, -194f);
        panel.sliderIcon = icon.Node;

        var percent = UiKit.Label(top, "EnemyPercentNum", "0%", 40, Vector2.Zero, new Vector2(220f, 60f), UiPalette.White, outline: true);
        percent.RectTransform.AnchorMin = percent.RectTransform.AnchorMax = Top;
        percent.RectTransform.AnchoredPosition = new Vector2(20f, -194f);
        panel.enemyPercentNum = percent;
        panel.sliderTxt = UiKit.Group(percent.Node);
    }

    /// <summary>
    /// The counter hangs from the top-right corner, so its offsets are negative. The icon's left
    /// edge is at -94 - 48 = -142 while the pill ends at -115, so the jewel sticks out 27 past the
    /// pill.
    /// </summary>
    private static void BuildJewelCounter(Node top, GameUIPanel panel)
    {
        var group = UiKit.Anchored(top, "JewelGo", new Vector2(1f, 1f), new Vector2(-150f, -110f), new Vector2(230f, 84f)).Node;
        UiKit.Pill(group, "Bg", Vector2.Zero, new Vector2(230f, 76f), UiPalette.Rgb(30, 24, 48, 170));
        panel.goCurLvJewelIcon = UiKit.Sprite(group, "CurLvJewelIcon", UiSprites.Jewel, new Vector2(-94f, 2f), new Vector2(96f)).Node;
        panel.curLvJewelText = UiKit.Label(group, "CurLvJewelText", "0", 52, new Vector2(24f, 2f), new Vector2(150f, 70f), UiPalette.White, outline: true);
        panel.jewelGo = group;
    }

    /// <summary>Slot frames sit in a holder at the bottom-right corner; the panel places them from its top-right corner.</summary>
    private static void BuildWeaponSlots(Node root, GameUIPanel panel)
    {
        // With its pivot in the middle, the holder reaches from 150 to 710 above the screen's
        // bottom (430 plus or minus 280). Slot offsets count down from its top: slot 2 sits at 710
        // - 168 = 542 and slot 1 at 710 - 372 = 338. They are 204 apart, which leaves 34 between
        // two frames of 170.
        var holder = UiKit.Anchored(root, "WeaponSlots", new Vector2(1f, 0f), new Vector2(-150f, 430f), new Vector2(300f, 560f));
        holder.Pivot = new Vector2(0.5f, 0.5f);
        var (slot2, button2, icon2, mask2, select2) = Slot(holder.Node, 2, new Vector2(-96f, -168f));
        var (slot1, button1, icon1, mask1, select1) = Slot(holder.Node, 1, new Vector2(-116f, -372f));
        button1.OnClick.AddListener(panel.WeaponBtn1OnClick);
        button2.OnClick.AddListener(panel.WeaponBtn2OnClick);
        panel.goWeaponSlot1 = slot1;
        panel.goWeaponSlot2 = slot2;
        panel.goWeaponBtn1 = button1.Node;
        panel.goWeaponBtn2 = button2.Node;
        panel.weaponBtn1Img = icon1;
        panel.weaponBtn2Img = icon2;
        panel.goWeaponSlot1Mask = mask1;
        panel.goWeaponSlot2Mask = mask2;
        panel.goWeaponSelect1 = select1;
        panel.goWeaponSelect2 = select2;
        icon1.Sprite = UiKit.AtlasSprite(root.Context, "icon-weapon-1");
        // The bullet count hangs on the slot, not on the button, and is added after the mask, so
        // the mask does not darken it.
        panel.weapon2RemainBulletsText = UiKit.Label(slot2, "Weapon2RemainBulletsText", "0", 40, new Vector2(0f, -62f), new Vector2(150f, 54f), UiPalette.White, outline: true);
        slot2.SetActive(false); // until a weapon is picked up
    }

    /// <summary>
    /// Builds one slot from back to front: selection glow, white rim, button with its icon, dark
    /// mask. The rim shows 9 around the button (166 against 148) and the glow reaches 37 past the
    /// rim. The index goes into the node names and the sprite name, so each index used needs an
    /// "icon-weapon-" sprite. Mask and glow are left active here.
    /// </summary>
    private static (Node Slot, Button Button, Image Icon, Node Mask, Node Select) Slot(Node holder, int index, Vector2 position)
    {
        var slot = UiKit.Anchored(holder, "WeaponSlot" + index, new Vector2(1f, 1f), position, new Vector2(170f));
        var select = UiKit.Glow(slot.Node, "WeaponSelect" + index, Vector2.Zero, 240f, UiPalette.Rgb(255, 220, 80, 220)).Node;
        UiKit.Disc(slot.Node, "Rim", Vector2.Zero, 166f, UiPalette.Rgb(255, 255, 255, 235));
        var button = UiKit.Button(slot.Node, "WeaponBtn" + index, string.Empty, Vector2.Zero, new Vector2(148f), UiButtonStyle.Blue);
        var icon = UiKit.Sprite(button.Node, "WeaponBtn" + index + "Img", "icon-weapon-" + index, new Vector2(0f, 4f), new Vector2(120f));
        var mask = UiKit.Disc(slot.Node, "WeaponSlot" + index + "Mask", Vector2.Zero, 166f, UiPalette.Rgb(20, 20, 40, 110)).Node;
        return (slot.Node, button, icon, mask, select);
    }

    /// <summary>
    /// A picture of a stick made of three centred discs, with no input code attached. It starts
    /// hidden and is shown through goFakeJoyStick.
    /// </summary>
    private static void BuildFakeJoystick(Node root, GameUIPanel panel)
    {
        var stick = UiKit.Anchored(root, "FakeJoyStick", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(280f)).Node;
        UiKit.Disc(stick, "Ring", Vector2.Zero, 280f, UiPalette.Rgb(255, 255, 255, 70));
        UiKit.Disc(stick, "RingInner", Vector2.Zero, 250f, UiPalette.Rgb(30, 40, 70, 60));
        UiKit.Disc(stick, "Knob", Vector2.Zero, 130f, UiPalette.Rgb(255, 255, 255, 200));
        stick.SetActive(false);
        panel.goFakeJoyStick = stick;
    }

    /// <summary>Before the first touch: a hand sliding over a ring and the hint to hold and drag.</summary>
    private static void BuildGuide(Node root, GameUIPanel panel)
    {
        var guide = UiKit.Anchored(root, "GuideTips", new Vector2(0.5f, 0f), new Vector2(0f, 480f), new Vector2(700f, 420f)).Node;
        UiKit.Disc(guide, "Track", new Vector2(0f, 40f), 260f, UiPalette.Rgb(255, 255, 255, 60));
        var hand = UiKit.Sprite(guide, "Hand", UiSprites.Hand, new Vector2(-80f, 10f), new Vector2(150f));
        // The hand goes from x -80 to 80 in 0.9 seconds and back again, 1.8 seconds for a full
        // round. The loop count of -1 repeats it without end. The guide itself starts active,
        // unlike the joystick picture, so it shows until it is switched off through goGuideTips.
        hand.RectTransform.DOAnchorPosX(80f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var pill = UiKit.Pill(guide, "TipBg", new Vector2(0f, -150f), new Vector2(560f, 100f), UiPalette.Rgb(30, 24, 48, 170));
        UiKit.Label(pill.Node, "TipText", "按住拖动开始", 56, Vector2.Zero, new Vector2(520f, 90f), UiPalette.White, outline: true);
        panel.goGuideTips = guide;
    }
}
