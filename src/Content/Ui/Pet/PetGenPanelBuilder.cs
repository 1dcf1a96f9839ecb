/*
 * Builds the gene panel with both of its steps laid over the same card, and returns the root that
 * carries PetGenPanel. Build makes the shared parts, then BuildGenStep and BuildIncreaseStep each
 * add a step under the same body and store its pictures, texts and container in the panel. The
 * first step is left visible and the second hidden, so the panel can switch between them through
 * those fields.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The gene panel's two steps on one card: first the pet drawn again turning into its genes (the pet, an arrow, the
/// genes badge over the pet's picture, the genes' name, the tip and the next button), then the pet strengthened
/// (the pet on a glow, its name with the new level, the tip and the continue button).
/// </summary>
internal static class PetGenPanelBuilder
{
    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(PetGenPanel));
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        var panel = root.Node.AddComponent<PetGenPanel>();
        UiKit.Glow(body, "Rays", new Vector2(0f, 160f), 1300f, UiPalette.Rgb(200, 160, 255, 140));
        // The card spans y -440 to 560, so the banners at 560 straddle its top edge and the
        // buttons, whose lower edge is at -425, stay just inside.
        UiKit.Card(body, "Card", new Vector2(0f, 60f), new Vector2(900f, 1000f));
        BuildGenStep(body, panel);
        BuildIncreaseStep(body, panel);
        return root.Node;
    }

    private static void BuildGenStep(Node body, PetGenPanel panel)
    {
        var step = UiKit.Rect(body, "GetGenContent", Vector2.Zero, new Vector2(900f, 1200f)).Node;
        UiKit.Banner(step, "Title", "获得宠物基因", new Vector2(0f, 560f), 660f);
        UiKit.Inset(step, "PetWell", new Vector2(-230f, 220f), new Vector2(280f));
        panel.petIconImg = HomeWidgets.Natural(step, "PetIconImg", "icon-pet-1-1", new Vector2(-230f, 220f), 230f);
        UiKit.Sprite(step, "Arrow", UiSprites.Arrow, new Vector2(0f, 220f), new Vector2(110f));
        UiKit.Glow(step, "GenGlow", new Vector2(230f, 220f), 420f, UiPalette.Rgb(190, 140, 255, 200));
        panel.genIconImg = HomeWidgets.Natural(step, "GenIconImg", "icon-pet-1-1", new Vector2(230f, 220f), 230f);
        // Centred 80 right and 80 down from the gene picture's centre, so it sits over that
        // picture's lower right corner.
        UiKit.Sprite(step, "GeneBadge", GeneSprites.Gene, new Vector2(310f, 140f), new Vector2(120f));
        panel.genNameText = UiKit.Label(step, "GenNameText", string.Empty, 64, new Vector2(0f, -10f), new Vector2(760f, 90f), UiPalette.Ink);
        // The box runs from y -75 down to -265 and the button starts at -275, so a taller tip
        // would run into it; the second step uses the same spacing.
        panel.genTipText = UiKit.Label(step, "GenTipText", string.Empty, 38, new Vector2(0f, -170f), new Vector2(780f, 190f), UiPalette.SoftInk);
        panel.genTipText.Wrap = true;
        var next = UiKit.Button(step, "NextBtn", "继续", new Vector2(0f, -350f), new Vector2(520f, 150f), UiButtonStyle.Green, 72);
        InterruptPanelTemplates.Wire(next, panel.NextBtnOnClick);
        panel.goGetGenContent = step;
    }

    private static void BuildIncreaseStep(Node body, PetGenPanel panel)
    {
        var step = UiKit.Rect(body, "IncreasePetContent", Vector2.Zero, new Vector2(900f, 1200f)).Node;
        UiKit.Banner(step, "Title", "宠物强化", new Vector2(0f, 560f), 560f);
        UiKit.Glow(step, "IconGlow", new Vector2(0f, 220f), 620f, UiPalette.Rgb(255, 220, 120, 200));
        panel.increaseIconImg = HomeWidgets.Natural(step, "IncreaseIconImg", "icon-pet-1-1", new Vector2(0f, 220f), 340f);
        panel.increaseNameText = UiKit.Label(step, "IncreaseNameText", string.Empty, 72, new Vector2(0f, -10f), new Vector2(760f, 100f), UiPalette.Ink);
        panel.increaseTipText = UiKit.Label(step, "IncreaseTipText", string.Empty, 38, new Vector2(0f, -170f), new Vector2(780f, 190f), UiPalette.SoftInk);
        panel.increaseTipText.Wrap = true;
        var go = UiKit.Button(step, "ContinueBtn", "继续", new Vector2(0f, -350f), new Vector2(520f, 150f), UiButtonStyle.Green, 72);
        InterruptPanelTemplates.Wire(go, panel.ContinueBtnOnClick);
        // The step starts both inactive and at zero scale, so showing it takes two changes:
        // activating it alone would leave it invisible.
        step.LocalScale = Vector3.Zero;
        step.SetActive(false);
        panel.goIncreasePetContent = step;
    }
}
