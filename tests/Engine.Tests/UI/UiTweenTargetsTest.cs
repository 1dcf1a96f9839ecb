/*
 * Runs fade, colour, anchored position and local move tweens together on a parent image and its
 * child slot. Stepping 0.5 s outlasts the longest of them, 0.4 s, so exact end values can be
 * compared.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests;

public sealed class UiTweenTargetsTest
{
    [Fact]
    public void Tweens_drive_group_alpha_graphic_colour_and_the_rectangle_and_a_local_move_keeps_them_consistent()
    {
        using var ui = new UiFixture();
        var image = UiFixture.NewImage(ui.NewCanvas().Node, "Home", new Vector2(-400, 0), new Vector2(100, 100));
        var group = image.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var slot = UiFixture.NewImage(image.Node, "Slot", Vector2.Zero, new Vector2(50, 50));

        group.DOFade(1f, 0.3f);
        image.DOColor(new Vector4(0.63f, 0.63f, 0.63f, 1f), 0.2f);
        slot.RectTransform.DOAnchorPos(new Vector2(-116, -372), 0.2f);
        image.Node.DOLocalMoveX(0f, 0.4f);
        ui.Host.StepSeconds(0.5f);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector4(0.63f, 0.63f, 0.63f, 1f), image.Color);
        Assert.Equal(new Vector2(-116, -372), slot.RectTransform.AnchoredPosition);
        // The tween wrote the node's local x, and the anchored position must agree with it.
        Assert.Equal(Vector2.Zero, image.RectTransform.AnchoredPosition);
        // The slot's world x combines both moves: parent at 540, child at -116.
        Assert.Equal(540f - 116f, slot.RectTransform.Node.Position.X, 3);
    }
}
