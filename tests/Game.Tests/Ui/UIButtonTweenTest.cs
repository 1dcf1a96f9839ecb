/*
 * Checks how a button tween changes scale and colour by pressing it through the simulated pointer
 * and reading the nodes after a set stretch of stepped time. Button() builds the same tree for
 * each test: a face image that carries the tween and two child images, one of them marked to stay
 * out of the colour change. xUnit creates a new instance of the class per test, so the driver in
 * the world field is not shared between tests.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The pressable button's feedback: shrink and darken while held, bounce back on release, nothing while not interactable.</summary>
public sealed class UIButtonTweenTest : IDisposable
{
    private static readonly Vector4 Face = new(1f, 0.5f, 0.25f, 1f);
    private static readonly Vector4 Mark = new(0.2f, 0.8f, 0.4f, 1f);
    private readonly UiDriver world = new();

    public void Dispose() => world.Dispose();

    private (UIButtonTween Button, Image Face, Image Label, Image Icon) Button()
    {
        var face = world.Add<Image>("Btn", new Vector2(0f, -300f), new Vector2(400f, 160f));
        face.Color = Face;
        var label = world.Add<Image>("Label", Vector2.Zero, new Vector2(200f, 60f), face.Node);
        label.Color = Mark;
        // The label covers the centre of the face, which is where the tests press, so it must not
        // catch the raycast itself.
        label.RaycastTarget = false;
        var icon = world.Add<Image>("Icon", new Vector2(150f, 0f), new Vector2(60f, 60f), face.Node);
        icon.Color = Mark;
        icon.RaycastTarget = false;
        icon.Node.AddComponent<IgnoreButtonColorTween>();
        // The scale is set before the tween is added, so the resting scale is 1.2 and not 1. A
        // press then has to shrink relative to it: 1.2 x 0.9 = 1.08.
        face.Node.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var button = face.Node.AddComponent<UIButtonTween>();
        world.Host.Step();
        return (button, face, label, icon);
    }

    [Fact]
    public void A_press_shrinks_and_darkens_the_button_but_not_a_marked_graphic_and_a_release_brings_both_back()
    {
        var (button, face, label, icon) = Button();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        world.Press(new Vector2(0f, -300f));
        world.Host.StepSeconds(0.25f);
        Assert.Equal(new Vector3(1.08f, 1.08f, 1f), button.Node.LocalScale);
        Assert.Equal(new Vector4(0.8f, 0.4f, 0.2f, 1f), face.Color);
        Assert.Equal(new Vector4(Mark.X * 0.8f, Mark.Y * 0.8f, Mark.Z * 0.8f, 1f), label.Color);
        Assert.Equal(Mark, icon.Color);
        // The darkening goes into Color itself, 0.8 times each channel with alpha kept, while
        // StateColor stays white.
        Assert.Equal(Vector4.One, face.StateColor);
        world.Release();
        world.Host.StepSeconds(0.8f);

        Assert.Equal(1, clicks);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), button.Node.LocalScale);
        Assert.Equal(Face, face.Color);
        Assert.Equal(Mark, label.Color);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_shrinks_nor_darkens()
    {
        var (button, face, label, _) = Button();
        button.Interactable = false;

        world.Press(new Vector2(0f, -300f));
        world.Host.StepSeconds(0.25f);
        world.Release();
        world.Host.StepSeconds(0.25f);

        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), button.Node.LocalScale);
        Assert.Equal(Face, face.Color);
        Assert.Equal(Mark, label.Color);
    }
}
