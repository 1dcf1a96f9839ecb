/*
 * Checks the flat list of items that the UI system builds for drawing: which graphics it holds, in
 * what order, and with what alpha and clip rectangle. One scene on two canvases combines nested
 * groups, a mask, an inactive node and a fully faded image.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class DrawListTest
{
    [Fact]
    public void Graphics_come_in_drawing_order_with_group_alpha_and_mask_clips()
    {
        using var ui = new UiFixture(540, 960);
        var dialog = ui.NewCanvas("Dialog", 1);
        var hud = ui.NewCanvas("Hud", 0);
        var popup = UiFixture.NewImage(dialog.Node, "Popup", Vector2.Zero, new Vector2(400, 400));
        var panel = UiFixture.NewImage(hud.Node, "Panel", Vector2.Zero, new Vector2(800, 800));
        var group = panel.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        panel.Node.AddComponent<RectMask>();
        // A second group on the same node multiplies with the first, so the panel's alpha is 0.5 x
        // 0.5 = 0.25.
        var inner = panel.Node.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        var icon = UiFixture.NewImage(panel.Node, "Icon", Vector2.Zero, new Vector2(100, 100));
        var hidden = UiFixture.NewImage(panel.Node, "Hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.Node.SetActive(false);
        var faded = UiFixture.NewImage(hud.Node, "Faded", Vector2.Zero, new Vector2(100, 100));
        faded.Node.AddComponent<CanvasGroup>().Alpha = 0f;
        var items = new List<UiDrawItem>();

        ui.Context.Ui.BuildDrawList(items);

        Assert.Equal(new Graphic[] { panel, icon, popup }, items.ConvertAll(i => i.Graphic));
        Assert.Equal(0.25f, items[0].Alpha);
        Assert.False(items[0].Clipped);
        Assert.True(items[1].Clipped);
        // The mask clips the icon but not the panel that carries it. At scale 0.5 the 800-unit
        // panel is 400 pixels wide, centred on (270, 480), so the clip starts at (70, 280).
        Assert.Equal(new UiRect(70, 280, 400, 400), items[1].Clip);
        Assert.Equal(1f, items[2].Alpha);
    }
}
