/*
 * Runs the tween shortcuts for UI elements against small stand-alone classes that implement only
 * the tweenable interfaces, without a canvas. Each element exposes its engine context and the
 * properties to animate, and the shortcuts read and write those as TweenWorld steps.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class UiTweenTest
{
    private sealed class Group(EngineContext context) : IAlphaTweenable
    {
        public EngineContext Context { get; } = context;

        public float Alpha { get; set; } = 1f;
    }

    private sealed class Picture(EngineContext context) : IColorTweenable, IRectTweenable
    {
        public EngineContext Context { get; } = context;

        public Vector4 Color { get; set; } = new(1f, 0.5f, 0.25f, 1f);

        public Vector2 AnchoredPosition { get; set; } = new(10f, 1570f);

        public Vector2 SizeDelta { get; set; } = new(400f, 300f);
    }

    [Fact]
    public void Shortcuts_drive_alpha_colour_anchored_position_and_size()
    {
        using var world = new TweenWorld();
        var group = new Group(world.Context) { Alpha = 0f };
        var picture = new Picture(world.Context);
        // 0.26 s falls between frames, so the second step overshoots and alpha must still end on
        // exactly 1.
        group.DOFade(1f, 0.26f).SetEase(Ease.OutSine);
        // Fading a colour changes only its fourth component, just as moving the anchored Y leaves
        // X at 10.
        picture.DOFade(0f, 1f);
        picture.DOAnchorPosY(910f, 1f);
        picture.DOSizeDelta(new Vector2(400f, 0f), 1f);

        world.Step(4);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector4(1f, 0.5f, 0.25f, 0f), picture.Color);
        Assert.Equal(new Vector2(10f, 910f), picture.AnchoredPosition);
        Assert.Equal(new Vector2(400f, 0f), picture.SizeDelta);
    }

    [Fact]
    public void An_elements_tweens_are_killed_through_it()
    {
        using var world = new TweenWorld();
        var picture = new Picture(world.Context);
        var grey = new Vector4(120f / 255f, 120f / 255f, 120f / 255f, 1f);
        picture.DOColor(grey, 1f).SetEase(Ease.Linear);
        picture.DOAnchorPos(Vector2.Zero, 1f);
        world.Step(2);

        // Both tweens count although they drive different properties, because they share the
        // picture as target.
        Assert.Equal(2, picture.DOKill());
        world.Step(2);

        // Halfway to 0.4706, red goes from 1 to 0.7353 and green from 0.5 to 0.4853.
        Near.Equal(new Vector2(0.7353f, 0.4853f), new Vector2(picture.Color.X, picture.Color.Y));
        Assert.False(world.Tweens.IsTweening(picture));
    }
}
