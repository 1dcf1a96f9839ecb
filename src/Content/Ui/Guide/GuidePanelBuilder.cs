/*
 * Builds the node tree of the tutorial guide and hands its parts to one GuidePanel, which later
 * shows, moves and hides them. Build adds the panel first, then the two masks, the three groups of
 * press copies, the text box and the finger; later siblings are drawn over earlier ones, so this
 * order is also the stacking order. Mask and Effect make the veils and their marks, while Copy
 * makes the invisible buttons and binds them to the panel's handlers. The mask marks and the press
 * copies start inactive, so the panel must switch on what a step needs.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The tutorial guide: the mask (a round and a rectangular veil, each with its hole's ring or frame), the three
/// guides' button copies (invisible presses over the real controls, which show through the hole; the guide lays
/// them over those controls and these positions are only where they wait), the guide text box with the doctor's
/// picture, and the finger on top.
/// </summary>
internal static class GuidePanelBuilder
{
    private static readonly Vector4 Veil = new(0.03f, 0.04f, 0.1f, 0.72f);

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(GuidePanel));
        // The panel goes on before its parts are built because the listeners below bind to methods
        // of this very instance.
        var panel = root.Node.AddComponent<GuidePanel>();
        var container = UiKit.Stretch(root.Node, "MaskContainer").Node;
        panel.goMaskContainer = container;
        // Each mask controller sits on its own full-size node, and its mark is a child of that
        // node, so hiding the mask node hides the mark too.
        panel.circleMask = Mask<CircleGuidanceController>(container, "CircleMask", round: true);
        panel.circleMask.circleEffect = Effect(panel.circleMask.Node, "CircleEffect", GuideSprites.Ring, ImageType.Simple);
        panel.rectMask = Mask<RectGuidanceController>(container, "RectMask", round: false);
        panel.rectMask.rectEffect = Effect(panel.rectMask.Node, "RectEffect", GuideSprites.Frame, ImageType.Sliced);

        BuildSkin(root.Node, panel);
        BuildEgg(root.Node, panel);
        BuildPet(root.Node, panel);
        BuildDialog(root.Node, panel);
        // Added last so the finger is drawn over the veil, the copies and the text box.
        panel.imgFingerIcon = UiKit.Sprite(root.Node, "FingerIcon", UiSprites.Hand, Vector2.Zero, new Vector2(150f));
        return root.Node;
    }

    /// <summary>
    /// Puts the veil image, the event component and the controller on one stretched node and
    /// returns the controller, through which Build reaches the node again to hang the mark on it.
    /// The new() constraint lets AddComponent create whichever controller the caller names.
    /// </summary>
    private static T Mask<T>(Node parent, string name, bool round)
        where T : GuidanceController, new()
    {
        var rect = UiKit.Stretch(parent, name);
        var veil = rect.Node.AddComponent<GuideMaskImage>();
        veil.round = round;
        veil.Color = Veil;
        rect.Node.AddComponent<GuidanceEventPenetrate>();
        return rect.Node.AddComponent<T>();
    }

    /// <summary>
    /// Makes a mark that is hidden twice over: its node is inactive and its colour has alpha 0.
    /// Activating the node alone shows nothing; the alpha has to be raised as well.
    /// </summary>
    private static Image Effect(Node parent, string name, string sprite, ImageType type)
    {
        var image = UiKit.Sprite(parent, name, sprite, Vector2.Zero, new Vector2(200f));
        // The frame is sliced so its corners keep their shape when it is stretched around a wide
        // control; the ring has no slice border and scales as a whole.
        image.Type = type;
        image.Color = new Vector4(1f, 1f, 1f, 0f);
        image.Node.SetActive(false);
        return image;
    }

    /// <summary>
    /// Builds the copies for the skin steps under one group node, so the panel can switch the whole
    /// set through goUISkinOperation. A copy shows up only when both its group and its own node are
    /// active.
    /// </summary>
    private static void BuildSkin(Node parent, GuidePanel panel)
    {
        var group = UiKit.Stretch(parent, "UISkinOperation").Node;
        panel.goUISkinOperation = group;
        // The x of -215 and the size of 200 by 176 match the skin button that HomeBottomBuilder
        // lays out; the egg and pet entry copies follow their buttons in the same way.
        panel.rTranGuideSkinBtn = Copy(group, "rTranGuideSkinBtn", new Vector2(-215f, -815f), new Vector2(200f, 176f), panel.GuideSkinBtnOnClick);
        panel.rTranGuideSkinItemBtn = Copy(group, "rTranGuideSkinItemBtn", new Vector2(0f, -300f), new Vector2(300f, 360f), panel.GuideSkinItemBtnOnClick);
        panel.rTranGuideSkinBuffBtn = Copy(group, "rTranGuideSkinBuffBtn", new Vector2(-283f, 158f), new Vector2(480f, 300f), panel.GuideSkinBuffBtnOnClick);
        panel.rTranGuideSkinGetBtn = Copy(group, "rTranGuideSkinGetBtn", new Vector2(220f, -620f), new Vector2(400f, 150f), panel.GuideSkinGetBtnOnClick);
        panel.rTranGuideSkinBackBtn = Copy(group, "rTranGuideSkinBackBtn", new Vector2(420f, 870f), new Vector2(110f), panel.GuideSkinBackBtnOnClick);
    }

    private static void BuildEgg(Node parent, GuidePanel panel)
    {
        var group = UiKit.Stretch(parent, "UIEggOperation").Node;
        panel.goUIEggOperation = group;
        panel.rTranGuideEggBtn = Copy(group, "rTranGuideEggBtn", new Vector2(-430f, -815f), new Vector2(200f, 176f), panel.GuideEggBtnOnClick);
        panel.rTranGuideEggProcessBtn = Copy(group, "rTranGuideEggProcessBtn", new Vector2(0f, -420f), new Vector2(800f, 120f), panel.GuideEggProcessBtnOnClick);
        // This copy and the next two share one place and size, so with several active at once the
        // last one created would lie on top and take the press. Activate one at a time.
        panel.rTranGuideEggOpenBtn = Copy(group, "rTranGuideEggOpenBtn", new Vector2(0f, -580f), new Vector2(420f, 150f), panel.GuideEggOpenBtnOnClick);
        panel.rTranGuideEggFreeOpenBtn = Copy(group, "rTranGuideEggFreeOpenBtn", new Vector2(0f, -580f), new Vector2(420f, 150f), panel.GuideEggFreeOpenBtnOnClick);
        panel.rTranGuideEggGetBtn = Copy(group, "rTranGuideEggGetBtn", new Vector2(0f, -580f), new Vector2(420f, 150f), panel.GuideEggGetBtnOnClick);
    }

    /// <summary>
    /// Same scheme as the skin and egg groups, with three copies: the bottom bar's button, the
    /// model and the way back.
    /// </summary>
    private static void BuildPet(Node parent, GuidePanel panel)
    {
        var group = UiKit.Stretch(parent, "UIPetOperation").Node;
        panel.goUIPetOperation = group;
        panel.rTranGuidePetBtn = Copy(group, "rTranGuidePetBtn", new Vector2(215f, -815f), new Vector2(200f, 176f), panel.GuidePetBtnOnClick);
        panel.rTranGuidePetModelBtn = Copy(group, "rTranGuidePetModelBtn", new Vector2(0f, -300f), new Vector2(300f, 360f), panel.GuidePetModelBtnOnClick);
        panel.rTranGuidePetBackBtn = Copy(group, "rTranGuidePetBackBtn", new Vector2(420f, 870f), new Vector2(110f), panel.GuidePetBackBtnOnClick);
    }

    /// <summary>The guide text: a tap anywhere goes on; the card with the text and the doctor's picture at its lower left.</summary>
    private static void BuildDialog(Node parent, GuidePanel panel)
    {
        var box = UiKit.Stretch(parent, "GuideDialog");
        // The image fills the whole box and gives the button on the same node its touch area,
        // which is why a tap outside the card also counts. It doubles as a lighter veil, with
        // alpha 0.45.
        var catcher = box.Node.AddComponent<Image>();
        catcher.Sprite = UiKit.AtlasSprite(parent.Context, UiSprites.White);
        catcher.Color = new Vector4(0.03f, 0.04f, 0.1f, 0.45f);
        var button = box.Node.AddComponent<Button>();
        button.OnClick.AddListener(panel.GuideDialogBtnOnClick);
        panel.goGuideDialog = box.Node;

        UiKit.Card(box.Node, "Card", Vector2.Zero, new Vector2(920f, 400f));
        // The text spans x from -280 to 420 on a card reaching from -460 to 460, which leaves 180
        // units at the left for the picture. Its lower edge is at -100, above the tap hint, whose
        // top is at -122.
        panel.textGuideDialogContent = UiKit.Label(box.Node, "Content", string.Empty, 56, new Vector2(70f, 30f), new Vector2(700f, 260f), UiPalette.Ink);
        UiKit.Label(box.Node, "TapHint", "点击继续", 38, new Vector2(290f, -150f), new Vector2(260f, 56f), UiPalette.SoftInk);
        // The position is read from GuidePanel, so the layout and the panel's code share one
        // value.
        panel.imgGuideDialogIcon = UiKit.Sprite(box.Node, "Icon", "icon-role-doctor", new Vector2(GuidePanel.DialogIconPosition.X, GuidePanel.DialogIconPosition.Y), new Vector2(260f));
    }

    /// <summary>An invisible press for one guided control: its button calls the guide's handler.</summary>
    private static RectTransform Copy(Node group, string name, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = UiKit.Rect(group, name, position, size);
        // A button needs a graphic to be hit; this one has alpha 0, so it takes presses without
        // covering the control seen through the hole.
        var hit = rect.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(group.Context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);
        rect.Node.AddComponent<Button>().OnClick.AddListener(onClick);
        // Inactive until its step comes, otherwise it would swallow presses meant for the real
        // control beneath.
        rect.Node.SetActive(false);
        return rect;
    }
}
