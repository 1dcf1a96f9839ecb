/*
 * Tests a panel tween that either pops in with a fade or is placed at once and animated only on
 * hiding. Panel() builds a panel with the tween on a child node, and its placement argument picks
 * the mode through TweenEnabled. Each test then calls ShowUITween and HideUITween and steps the
 * host by chosen times, reading the callbacks, the panel's isClosing flag, the canvas group and
 * the node's transform between steps. The stepped times are picked to land inside or just past an
 * animation, so they depend on the tween's durations.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The panel tween's two modes: the pop-in with its fade and touch gate, and the instant placement with its hide motions.</summary>
public sealed class UIPanelTweenTest : IDisposable
{
    private readonly UiDriver world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A panel root with its <see cref="BasePanel"/> and, on a child, the tween (so the panel is found above it).</summary>
    private (BasePanel Panel, UIPanelTween Tween) Panel(bool placement, FadeTween fade = FadeTween.Both, bool alpha = true)
    {
        var panel = world.Add<BasePanel>("Panel", Vector2.Zero, new Vector2(1080, 1920));
        var content = RectTransform.Create(panel.Node, "Content").Node;
        // The node stays inactive until the mode, alpha flag and fade are assigned, so the tween's
        // activation already sees them.
        content.SetActive(false);
        var tween = content.AddComponent<UIPanelTween>();
        tween.TweenEnabled = placement;
        tween.AlphaTweenEnabled = alpha;
        tween.fadeTween = fade;
        content.SetActive(true);
        return (panel, tween);
    }

    [Fact]
    public void A_pop_in_opened_twice_restarts_from_transparent_and_calls_back_once_at_the_end_of_the_second()
    {
        var (_, tween) = Panel(placement: false);
        var group = tween.canvasGroup!;
        var calls = new List<string>();

        tween.ShowUITween(() => calls.Add("first"));
        Assert.False(group.BlocksRaycasts);
        world.Host.StepSeconds(0.15f);
        Assert.InRange(group.Alpha, 0.3f, 0.99f);
        // The second open arrives while the first is half done. It drops the first callback and
        // starts again from alpha 0 instead of carrying on from the current value.
        tween.ShowUITween(() => calls.Add("second"));
        Assert.Equal(0f, group.Alpha);
        world.Host.StepSeconds(0.2f);
        // By now 0.35 seconds have passed since the first open, longer than a whole pop-in, which
        // ends 0.2 to 0.3 seconds after it starts. The empty list therefore shows that the first
        // callback was cancelled and not merely late.
        Assert.Empty(calls);
        Assert.False(group.BlocksRaycasts);
        world.Host.StepSeconds(0.1f);

        Assert.Equal(["second"], calls);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, tween.Node.LocalScale);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void A_pop_in_swells_its_backdrop_and_closes_by_fading_with_the_panel_marked_closing_until_it_is_hidden()
    {
        var (panel, tween) = Panel(placement: false);
        var backdrop = RectTransform.Create(tween.Node, "BG").Node;
        tween.BG = backdrop;
        var closed = 0;

        tween.ShowUITween(() => { });
        world.Host.StepSeconds(0.17f);
        // At 0.17 seconds the backdrop is past full size on its swell, while the content node
        // itself keeps a scale of one.
        Assert.InRange(backdrop.LocalScale.X, 1.05f, 1.08f);
        Assert.Equal(Vector3.One, tween.Node.LocalScale);
        world.Host.StepSeconds(0.2f);
        tween.HideUITween(() => closed++);
        Assert.True(panel.isClosing);
        Assert.False(tween.canvasGroup!.BlocksRaycasts);
        world.Host.StepSeconds(0.1f);
        // Halfway through the close the node must still be active, since the fade would otherwise
        // not be seen; it is hidden when the callback runs.
        Assert.True(tween.Node.ActiveSelf);
        Assert.Equal(0, closed);
        world.Host.StepSeconds(0.1f);

        Assert.Equal(1, closed);
        Assert.False(panel.isClosing);
        Assert.False(tween.Node.ActiveSelf);
        // Touch blocking is restored at the end of the close, although the node is already
        // inactive by then.
        Assert.True(tween.canvasGroup.BlocksRaycasts);
        Assert.Equal(0.85f, backdrop.LocalScale.X, 3);
    }

    /// <summary>
    /// FadeIn animates only the opening, so that row closes at once, and FadeOut is the reverse.
    /// The last row shows that switching the alpha tween off overrides Both and makes the two sides
    /// instant.
    /// </summary>
    [Theory]
    [InlineData(FadeTween.FadeIn, true, false, true)]
    [InlineData(FadeTween.FadeOut, true, true, false)]
    [InlineData(FadeTween.Both, false, true, true)]
    public void The_fade_setting_picks_which_side_animates_and_without_the_alpha_tween_both_are_instant(FadeTween fade, bool alpha, bool opensAtOnce, bool closesAtOnce)
    {
        var (panel, tween) = Panel(placement: false, fade, alpha);
        var opened = 0;
        var closed = 0;

        tween.ShowUITween(() => opened++);
        Assert.Equal(opensAtOnce ? 1 : 0, opened);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(1, opened);
        // A tween without the alpha fade may have no canvas group, and then there is nothing that
        // could block touches.
        Assert.True(tween.canvasGroup == null || tween.canvasGroup.BlocksRaycasts);
        tween.HideUITween(() => closed++);

        Assert.Equal(closesAtOnce ? 1 : 0, closed);
        Assert.Equal(!closesAtOnce, panel.isClosing);
        Assert.Equal(!closesAtOnce, tween.Node.ActiveSelf);
        world.Host.StepSeconds(0.2f);
        Assert.Equal(1, closed);
        Assert.False(tween.Node.ActiveSelf);
    }

    /// <summary>
    /// The numbers are the final position x, y for the slides and the final scale sx, sy for the
    /// shrinks; a mode leaves the other pair at its resting value. Slide targets are absolute: from
    /// a show position of (10, 20), LeftToRight ends at (1000, 0) and not at (1010, 20).
    /// </summary>
    [Theory]
    [InlineData(_HideTweenMode.LeftToRight, 1000f, 0f, 1f, 1f)]
    [InlineData(_HideTweenMode.RightToLeft, -1000f, 0f, 1f, 1f)]
    [InlineData(_HideTweenMode.TopToBottom, 0f, -1000f, 1f, 1f)]
    [InlineData(_HideTweenMode.BottomToTop, 0f, 1000f, 1f, 1f)]
    [InlineData(_HideTweenMode.Shrink, 0f, 0f, 0f, 0f)]
    [InlineData(_HideTweenMode.HorizontalShrink, 0f, 0f, 0f, 1f)]
    [InlineData(_HideTweenMode.VerticalShrink, 0f, 0f, 1f, 0f)]
    public void Placement_shows_at_once_and_hides_at_once_then_plays_its_hide_motion_on_the_hidden_node(_HideTweenMode mode, float x, float y, float sx, float sy)
    {
        var (panel, tween) = Panel(placement: true);
        var backdrop = RectTransform.Create(tween.Node, "BG").Node;
        tween.BG = backdrop;
        tween.HideTweenMode = mode;
        tween.ShowPos = new Vector3(10f, 20f, 0f);
        tween.Node.LocalScale = new Vector3(0.5f);
        var opened = 0;
        var closed = 0;

        tween.ShowUITween(() => opened++);
        Assert.Equal(1, opened);
        Assert.Equal(new Vector3(10f, 20f, 0f), tween.Node.LocalPosition);
        Assert.Equal(Vector3.One, backdrop.LocalScale);
        tween.HideUITween(() => closed++);
        // In this mode the callback and the deactivation happen inside HideUITween itself, and the
        // motion then plays on the inactive node.
        Assert.Equal(1, closed);
        Assert.False(panel.isClosing);
        Assert.False(tween.Node.ActiveSelf);
        // This comparison relies on the enum order, with the shrink modes declared from Shrink
        // onwards and the slides before it.
        var shrinking = mode >= _HideTweenMode.Shrink;
        // For a shrink the backdrop is moved up to the panel while the motion runs, so the node's
        // scale does not reach it. Afterwards it returns as the node's first child.
        Assert.Same(shrinking ? panel.Node : tween.Node, backdrop.Parent);
        world.Host.StepSeconds(0.45f);

        Assert.Equal(1, closed);
        Assert.False(tween.Node.ActiveSelf);
        Assert.Same(tween.Node, backdrop.Parent);
        Assert.Equal(0, backdrop.GetSiblingIndex());
        Assert.Equal(shrinking ? new Vector3(10f, 20f, 0f) : new Vector3(x, y, 0f), tween.Node.LocalPosition);
        Assert.Equal(shrinking ? new Vector2(sx, sy) : Vector2.One, new Vector2(tween.Node.LocalScale.X, tween.Node.LocalScale.Y));
        // The hide motion leaves the node displaced or shrunk, so the next show has to restore
        // both position and scale.
        tween.Node.SetActive(true);
        tween.ShowUITween(() => opened++);
        Assert.Equal(new Vector3(10f, 20f, 0f), tween.Node.LocalPosition);
        Assert.Equal(Vector3.One, tween.Node.LocalScale);
    }
}
