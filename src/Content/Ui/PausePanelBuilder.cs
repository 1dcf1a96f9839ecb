/*
 * Builds the pause panel's node tree and returns its root, which carries the PausePanel component.
 * The component is added early because the content node is stored in it and both buttons are wired
 * to its methods.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The pause: a card (the body that turns in) with a ribbon, a big pause sign, the resume and quit buttons.</summary>
public static class PausePanelBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(PausePanel));
        var panel = root.Node.AddComponent<PausePanel>();
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        var content = UiKit.Rect(body, "Content", Vector2.Zero, new Vector2(860f, 1000f));
        panel.goContent = content.Node;
        UiKit.Card(content.Node, "Card", new Vector2(0f, 0f), new Vector2(820f, 860f));
        // At y 430 the banner is centred on the card's top edge, half of the card's 860 height.
        UiKit.Banner(content.Node, "Title", "游戏暂停", new Vector2(0f, 430f), 560f);

        // Shares the sign's centre; at 420 against 250 it shows 85 units beyond each side.
        UiKit.Glow(content.Node, "SignGlow", new Vector2(0f, 170f), 420f, UiPalette.Rgb(120, 190, 255, 130));
        UiKit.Sprite(content.Node, "Sign", UiSprites.Pause, new Vector2(0f, 170f), new Vector2(250f));
        UiKit.Label(content.Node, "Hint", "休息一下，敌人也在等你", 44, new Vector2(0f, -20f), new Vector2(700f, 80f), UiPalette.SoftInk);

        var resume = UiKit.Button(content.Node, "ContinueBtn", "继续游戏", new Vector2(0f, -160f), new Vector2(580f, 160f), UiButtonStyle.Green, 72);
        // The resume button calls CanelBtnOnClick, so the handler's name differs from the node's.
        InterruptPanelTemplates.Wire(resume, panel.CanelBtnOnClick);
        var quit = UiKit.Button(content.Node, "QuitBtn", "退出关卡", new Vector2(0f, -340f), new Vector2(480f, 130f), UiButtonStyle.Red, 60);
        InterruptPanelTemplates.Wire(quit, panel.QuitBtnOnClick);
        return root.Node;
    }
}
