/*
 * Covers three small interface pieces: a timed light sweep over an image, a touch area without
 * graphics, and a record of a node's placement that can be restored. The sweep tests build their
 * images with Sweep(), activate them, and step the host along the sweep's timetable while Offset()
 * reads how far the mask has moved. A mask offset of -1 is the start of a sweep and 1 its end.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The light sweep's schedule and material, the invisible touch area, and the remembered placement of a node.</summary>
public sealed class UiEffectsTest : IDisposable
{
    private readonly UiDriver world = new();

    public void Dispose() => world.Dispose();

    private LightSweep Sweep<TImage>(string name)
        where TImage : Image, new()
    {
        var image = world.Add<TImage>(name, Vector2.Zero, new Vector2(200f, 80f));
        // The node is left inactive for the test to activate, so further settings such as shareMat
        // can still be made before the sweep schedules itself.
        image.Node.SetActive(false);
        var sweep = image.Node.AddComponent<LightSweep>();
        sweep.startOffsetX = -1f;
        sweep.endOffsetX = 1f;
        sweep.durTime = 0.5f;
        sweep.ReplayCD = 2f;
        sweep.delay = 0.3f;
        return sweep;
    }

    private static float Offset(Image image) => image.Material!.GetTextureOffset(LightSweep.MaskTexture).X;

    [Fact]
    public void A_light_sweep_runs_after_its_delay_then_every_replay_pause_and_stops_when_disabled()
    {
        var sweep = Sweep<Image>("Shine");
        sweep.Node.SetActive(true);
        var image = sweep.img!;

        // The sweep starts at 0.3 seconds, and until then the image has no material of its own.
        world.Host.StepSeconds(0.25f);
        Assert.Null(image.Material);
        world.Host.StepSeconds(0.6f);
        Assert.Equal(1f, Offset(image));
        // The clock is at 2.45 seconds. The pause of 2 counts from one start to the next, so the
        // second sweep began at 2.3 and is under way; counted from the first sweep's end it would
        // not start before 2.8.
        world.Host.StepSeconds(1.6f);
        Assert.InRange(Offset(image), -1f, 0.5f);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(1f, Offset(image));
        sweep.Node.SetActive(false);
        sweep.Node.SetActive(true);
        sweep.Enabled = false;
        world.Host.StepSeconds(3f);

        Assert.Equal(1f, Offset(image));
    }

    [Fact]
    public void Custom_images_sweep_their_shared_material_one_sweep_at_a_time_and_a_shared_sweep_schedules_nothing()
    {
        var first = Sweep<CustomImage>("First");
        var second = Sweep<CustomImage>("Second");
        second.shareMat = true;
        first.Node.SetActive(true);
        second.Node.SetActive(true);

        Assert.NotNull(first.customMat);
        world.Host.StepSeconds(0.35f);
        Assert.True(world.Context.Tweens.IsTweening(LightSweep.SharedSweepId));
        // A sweep on the shared material schedules no Play of its own and simply shows what the
        // first one does to that material.
        Assert.False(second.IsInvoking(nameof(LightSweep.Play)));
        first.Play();
        // Playing again in mid-sweep restarts the shared sweep from its start offset.
        Assert.Equal(-1f, Offset(first.img!));
        world.Host.StepSeconds(0.6f);
        Assert.Equal(1f, Offset(first.img!));
    }

    [Fact]
    public void An_empty_touch_area_takes_presses_and_draws_nothing()
    {
        var area = world.Add<EmptyRaycaseArea>("Area", new Vector2(0f, 200f), new Vector2(300f, 300f));

        Assert.Same(area, world.Context.Ui.Raycast(UiDriver.Screen(new Vector2(0f, 200f))));
        // With exactMatch off, types derived from Image are rejected as well.
        Assert.IsNotType<Image>(area, exactMatch: false);
        Assert.IsNotType<Text>(area, exactMatch: false);
    }

    [Fact]
    public void A_node_slid_away_returns_to_its_recorded_place_and_a_refresh_keeps_the_first_anchored_position()
    {
        var image = world.Add<Image>("Card", new Vector2(120f, -40f), new Vector2(100f, 100f));
        image.Node.LocalScale = new Vector3(0.5f, 0.7f, 1f);
        var data = new UITweenData(image.Node);
        var rect = data.rtTrasform!;

        image.Node.DOLocalMove(new Vector3(900f, -40f, 5f), 0.3f);
        world.Host.StepSeconds(0.4f);
        // The slide also changed Z to 5, and the reset brings that back to 0 along with X and Y.
        data.ResetPos();

        Assert.True(data.isInit);
        Assert.Equal(new Vector3(120f, -40f, 0f), image.Node.LocalPosition);
        Assert.Equal(new Vector2(0.5f, 0.7f), data.GetOriScale());
        rect.AnchoredPosition = new Vector2(10f, 10f);
        data.UpdateData();
        // UpdateData records the local position anew but keeps the anchored position taken at
        // construction, so the two now differ.
        Assert.Equal(new Vector2(10f, 10f), data.GetOriPos());
        Assert.Equal(new Vector2(120f, -40f), data.GetOriAnchorPos());
    }
}
