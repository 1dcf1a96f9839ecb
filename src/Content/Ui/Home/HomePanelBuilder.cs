using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The home screen: the egg, skin, pet and skill pages (built by their own builders), the top bar with the jewels, the
/// level name, the settings and page-close buttons and the level strip, the bottom bar and the left column.
/// Only buttons take touches; the middle lets every press through to the joystick, so the first drag plays.
/// The bars start off-screen and slide in when the panel shows.
/// </summary>
internal static class HomePanelBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(HomePanel));
        var panel = root.Node.AddComponent<HomePanel>();
        var egg = EggPageBuilder.Build(root.Node);
        var skin = SkinPageBuilder.Build(root.Node);
        var pet = PetPageBuilder.Build(root.Node);
        var skill = SkillPageBuilder.Build(root.Node);
        panel.pageList.AddRange([egg, skin, pet, skill]);
        panel.topPage = BuildTop(root.Node);
        panel.bottomPage = HomeBottomBuilder.Build(root.Node);
        panel.leftPage = HomeLeftBuilder.Build(root.Node);
        return root.Node;
    }

    private static TopPage BuildTop(Node parent)
    {
        var bar = UiKit.Rect(parent, "TopPage", new Vector2(0f, HomePanel.TopHiddenY), new Vector2(1080f, 260f));
        var top = bar.Node.AddComponent<TopPage>();

        var jewel = UiKit.Button(bar.Node, "JewelBtn", string.Empty, new Vector2(-340f, -40f), new Vector2(300f, 92f), UiButtonStyle.Blue);
        HomeWidgets.Wire(jewel, top.JewelOnClick);
        UiKit.Sprite(jewel.Node, "JewelIcon", UiSprites.Jewel, new Vector2(-110f, 4f), new Vector2(100f));
        top.curJewelText = UiKit.Label(jewel.Node, "CurJewelText", "0", 56, new Vector2(30f, 4f), new Vector2(200f, 76f), UiPalette.White, outline: true);
        top.reduceTip = UiKit.Label(jewel.Node, "ReduceTip", string.Empty, 44, new Vector2(30f, -80f), new Vector2(200f, 60f), UiPalette.Rgb(255, 86, 74), outline: true).Node;

        var name = UiKit.Rect(bar.Node, "LvName", new Vector2(40f, -40f), new Vector2(300f, 96f));
        var ribbon = name.Node.AddComponent<Image>();
        ribbon.Sprite = UiKit.AtlasSprite(parent.Context, UiSprites.Ribbon);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        top.lvNameText = UiKit.Label(name.Node, "LvNameText", "关卡1", 52, new Vector2(0f, 4f), new Vector2(240f, 76f), UiPalette.White, outline: true);
        top.goLvName = name.Node;

        var setting = UiKit.Button(bar.Node, "SettingBtn", "设置", new Vector2(420f, -40f), new Vector2(150f, 100f), UiButtonStyle.Yellow, 44);
        top.goSettingBtn = HomeWidgets.Wire(setting, top.SettingOnClick);

        var close = UiKit.Rect(bar.Node, "PageCloseContainer", new Vector2(420f, -40f), new Vector2(120f));
        var closeBtn = UiKit.IconButton(close.Node, "PageCloseBtn", UiSprites.Close, Vector2.Zero, 110f);
        HomeWidgets.Wire(closeBtn, top.PageCloseOnClick);
        HomeWidgets.Pop(close.Node);
        top.goPageCloseContainer = close.Node;

        top.goLvTip = BuildStrip(bar.Node);
        return top;
    }

    /// <summary>The level strip under the top bar: the two maps at its ends, a marker per level and award icons above.</summary>
    private static Node BuildStrip(Node parent)
    {
        var strip = UiKit.Rect(parent, "LvTipsGo", new Vector2(0f, -250f), new Vector2(1000f, 240f));
        var tips = new LvTipsGo();
        UiKit.Pill(strip.Node, "Backing", new Vector2(0f, -10f), new Vector2(1000f, 200f), UiPalette.Rgb(30, 24, 48, 120));
        UiKit.Pill(strip.Node, "Track", new Vector2(0f, -30f), new Vector2(720f, 18f), UiPalette.Rgb(255, 248, 232, 200));
        // The level numbers under the maps, clear of the map pictures.
        tips.leftMapImg = HomeWidgets.Natural(strip.Node, "LeftMap", "map-yellow", new Vector2(-430f, 4f), 110f);
        tips.rightMapImg = HomeWidgets.Natural(strip.Node, "RightMap", "map-white", new Vector2(430f, 4f), 110f);
        tips.leftLv = UiKit.Label(strip.Node, "LeftLv", "1", 36, new Vector2(-430f, -84f), new Vector2(120f, 44f), UiPalette.White, outline: true);
        tips.rightLv = UiKit.Label(strip.Node, "RightLv", "11", 36, new Vector2(430f, -84f), new Vector2(120f, 44f), UiPalette.White, outline: true);
        for (var i = 0; i < LvTipsGo.BlockSize; i++)
        {
            var x = -333f + (i * 74f);
            tips.lvItems.Add(LevelMarker(strip.Node, i, new Vector2(x, -30f)));
            tips.awardItems.Add(AwardItem(strip.Node, i, new Vector2(x, 48f)));
        }

        strip.Node.AddComponent(tips);
        return strip.Node;
    }

    /// <summary>A level's dot: [0] the current level, [1] passed, [2] the current level without award, over a plain dot.</summary>
    private static Node LevelMarker(Node parent, int index, Vector2 position)
    {
        var item = UiKit.Rect(parent, "LvItem" + (index + 1), position, new Vector2(56f, LvTipsGo.PlainHeight));
        UiKit.Disc(item.Node, "Current", Vector2.Zero, 62f, UiPalette.Rgb(255, 140, 48)).Node.SetActive(false);
        var passed = UiKit.Disc(item.Node, "Passed", Vector2.Zero, 50f, UiPalette.Rgb(96, 204, 72)).Node;
        UiKit.Sprite(passed, "Check", UiSprites.Check, Vector2.Zero, new Vector2(38f));
        passed.SetActive(false);
        var plain = UiKit.Disc(item.Node, "CurrentNoAward", Vector2.Zero, 62f, UiPalette.Rgb(255, 196, 40)).Node;
        UiKit.Glow(plain, "Glow", Vector2.Zero, 110f, UiPalette.Rgb(255, 230, 140, 160));
        plain.SetActive(false);
        UiKit.Disc(item.Node, "Dot", Vector2.Zero, 30f, UiPalette.Rgb(255, 248, 232));
        return item.Node;
    }

    private static Node AwardItem(Node parent, int index, Vector2 position)
    {
        var award = UiKit.Rect(parent, "AwardItem" + (index + 1), position, new Vector2(80f));
        UiKit.Disc(award.Node, "Bg", Vector2.Zero, 80f, UiPalette.Rgb(255, 248, 232, 230));
        var icon = UiKit.Sprite(award.Node, LvTipsGo.AwardIconName, "icon-fhu-6", Vector2.Zero, new Vector2(192f));
        icon.Node.LocalScale = new Vector3(0.34f, 0.34f, 1f);
        award.Node.SetActive(false);
        return award.Node;
    }
}
