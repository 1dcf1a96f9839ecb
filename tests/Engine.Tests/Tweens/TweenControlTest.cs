/*
 * Exercises control of running tweens: killing by id, by target or through a handle, completing
 * early, pausing, restarting and playing backwards. Each test builds its own TweenWorld, starts
 * tweens on nodes, advances with Step and then checks positions, callbacks and counts. A step is
 * 0.25 s by default, so a linear one-second tween covers a quarter of its range per step and the
 * expected values are exact.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class TweenControlTest
{
    [Fact]
    public void Kill_by_id_matches_ids_built_at_run_time_and_only_them()
    {
        using var world = new TweenWorld();
        var shown = world.Node("Panel");
        var hidden = world.Node("Other");
        // The ids are concatenated at run time, so the string later given to Kill is a different
        // instance with equal text. Matching by reference would find nothing.
        shown.DOLocalMoveX(10f, 1f).SetId("Hide" + shown.Name);
        hidden.DOLocalMoveX(10f, 1f).SetId("Hide" + hidden.Name);
        world.Step();

        var killed = world.Tweens.Kill(string.Concat("Hide", "Panel"));
        world.Step();

        Assert.Equal(1, killed);
        Assert.False(world.Tweens.IsTweening("HidePanel"));
        Assert.True(world.Tweens.IsTweening("HideOther"));
        // Both tweens ran for one step, but only the surviving one got the second, so it must be
        // further along.
        Assert.True(shown.LocalPosition.X < hidden.LocalPosition.X);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_fires_complete()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var completed = 0;
        // No step is ever run, so the five-second delay is still pending when Kill is called.
        // Completing must skip both the delay and the tween that has not yet started.
        node.DOScale(0f, 1f).SetId("Show").SetDelay(5f).OnComplete(() => completed++);

        world.Tweens.Kill("Show", complete: true);

        Assert.Equal(Vector3.Zero, node.LocalScale);
        Assert.Equal(1, completed);
        Assert.False(world.Tweens.IsTweening("Show"));
    }

    [Fact]
    public void Kill_by_target_stops_only_that_nodes_tweens_where_they_are()
    {
        using var world = new TweenWorld();
        var bar = world.Node("bar");
        var other = world.Node("other");
        bar.DOLocalMoveY(910f, 1f).SetEase(Ease.Linear);
        bar.DOScale(2f, 1f).SetEase(Ease.Linear);
        other.DOLocalMoveY(910f, 1f).SetEase(Ease.Linear);
        world.Step(2);

        Assert.Equal(2, bar.DOKill());
        world.Step(2);

        // Two steps are 0.5 s, so the height stops at 910 / 2 = 455 and the scale halfway from 1
        // to 2.
        Assert.Equal(455f, bar.LocalPosition.Y);
        Assert.Equal(1.5f, bar.LocalScale.X);
        Assert.Equal(910f, other.LocalPosition.Y);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_pooled_object()
    {
        using var world = new TweenWorld();
        var first = world.Node("first");
        var second = world.Node("second");
        var old = first.DOLocalMoveX(1f, 0.25f);
        // One step covers the whole 0.25 s, so the tween finishes, is killed and goes back to the
        // pool while the old handle is kept.
        world.Step();
        Assert.False(old.IsActive());

        var reused = second.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        // These calls must do nothing. If one got through, the second node's tween would be
        // killed, paused or delayed and X would not reach 0.25.
        old.Kill();
        old.Pause();
        old.SetDelay(3f);
        world.Step();

        Assert.Equal(1, world.Tweens.CreatedCount);
        Assert.True(reused.IsPlaying());
        Assert.Equal(0.25f, second.LocalPosition.X);
    }

    [Fact]
    public void Auto_kill_off_keeps_a_finished_tween_for_restart_and_playing_backwards()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var starts = 0;
        var tween = node.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnStart(() => starts++);

        // Six steps are 1.5 s, half a second past the end. That surplus must not be stored, or two
        // backward steps would only return to 4 instead of reaching 2.
        world.Step(6);
        Assert.True(tween.IsActive());
        Assert.True(tween.IsComplete());
        Assert.False(tween.IsPlaying());

        tween.PlayBackwards();
        world.Step(2);
        Assert.Equal(2f, node.LocalPosition.X);
        world.Step(3);
        Assert.Equal(0f, node.LocalPosition.X);
        Assert.False(tween.IsPlaying());

        // Moving the node away shows that Restart writes the first start value, 0, at once.
        // Reading the start again from 3 would give 3.25 after the next step, not 1.
        node.LocalPosition = new Vector3(3f, 0f, 0f);
        tween.Restart();
        Assert.Equal(0f, node.LocalPosition.X);
        world.Step();

        Assert.Equal(1f, node.LocalPosition.X);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var tween = node.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        world.Step();

        tween.Pause();
        world.Step(3);
        Assert.Equal(1f, node.LocalPosition.X);
        tween.Play();
        world.Step();

        Assert.Equal(2f, node.LocalPosition.X);
    }

    [Fact]
    public void A_destroyed_targets_tweens_are_killed()
    {
        using var world = new TweenWorld();
        var finger = world.Node("finger");
        // The loops are infinite, so the tween cannot end by itself and only the node's
        // destruction explains its removal.
        var tween = finger.DOLocalMove(new Vector3(100f, -100f, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        world.Step();

        finger.Destroy();
        world.Step(2);

        Assert.False(tween.IsActive());
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_by_target_skips_infinite_tweens()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        node.DOLocalMoveX(3f, 1f);
        node.DOScale(2f, 1f).SetLoops(-1);

        // An infinite tween has no end to jump to, so it is left out of the count and stays
        // active.
        Assert.Equal(1, node.DOComplete());

        Assert.Equal(3f, node.LocalPosition.X);
        Assert.True(world.Tweens.IsTweening(node));
    }
}
