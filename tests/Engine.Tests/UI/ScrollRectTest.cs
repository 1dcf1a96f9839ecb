/*
 * Tests a vertical scroll list by dragging the pointer frame by frame and reading the content's
 * anchored y. BuildList makes a 600 high viewport over 1600 of content, so y runs from 0 at the
 * top to 1000 at the end. One test switches inertia off to get exact drag distances; the other
 * keeps it to watch the glide.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class ScrollRectTest
{
    [Fact]
    public void Dragging_scrolls_the_content_within_the_viewport_and_cancels_the_click_of_a_button_inside()
    {
        using var ui = new UiFixture();
        var (scroll, content, button) = BuildList(ui);
        scroll.Inertia = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button's centre is 150 below the content's top, which is at 300, so this press lands
        // on the button before the drag takes over.
        ui.Press(UiFixture.Screen(0, 150));
        ui.MoveTo(UiFixture.Screen(0, 250));
        ui.MoveTo(UiFixture.Screen(0, 450));
        ui.Release();

        Assert.Equal(0, clicks);
        // The content follows the pointer for the full distance from the press, 450 - 150 = 300.
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
        Assert.False(button.IsPressed);

        // Far past the end: clamped so the content's bottom meets the viewport's bottom.
        ui.Press(UiFixture.Screen(0, 0));
        ui.MoveTo(UiFixture.Screen(0, 3000));
        ui.Release();
        Assert.Equal(1000f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void After_a_flick_the_content_glides_on_slows_down_and_stops_at_the_edge()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = BuildList(ui);

        ui.Press(UiFixture.Screen(0, -280));
        // Four moves of 140 cover 560 of the 1000 available, building up speed while leaving room
        // to glide.
        for (var y = -140; y <= 280; y += 140)
        {
            ui.MoveTo(UiFixture.Screen(0, y));
        }

        ui.Release();
        var released = content.AnchoredPosition.Y;
        ui.Host.Step(3);
        var gliding = content.AnchoredPosition.Y;
        ui.Host.Step(300);

        Assert.True(gliding > released, $"keeps moving after the release: {released} -> {gliding}, v {scroll.Velocity}");
        Assert.Equal(1000f, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    /// <summary>A 400 x 600 viewport over a 400 x 1600 list anchored at its top, with a button near the top.</summary>
    private static (ScrollRect Scroll, RectTransform Content, Button Button) BuildList(UiFixture ui)
    {
        var viewport = UiFixture.NewImage(ui.NewCanvas().Node, "Viewport", Vector2.Zero, new Vector2(400, 600));
        viewport.Node.AddComponent<RectMask>();
        var scroll = viewport.Node.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create(viewport.Node, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1600);
        scroll.Content = content;
        var button = UiFixture.NewControl<Button>(content.Node, "Item", new Vector2(0, -150), new Vector2(300, 200));
        // Moving the anchors to the top makes the -150 count from the content's top edge instead
        // of its centre.
        var place = button.Node.GetComponent<RectTransform>()!;
        place.AnchorMin = place.AnchorMax = new Vector2(0.5f, 1);
        return (scroll, content, button);
    }
}
