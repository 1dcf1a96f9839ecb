/*
 * Checks which graphic a raycast at a screen point returns when several overlap. Each test lays
 * out images around the canvas centre, converts canvas offsets to screen points with
 * UiFixture.Screen and expects the topmost graphic that accepts the point. Order comes from
 * siblings, children and canvas sort order, while groups, masks, flags and filters take candidates
 * away.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class HitTestingTest
{
    private static readonly Vector2 Size = new(200, 200);

    [Fact]
    public void Later_siblings_and_children_are_hit_before_what_they_cover()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var back = UiFixture.NewImage(canvas.Node, "Back", Vector2.Zero, Size);
        var front = UiFixture.NewImage(canvas.Node, "Front", new Vector2(50, 0), Size);
        // The child covers x from -105 to -55 and y from -25 to 25, and the front image starts at
        // x = -50. The three points below therefore hit the front over the back, the child over
        // its parent, and the back alone.
        var child = UiFixture.NewImage(back.Node, "BackChild", new Vector2(-80, 0), new Vector2(50, 50));

        Assert.Same(front, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
        Assert.Same(child, ui.Context.Ui.Raycast(UiFixture.Screen(-80, 0)));
        Assert.Same(back, ui.Context.Ui.Raycast(UiFixture.Screen(-60, 60)));

        // As last sibling the back image now covers the front one at the same point.
        back.Node.SetAsLastSibling();
        Assert.Same(back, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
    }

    [Fact]
    public void Higher_sort_order_canvas_is_hit_first_unless_its_raycasting_is_off()
    {
        using var ui = new UiFixture();
        var dialog = ui.NewCanvas("Dialog", 1);
        var hud = ui.NewCanvas("Hud", 0);
        var popup = UiFixture.NewImage(dialog.Node, "Popup", Vector2.Zero, Size);
        var hudButton = UiFixture.NewImage(hud.Node, "HudButton", Vector2.Zero, Size);

        Assert.Same(popup, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));

        // Turning raycasting off removes the whole canvas from the search, so the lower one
        // answers, and with both off the result is null.
        dialog.RaycastEnabled = false;
        Assert.Same(hudButton, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));

        hud.RaycastEnabled = false;
        Assert.Null(ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_presses_through_to_what_lies_beneath()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var beneath = UiFixture.NewImage(canvas.Node, "Beneath", Vector2.Zero, Size);
        var panel = UiFixture.NewImage(canvas.Node, "Panel", Vector2.Zero, Size);
        UiFixture.NewImage(panel.Node, "PanelChild", Vector2.Zero, Size);
        var group = panel.Node.AddComponent<CanvasGroup>();

        // The group on the panel also covers its child, so both are passed over and the image
        // beneath is hit.
        group.BlocksRaycasts = false;
        Assert.Same(beneath, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));

        group.BlocksRaycasts = true;
        // Zero alpha does not stop a hit; only BlocksRaycasts decides. The child wins because it
        // lies over the panel.
        group.Alpha = 0f;
        Assert.Equal("PanelChild", ui.Context.Ui.Raycast(UiFixture.Screen(0, 0))!.Name);
    }

    [Fact]
    public void Inactive_nodes_disabled_graphics_non_targets_masks_and_filters_are_skipped()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var beneath = UiFixture.NewImage(canvas.Node, "Beneath", Vector2.Zero, new Vector2(600, 600));
        var inactive = UiFixture.NewImage(canvas.Node, "Inactive", Vector2.Zero, Size);
        inactive.Node.SetActive(false);
        var disabled = UiFixture.NewImage(canvas.Node, "Disabled", Vector2.Zero, Size);
        disabled.Enabled = false;
        // The label covers the centre but must not be hit, although its flags are left at their
        // defaults.
        var label = RectTransform.Create(canvas.Node, "Label").Node.AddComponent<Text>();
        label.RectTransform.SizeDelta = Size;
        var viewport = UiFixture.NewImage(canvas.Node, "Viewport", new Vector2(0, 200), new Vector2(100, 100));
        viewport.RaycastTarget = false;
        viewport.Node.AddComponent<RectMask>();
        // This image reaches from y = 0 to 400, but the mask on its parent lets through only 150
        // to 250. So 230 hits it, while 270 falls to the image beneath.
        var clipped = UiFixture.NewImage(viewport.Node, "Clipped", Vector2.Zero, new Vector2(100, 400));
        var holed = UiFixture.NewImage(canvas.Node, "Holed", new Vector2(0, -200), new Vector2(200, 100));
        // The hole is centred on the image, so a point there is refused and the search goes on
        // below, while 80 units to the side the image is hit.
        holed.Node.AddComponent<HoleFilter>().Hole = UiFixture.Screen(0, -200);

        Assert.Same(beneath, ui.Context.Ui.Raycast(UiFixture.Screen(0, 0)));
        Assert.Same(clipped, ui.Context.Ui.Raycast(UiFixture.Screen(0, 230)));
        Assert.Same(beneath, ui.Context.Ui.Raycast(UiFixture.Screen(0, 270)));
        Assert.Same(beneath, ui.Context.Ui.Raycast(UiFixture.Screen(0, -200)));
        Assert.Same(holed, ui.Context.Ui.Raycast(UiFixture.Screen(80, -200)));
    }

    /// <summary>
    /// Rejects points within 20 screen units of the hole's centre, the edge included, and accepts
    /// the rest. It acts on the graphic of the node it is added to.
    /// </summary>
    private sealed class HoleFilter : Component, IRaycastFilter
    {
        public Vector2 Hole { get; set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint) => Vector2.Distance(screenPoint, Hole) > 20f;
    }
}
