/*
 * Builds the node tree of the score panel and stores in the ScorePanel component the nodes,
 * images, texts and canvas groups it drives later. Build creates the root and the component first,
 * then passes both the content node and the component to one helper per area: title, stars, lines,
 * weapon unlock, buttons and cannons. The helpers set the opening state too: lit stars at zero
 * alpha, the egg row and the cover effect inactive, the cannons at zero scale. Whatever plays the
 * panel has to start from that state.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The score panel: a dim veil, the "关卡完成!" banner with confetti cannons either side, a cream card with three
/// stars, the level name, kills, jewels (with the egg when one was found) and the next weapon's progress, and
/// below it the yellow video button and the green continue button.
/// </summary>
internal static class ScorePanelBuilder
{
    /// <summary>
    /// Height that the title and the cannons are placed from: 600 + 40 puts the ribbon at 640, and
    /// 600 - 140 puts the cannons at 460. It is not computed from the card, so moving or resizing
    /// the card means changing this number as well.
    /// </summary>
    private const float CardTop = 600f;
    /// <summary>
    /// Shared by the weapon icon, its cover and the full size given to the panel. The three have to
    /// agree, or the cover would no longer fit the icon.
    /// </summary>
    private static readonly Vector2 IconSize = new(160f);

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(ScorePanel));
        var panel = root.Node.AddComponent<ScorePanel>();
        UiKit.Dimmer(root.Node);
        var content = InterruptPanelTemplates.PopInBody(root);

        // The card is made before the rest because it is the backdrop: the title, stars and rows
        // are added after it so that they show in front.
        panel.BgImg = UiKit.Card(content, "BgImg", new Vector2(0f, 110f), new Vector2(900f, 1000f));
        BuildTitle(content, panel);
        BuildStars(content, panel);
        BuildLines(content, panel);
        BuildUnlock(content, panel);
        BuildButtons(content, panel);
        BuildCannons(content, panel);
        return root.Node;
    }

    private static void BuildTitle(Node content, ScorePanel panel)
    {
        panel.nameBg = UiKit.Glow(content, "NameBg", new Vector2(0f, CardTop + 40f), 1000f, UiPalette.Rgb(255, 236, 150, 210));
        var ribbon = UiKit.Sprite(content, "NameImg", UiSprites.Ribbon, new Vector2(0f, CardTop + 40f), new Vector2(760f, 190f));
        // Sliced drawing stretches the middle of the sprite and keeps its border parts in shape at
        // 760 by 190.
        ribbon.Type = ImageType.Sliced;
        UiKit.Label(ribbon.Node, "Title", "关卡完成!", 88, new Vector2(0f, 16f), new Vector2(560f, 120f), UiPalette.White, outline: true);
        panel.nameImg = ribbon;
    }

    /// <summary>
    /// Each call fills two panel fields, the lit star's node and the canvas group that controls its
    /// alpha. The middle star is larger (230 against 180) and sits 40 units higher than its
    /// neighbours.
    /// </summary>
    private static void BuildStars(Node content, ScorePanel panel)
    {
        (panel.goLeftStar, panel.goLeftStarCG) = Star(content, "LeftStar", new Vector2(-210f, 410f), 180f);
        (panel.goRightStar, panel.goRightStarCG) = Star(content, "RightStar", new Vector2(210f, 410f), 180f);
        (panel.goMidStar, panel.goMidStarCG) = Star(content, "MidStar", new Vector2(0f, 450f), 230f);
    }

    /// <summary>A dark star that always shows, and the lit one over it that the panel fades in when earned.</summary>
    private static (Node Star, CanvasGroup Group) Star(Node content, string name, Vector2 position, float size)
    {
        UiKit.Sprite(content, name + "Dark", UiSprites.StarDark, position, new Vector2(size));
        // Same position and size as the dark star, so at full alpha it covers it exactly. Only
        // this node is returned; the panel gets no reference to the dark one.
        var lit = UiKit.Sprite(content, "go" + name, UiSprites.StarLit, position, new Vector2(size)).Node;
        var group = UiKit.Group(lit);
        // Starts unlit: the node is active but transparent, so the alpha has to be raised, not the
        // node switched on.
        group.Alpha = 0f;
        return (lit, group);
    }

    /// <summary>
    /// Puts a canvas group on each row, so that the level name, the kills and the jewels can be
    /// faded one by one. The texts are kept as separate references because their contents change
    /// apart from the fading.
    /// </summary>
    private static void BuildLines(Node content, ScorePanel panel)
    {
        var name = UiKit.Pill(content, "LvNameBg", new Vector2(0f, 280f), new Vector2(420f, 84f), UiPalette.Banner).Node;
        panel.lvNameText = UiKit.Label(name, "LvNameText", "关卡1", 56, new Vector2(0f, 2f), new Vector2(380f, 76f), UiPalette.White, outline: true);
        panel.LvNameBg = UiKit.Group(name);

        var kills = UiKit.Inset(content, "EnemyKillBg", new Vector2(0f, 160f), new Vector2(640f, 110f)).Node;
        UiKit.Sprite(kills, "EnemyIcon", UiSprites.EnemyHead, new Vector2(-240f, 0f), new Vector2(90f));
        UiKit.Label(kills, "KillTitle", "击杀", 48, new Vector2(-110f, 0f), new Vector2(140f, 80f), UiPalette.SoftInk);
        panel.enemyKillNumText = UiKit.Label(kills, "EnemyKillNumText", "0/0", 64, new Vector2(140f, 0f), new Vector2(300f, 90f), UiPalette.Ink);
        panel.EnemyKillBg = UiKit.Group(kills);

        // This row and the egg row below have the same position and size and are alternatives. A
        // change to the place of one belongs in the other too.
        var noEgg = UiKit.Inset(content, "NoEggContent", new Vector2(0f, 30f), new Vector2(640f, 110f)).Node;
        UiKit.Sprite(noEgg, "JewelIcon", UiSprites.Jewel, new Vector2(-110f, 0f), new Vector2(96f));
        panel.curLvJewelNumText = UiKit.Label(noEgg, "CurLvJewelNumText", "+ 0", 68, new Vector2(60f, 0f), new Vector2(260f, 90f), UiPalette.Ink);
        panel.goNoEggContent = noEgg;
        panel.NoEggContent = UiKit.Group(noEgg);

        var egg = UiKit.Inset(content, "HaveEggContent", new Vector2(0f, 30f), new Vector2(640f, 110f)).Node;
        UiKit.Sprite(egg, "JewelIcon", UiSprites.Jewel, new Vector2(-220f, 0f), new Vector2(96f));
        panel.haveEggJewelNumText = UiKit.Label(egg, "HaveEggJewelNumText", "+ 0", 68, new Vector2(-40f, 0f), new Vector2(240f, 90f), UiPalette.Ink);
        UiKit.Label(egg, "Plus", "+", 64, new Vector2(120f, 0f), new Vector2(60f, 90f), UiPalette.SoftInk);
        panel.lvEggImg = UiKit.Sprite(egg, "LvEggImg", "icon-fhu-6", new Vector2(220f, 0f), new Vector2(100f));
        // The row without an egg is the default; whoever shows this one has to hide the other, or
        // the two overlap.
        egg.SetActive(false);
        panel.goHaveEggContent = egg;
        panel.HaveEggContent = UiKit.Group(egg);
    }

    /// <summary>The next weapon: its icon under a grey cover whose height is the part still locked, the tip and the percentage.</summary>
    private static void BuildUnlock(Node content, ScorePanel panel)
    {
        var block = UiKit.Inset(content, "UnlockWeaponContent", new Vector2(0f, -220f), new Vector2(760f, 320f)).Node;
        UiKit.Inset(block, "IconWell", new Vector2(-220f, 0f), new Vector2(270f, 250f), UiPalette.Rgb(255, 255, 255, 210));
        var icon = UiKit.Sprite(block, "UnlockWeaponImage", "icon-weapon-2", new Vector2(-220f, 0f), IconSize);
        // The cover hangs from the icon's upper edge: y is 160 / 2 = 80 and the pivot is at the
        // top, so at full height it spans 80 down to -80, the whole icon. At a height of 40 it
        // would span 80 to 40 and leave the lower three quarters clear.
        var cover = UiKit.Rect(icon.Node, "MaskImg", new Vector2(0f, IconSize.Y / 2f), IconSize);
        cover.Pivot = new Vector2(0.5f, 1f); // shrinks towards the top, uncovering the icon from below
        var coverImage = cover.Node.AddComponent<Image>();
        coverImage.Sprite = UiKit.AtlasSprite(content.Context, UiSprites.White);
        coverImage.Color = UiPalette.Rgb(96, 96, 112, 170);
        // Keeps the cover from taking pointer hits, as it is only decoration.
        coverImage.RaycastTarget = false;
        panel.unlockWeaponImage = icon;
        panel.maskImg = coverImage;
        // The full cover size, from which a partial height can be worked out after the cover
        // itself has been resized.
        panel.maskSizeDe = IconSize;
        var effect = UiKit.Glow(block, "MaskEff", new Vector2(-220f, 0f), 300f, UiPalette.Rgb(255, 250, 190, 200)).Node;
        effect.SetActive(false);
        panel.maskEff = effect;

        panel.unlockWeaponTipText = UiKit.Label(block, "UnlockWeaponTipText", "完成3关可解锁霰弓", 46, new Vector2(130f, 60f), new Vector2(400f, 110f), UiPalette.Ink);
        panel.unlockWeaponTipText.Wrap = true;
        panel.unlockWeaponPercent = UiKit.Label(block, "UnlockWeaponPercent", "0%", 84, new Vector2(130f, -70f), new Vector2(300f, 110f), UiPalette.Banner, outline: true);
        panel.goUnlockWeaponContent = block;
    }

    private static void BuildButtons(Node content, ScorePanel panel)
    {
        // The button positions are offsets from this holder, so both can be moved, shown or hidden
        // as one through goBtnContainer.
        var holder = UiKit.Rect(content, "BtnContainer", new Vector2(0f, -605f), new Vector2(800f, 400f)).Node;
        var ad = UiKit.Button(holder, "AdBtn", "3倍领取", new Vector2(0f, 80f), new Vector2(600f, 150f), UiButtonStyle.Yellow, 68);
        // Relies on UiKit.Button making a child named "Text" that carries a Text component; if
        // either is absent, building the panel throws here or on the next line. The caption is
        // then moved 50 units right and set to 420 wide to leave room for the video icon on the
        // left.
        var caption = ad.Node.Find("Text")!.GetComponent<Text>()!;
        caption.RectTransform.AnchoredPosition = new Vector2(50f, 4f);
        caption.RectTransform.SizeDelta = new Vector2(420f, 120f);
        UiKit.Sprite(ad.Node, "VideoIcon", UiSprites.Video, new Vector2(-200f, 4f), new Vector2(100f));
        ad.OnClick.AddListener(panel.AdBtnOnClick);
        panel.goAdBtn = ad.Node;
        panel.adBtnText = caption;
        panel.adBtnCG = UiKit.Group(ad.Node);

        var go = UiKit.Button(holder, "ContinueBtn", "继续", new Vector2(0f, -110f), new Vector2(420f, 130f), UiButtonStyle.Green, 64);
        go.OnClick.AddListener(panel.ContinueBtnOnClick);
        panel.continueBtnCG = UiKit.Group(go.Node);
        panel.goBtnContainer = holder;
    }

    /// <summary>Two party cannons by the banner, the left one mirrored, each with a burst of confetti at its mouth.</summary>
    private static void BuildCannons(Node content, ScorePanel panel)
    {
        panel.goLeftRibbonGun = Cannon(content, "LeftRibbonGun", new Vector2(-400f, CardTop - 140f));
        panel.goRightRibbonGun = Cannon(content, "RightRibbonGun", new Vector2(400f, CardTop - 140f));
    }

    /// <summary>Drawn pointing up and to the left; a scale of (-1, 1) points it to the right.</summary>
    private static Node Cannon(Node content, string name, Vector2 position)
    {
        var gun = UiKit.Rect(content, name, position, new Vector2(200f)).Node;
        var barrel = UiKit.Pill(gun, "Barrel", Vector2.Zero, new Vector2(170f, 70f), UiPalette.Rgb(240, 84, 120)).Node;
        barrel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -2.3f);
        UiKit.Pill(barrel, "Stripe", new Vector2(30f, 0f), new Vector2(26f, 70f), UiPalette.Gold);
        Vector4[] colours = [UiPalette.Gold, UiPalette.Jewel, UiPalette.Rgb(120, 220, 90), UiPalette.Rgb(255, 120, 170), UiPalette.White];
        for (var i = 0; i < 10; i++)
        {
            // Ten pieces fan out from 1.7 to 1.7 + 9 * 0.17 = 3.23 radians, about 97 to 185
            // degrees, which is from just past straight up round to the left.
            var angle = 1.7f + (i * 0.17f);
            // The distance from the mouth at (-60, 60) cycles through 50, 85 and 120, so the
            // pieces scatter instead of forming an arc. For i = 4 the angle is 2.38 and the
            // distance 85, which gives about (-121, 119).
            var at = new Vector2(-60f, 60f) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (50f + (i % 3 * 35f)));
            var bit = UiKit.Block(gun, "Confetti" + i, at, new Vector2(22f, 12f), colours[i % colours.Length]).Node;
            bit.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.7f);
        }

        // Zero scale hides the gun together with its confetti. The scale set later also decides
        // the facing, through the sign of its x.
        gun.LocalScale = Vector3.Zero;
        return gun;
    }
}
