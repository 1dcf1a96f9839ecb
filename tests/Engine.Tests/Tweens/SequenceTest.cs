/*
 * Checks sequences, which place tweens, pauses, callbacks and other sequences on one timeline.
 * Each test builds a sequence, steps a TweenWorld to chosen moments and compares the nodes or a
 * log of callbacks with the timeline worked out by hand. The default frame of 0.25 s puts most
 * checks on values that floats hold exactly, so many comparisons use no tolerance. Later tests
 * cover looping, killing, late additions and backward play, where the sequence controls the tweens
 * it holds.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests.Tweens;

public class SequenceTest
{
    [Fact]
    public void Append_join_and_insert_place_tweens_and_each_reads_its_start_when_reached()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var other = world.Node("other");
        // Join starts with the tween appended before it, so move and scale share 0 to 1 s. The
        // second move takes 1 to 2 s, and Insert puts the other node's move at 0.5 to 1 s
        // regardless of the order of calls.
        world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .Join(node.DOScale(2f, 1f).SetEase(Ease.Linear))
            .Append(node.DOLocalMoveX(6f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, other.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear));

        world.Step(2);
        Assert.Equal(1f, node.LocalPosition.X);
        Assert.Equal(1.5f, node.LocalScale.X);
        Assert.Equal(0f, other.LocalPosition.Y);
        world.Step(4);

        // At 1.5 s the second move is halfway from 2 to 6. Had it read its start when it was
        // created, at 0, it would stand at 3.
        Assert.Equal(4f, node.LocalPosition.X);
        Assert.Equal(2f, node.LocalScale.X);
        Assert.Equal(1f, other.LocalPosition.Y);
    }

    [Fact]
    public void Callbacks_and_nested_start_callbacks_fire_when_the_sequence_reaches_them()
    {
        using var world = new TweenWorld(frameTime: 0.1f);
        var log = new List<string>();
        var node = world.Node();
        void Note(string what) => log.Add($"{what}@{world.Context.Time.Time:0.0}");

        world.Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(node.DOLocalMoveX(1f, 0.5f).OnStart(() => Note("first starts")).OnComplete(() => Note("first ends")))
            .InsertCallback(0.3f, () => Note("inserted"))
            .AppendCallback(() => Note("appended"))
            .Append(node.DOScale(0f, 0.4f).SetDelay(0.2f).OnStart(() => Note("second starts")))
            .OnComplete(() => Note("done"));

        Assert.Empty(log);
        world.Step(13);

        // Items due at the same moment fire in timeline order, so the first tween ends before the
        // appended callback. The delay is part of the timeline: 0.5 + 0.2 = 0.7 for the second
        // start, and another 0.4 to finish at 1.1.
        Assert.Equal(
            new[] { "begin@0.1", "first starts@0.1", "inserted@0.3", "first ends@0.5", "appended@0.5", "second starts@0.7", "done@1.1" },
            log);
        Assert.Equal(Vector3.Zero, node.LocalScale);
    }

    [Fact]
    public void A_jewel_flight_punches_then_flies_to_the_icon_and_counts_up()
    {
        using var world = new TweenWorld(frameTime: 0.02f);
        var item = world.Node("JewelItem", new Vector3(10f, 20f, 0f));
        var particles = world.Node("JewelPs");
        particles.SetActive(false);
        var icon = new Vector3(400f, 900f, 0f);
        var shownAt = -1d;
        var shownJewels = 0;
        var peak = 0f;
        // The inserted scale ends at 0.64 + 0.3 = 0.94 s and so lengthens the sequence. The flight
        // is appended after that, from 0.94 to 1.12 s, the shrink runs to 1.36 s and the counter
        // to 1.46 s.
        var sequence = world.Tweens.Sequence()
            .Append(item.DOPunchPosition(new Vector3(0f, 200f, 0f), 0.4f, vibrato: 1, elasticity: 1f).OnUpdate(() => peak = MathF.Max(peak, item.LocalPosition.Y)))
            .Insert(0.64f, item.DOScale(1.35f, 0.3f).SetEase(Ease.OutBounce))
            .Append(item.DOMove(icon, 0.18f))
            .Append(item.DOScale(new Vector3(0.5f, 0.5f, 0f), 0.24f).OnStart(() => { particles.SetActive(true); shownAt = world.Context.Time.Time; }).OnComplete(item.Destroy))
            .Append(world.Tweens.To(() => shownJewels, v => shownJewels = v, 7, 0.1f));

        world.Host.StepSeconds(0.42f);
        // At 0.42 s the punch of 0.4 s is over and nothing else has begun, so the item is at rest.
        // Its peak was the starting 20 plus the punch of 200.
        Near.Equal(new Vector3(10f, 20f, 0f), item.LocalPosition);
        Near.Equal(220f, peak, 3f);
        world.Host.StepSeconds(1.1f);

        // The tolerance is one frame of 0.02 s and a little rounding, as a start is only noticed
        // on a frame.
        Near.Equal(1.12f, (float)shownAt, 0.021f);
        Assert.True(particles.ActiveSelf);
        Assert.True(item.IsDestroyed);
        // The counter tween comes after the item destroys itself, and it must still run to its
        // end.
        Assert.Equal(7, shownJewels);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_restart_loop_jumps_back_to_the_start_and_fires_its_callbacks_every_loop()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var passes = 0;
        world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => passes++)
            .Append(node.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1);

        world.Step(8);
        // Eight frames are exactly one pass of 2 s. The boundary already shows the start of the
        // next pass, 0, and not the end value 4.
        Assert.Equal(0f, node.LocalPosition.X);
        world.Step();
        Assert.Equal(0.5f, node.LocalPosition.X);
        world.Step(6);

        // At 3.75 s the second pass is 1.75 s old: 2 plus three quarters of the way to 4 is 3.5.
        // The callback has fired at 1 s and at 3 s.
        Assert.Equal(3.5f, node.LocalPosition.X);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_items_back_in_reverse()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var seen = new List<float>();
        world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(node.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        for (var i = 0; i < 8; i++)
        {
            world.Step();
            // Both axes are packed into one number, X in the units and Y in the tens, so 6 means X
            // = 1 and Y = 0.5. The list can then show that Y is undone before X on the way back.
            seen.Add(node.LocalPosition.X + (10f * node.LocalPosition.Y));
        }

        Assert.Equal(new[] { 0.5f, 1f, 6f, 11f, 6f, 1f, 0.5f, 0f }, seen);
    }

    [Fact]
    public void A_looping_punch_sequence_comes_back_to_rest_every_loop()
    {
        using var world = new TweenWorld(frameTime: 0.05f);
        var egg = world.Node("egg");
        world.Tweens.Sequence()
            .Append(egg.DOPunchRotation(new Vector3(0f, 0f, 10f), 1f, 10, 1f))
            .AppendInterval(1f)
            .Append(egg.DOPunchRotation(new Vector3(10f, 0f, 0f), 1f, 10, 1f))
            .AppendInterval(3f)
            .SetLoops(-1)
            .SetId("ShakeAnim");

        var maxAngle = 0f;
        // One pass lasts 1 + 1 + 1 + 3 = 6 s, or 120 frames of 0.05 s, so 360 frames cover three
        // passes and index 119 of each 120 is the last frame of a pass.
        for (var i = 0; i < 360; i++)
        {
            world.Step();
            maxAngle = MathF.Max(maxAngle, EulerMath.Angle(Quaternion.Identity, egg.LocalRotation));
            if (i % 120 == 119)
            {
                Near.SameRotation(Quaternion.Identity, egg.LocalRotation);
            }
        }

        Assert.InRange(maxAngle, 5f, 10.01f);
        // The endless loop is still alive after three passes, so the kill by id finds that one
        // sequence.
        Assert.Equal(1, world.Tweens.Kill("ShakeAnim"));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_nested_tweens_which_cannot_be_controlled_alone()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var nestedKills = 0;
        var nested = node.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear).OnKill(() => nestedKills++);
        var sequence = world.Tweens.Sequence().Append(nested).SetId("PlayerShowPlace");
        world.Step();

        // A nested tween belongs to its sequence: killing it directly only logs a warning, and the
        // move goes on to 2 at half time. A lookup by its node does not find it either.
        nested.Kill();
        Assert.True(world.Context.Logger.Contains(LogLevel.Warning, "through its sequence"));
        Assert.False(world.Tweens.IsTweening(node));
        world.Step();
        Assert.Equal(2f, node.LocalPosition.X);

        world.Tweens.Kill("PlayerShowPlace");
        // A further frame shows that the kill stops the move where it was, at 2, rather than
        // completing it to 4.
        world.Step();

        Assert.False(sequence.IsActive());
        Assert.False(nested.IsActive());
        Assert.Equal(1, nestedKills);
        Assert.Equal(2f, node.LocalPosition.X);
    }

    [Fact]
    public void A_started_sequence_takes_no_more_items()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var sequence = world.Tweens.Sequence().Append(node.DOLocalMoveX(1f, 1f));
        world.Step();

        // Rejected by the running sequence, the tween stays independent and plays by itself,
        // reaching 3 after its 0.5 s.
        var late = node.DOScale(3f, 0.5f);
        sequence.Append(late);
        world.Step(2);

        Assert.True(world.Context.Logger.Contains(LogLevel.Warning, "before it starts"));
        Assert.Equal(3f, node.LocalScale.X);
    }

    [Fact]
    public void A_sequence_of_callbacks_only_runs_them_on_its_first_frame()
    {
        using var world = new TweenWorld();
        var calls = 0;
        var sequence = world.Tweens.Sequence().AppendCallback(() => calls++).AppendCallback(() => calls += 10);

        world.Step(3);

        // The different increments tell the callbacks apart: 11 means that each ran exactly once
        // in three frames.
        Assert.Equal(11, calls);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Prepend_puts_a_tween_first_and_shifts_the_rest()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .Prepend(node.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear));

        world.Step(2);
        // The prepended Y move takes the first 0.5 s and pushes the X move to 0.5 to 1 s, so X has
        // not moved yet.
        Near.Equal(new Vector3(0f, 1f, 0f), node.LocalPosition);
        world.Step(2);

        Near.Equal(new Vector3(2f, 1f, 0f), node.LocalPosition);
    }

    [Fact]
    public void A_nested_sequence_plays_inside_its_parents_timeline_and_loops_with_it()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        var innerPasses = 0;
        var inner = world.Tweens.Sequence()
            .Append(node.DOScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => innerPasses++);
        // The inner sequence fills the second half of a 1 s pass, so at 0.75 s its scale is
        // halfway from 1 to 2 and the move is finished.
        world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(inner)
            .SetLoops(2);

        world.Step(3);
        Assert.Equal(1.5f, node.LocalScale.X);
        Assert.Equal(1f, node.LocalPosition.X);
        world.Step(5);

        // Eight frames make two passes, and the inner callback fires once in each. The inner
        // sequence ends together with its parent.
        Assert.Equal(2, innerPasses);
        Assert.Equal(2f, node.LocalScale.X);
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void A_kept_sequence_plays_backwards_through_its_items_to_the_start()
    {
        using var world = new TweenWorld();
        var node = world.Node();
        // Auto-kill is turned off so that the finished sequence stays alive and can still be told
        // to play backwards.
        var sequence = world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(node.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetAutoKill(false);
        world.Step(4);
        Assert.True(sequence.IsComplete());

        sequence.PlayBackwards();
        world.Step();
        // From the end at 1 s, one frame back is 0.75 s, with Y half undone. Two more reach 0.25
        // s, with Y at 0 and X half undone.
        Near.Equal(new Vector3(1f, 0.5f, 0f), node.LocalPosition);
        world.Step(2);
        Near.Equal(new Vector3(0.5f, 0f, 0f), node.LocalPosition);
        // One frame is enough to reach the start; the other two show that it stops there, no
        // longer playing but still active.
        world.Step(3);

        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.False(sequence.IsPlaying());
        Assert.True(sequence.IsActive());
    }
}
