/*
 * Tests Animator on a small two-layer controller, stepped by a headless host in frames of 0.1 s.
 * State changes on the Base layer and animation events all write to one journal, so a test can
 * check their order as well as their number. Parameters set between steps take effect in the next
 * frame. The frame that makes a transition leaves the new state at time zero, and playing starts
 * with the frame after, which most of the step counts below rely on.
 */
using System.Numerics;

namespace Hatchling.Engine.Tests.Animation;

public sealed class AnimatorTest : IDisposable
{
    private const float Frame = 0.1f;
    private readonly TestEngine engine = new(Frame);
    private readonly HeadlessHost host;
    private readonly AnimatorController controller = new("Pet");
    private readonly List<string> journal = new();
    private readonly Animator animator;

    public AnimatorTest()
    {
        host = engine.Host;
        controller.AddBool("IsMove");
        controller.AddTrigger("AttackTrigger");
        controller.AddInt("Mode");
        controller.AddFloat("AtkSpeedMulti", 1f);

        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", length: 1f, loop: true);
        var run = layer.AddState("Run", length: 0.5f, loop: true);
        // The event time lies between two frames, at 0.4 and 0.5, so rounding in the summed time
        // cannot move it to another frame.
        var attack = layer.AddState("Attack", length: 1f, loop: false).MultiplySpeedBy("AtkSpeedMulti").AddEvent(0.45f, "Strike");
        var dead = layer.AddState("Dead", length: 1f, loop: false);
        idle.AddTransition(run).When("IsMove", true);
        run.AddTransition(idle).When("IsMove", false);
        // Transitions from any state are open whatever is playing, so Attack and Dead need no link
        // from each of the other states.
        layer.AddAnyStateTransition(attack).WhenTrigger("AttackTrigger");
        layer.AddAnyStateTransition(dead).When("Mode", AnimatorConditionMode.Equals, 3);
        // Attack does not loop; without this way out it would hold its last moment and never
        // return to Idle.
        attack.AddTransition(idle).AfterExitTime(1f);
        // Only the Base layer is listened to, which is why entering Aim never shows up in the
        // journal.
        layer.AddListener(new Journal(journal));

        var shooting = controller.AddLayer("Shoot", defaultWeight: 1f);
        shooting.AddState("Aim", length: 1f, loop: true);

        var model = new Node(engine.Context, "PetModel");
        animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        // The receiver sits on the animator's own node and writes plain event names, such as
        // "Strike", among the enter and exit lines.
        model.AddComponent(new StrikeCounter(journal));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_default_state_is_entered_and_time_runs_in_clip_lengths()
    {
        host.Step(5);

        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Idle"));
        // Five frames of 0.1 s in a clip of one second make 0.5; the default state plays from the
        // very first frame.
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        Assert.Equal("Aim", animator.GetCurrentStateInfo(1).Name);
        Assert.Equal(new[] { "enter Idle" }, journal);
    }

    [Fact]
    public void A_bool_switches_states_with_the_exit_told_before_the_entry()
    {
        host.Step();
        animator.SetBool("IsMove", true);
        host.Step();
        animator.SetBool("IsMove", false);
        host.Step();

        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Run", "exit Run", "enter Idle" }, journal);
        // Idle was entered again in this last frame, so its time starts from zero and does not
        // carry on from the first visit.
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void A_trigger_is_consumed_once_by_the_transition_that_uses_it()
    {
        host.Step();
        animator.SetTrigger("AttackTrigger");
        host.Step();
        Assert.Equal("Attack", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.IsTriggerSet("AttackTrigger"));

        // Ten frames bring the attack to its exit time of 1; the eleventh leaves room for
        // rounding. Had the trigger stayed set, Attack would have been entered a second time.
        host.Step(11);

        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(1, journal.Count(e => e == "enter Attack"));
    }

    [Fact]
    public void A_trigger_no_transition_has_used_yet_waits_and_a_reset_drops_it()
    {
        animator.SetTrigger("AttackTrigger");
        // No frame runs between the set and the reset, so no transition has a chance to use the
        // trigger.
        animator.ResetTrigger("AttackTrigger");
        host.Step(3);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        // At speed zero no transition is taken, so the trigger stays set over three frames and is
        // used in the first frame after the speed returns.
        animator.Speed = 0f;
        animator.SetTrigger("AttackTrigger");
        host.Step(3);
        Assert.True(animator.IsTriggerSet("AttackTrigger"));
        animator.Speed = 1f;
        host.Step();
        Assert.Equal("Attack", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Timed_events_fire_once_per_play_at_their_normalised_time()
    {
        host.Step();
        animator.SetTrigger("AttackTrigger");
        host.Step();
        // The step before entered Attack at zero, so four more reach 0.4, just short of 0.45; the
        // next one crosses it. The last ten run past the end of the clip to show that no second
        // strike follows.
        host.Step(4);
        Assert.DoesNotContain("Strike", journal);
        host.Step();
        Assert.Single(journal, e => e == "Strike");
        host.Step(10);
        Assert.Single(journal, e => e == "Strike");
    }

    [Fact]
    public void A_looping_state_fires_its_event_on_every_loop()
    {
        controller.Layers[0].FindState("Run")!.AddEvent(0.25f, "Step");
        animator.SetBool("IsMove", true);
        // The first frame switches to Run and the second plays it to 0.2 of its loop, just before
        // the event at 0.25. The 15 frames after that end at 3.2, passing 0.25, 1.25 and 2.25, so
        // three events are due.
        host.Step(2);

        host.Step(15); // 1.5 s of a 0.5 s loop

        Assert.Equal(3, journal.Count(e => e == "Step"));
    }

    [Fact]
    public void A_speed_parameter_scales_the_state()
    {
        animator.SetFloat("AtkSpeedMulti", 2f);
        host.Step();
        animator.SetTrigger("AttackTrigger");
        host.Step();

        // Each frame now adds 0.2, so the third passes the event at 0.45 and the fifth reaches the
        // end. At normal speed six frames would stop at 0.6, still in Attack.
        host.Step(6); // 0.6 s of a 1 s clip played twice as fast

        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Single(journal, e => e == "Strike");
    }

    [Fact]
    public void Speed_zero_freezes_time_events_and_transitions()
    {
        host.Step();
        animator.SetTrigger("AttackTrigger");
        // One frame enters Attack and two play it to 0.2, so the strike at 0.45 is still ahead
        // when time stops.
        host.Step(3);
        var frozenAt = animator.GetCurrentStateInfo().NormalizedTime;

        animator.Speed = 0f;
        animator.SetInteger("Mode", 3);
        // Two seconds would be enough to strike, finish the clip and move on to Dead if any part
        // of the animator still ran.
        host.Step(20);

        Assert.Equal("Attack", animator.GetCurrentStateInfo().Name);
        Assert.Equal(frozenAt, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.DoesNotContain("Strike", journal);

        animator.Speed = 1f;
        host.Step();
        Assert.Equal("Dead", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void An_any_state_transition_does_not_restart_its_own_state()
    {
        host.Step();
        animator.SetInteger("Mode", 3);
        host.Step(5);

        Assert.Equal(1, journal.Count(e => e == "enter Dead"));
        // The condition holds in all five frames. The first enters Dead and the other four play it
        // to 0.4; a restart in each frame would keep it at zero.
        Assert.Equal(0.4f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Play_switches_at_once_and_an_unknown_state_only_warns()
    {
        host.Step();
        Assert.True(animator.Play("Dead"));
        // No step has run since Play, so the exit and entry were reported inside the call itself.
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Dead" }, journal);

        Assert.False(animator.Play("Fly"));
        Assert.True(engine.Context.Logger.Contains(LogLevel.Warning, "Fly"));
        Assert.Equal("Dead", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Reactivation_starts_over_from_the_defaults()
    {
        host.Step();
        animator.SetBool("IsMove", true);
        animator.SetLayerWeight(1, 0f);
        host.Step(3);

        animator.Node.SetActive(false);
        animator.Node.SetActive(true);

        // No frame runs after the node is switched back on, so state, parameters and weights must
        // already be reset here; the weight returns to the layer's default of 1.
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.GetBool("IsMove"));
        Assert.Equal(1f, animator.GetLayerWeight(1));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_warn_once_and_change_nothing()
    {
        for (var i = 0; i < 5; i++)
        {
            animator.SetBool("IsRunHit", true);
        }

        // IsMove is a bool, so setting it as a float must leave it false.
        animator.SetFloat("IsMove", 1f);

        Assert.Single(engine.Context.Logger.Recent, l => l.Text.Contains("IsRunHit", StringComparison.Ordinal));
        Assert.False(animator.GetBool("IsMove"));
    }

    [Fact]
    public void Pose_drivers_move_child_nodes_per_layer_with_its_weight()
    {
        var leg = new Node(engine.Context, "Leg", animator.Node);
        var legs = new LegSwing(leg);
        animator.AddPoseDriver(legs);
        animator.SetBool("IsMove", true);
        animator.SetLayerWeight(1, 0.25f);
        host.Step();

        host.Step(); // Run, 0.2 of its loop
        Assert.NotEqual(0f, leg.LocalEulerAngles.X);
        Assert.Equal(0.25f, legs.LastShootWeight);

        // One frame is enough: it switches to Idle and poses the leg for the new state, which sets
        // the angle back to exactly zero.
        animator.SetBool("IsMove", false);
        host.Step();
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
    }

    private sealed class Journal : IAnimatorStateListener
    {
        private readonly List<string> lines;

        public Journal(List<string> lines) => this.lines = lines;

        public void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => lines.Add("enter " + state.Name);

        public void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => lines.Add("exit " + state.Name);
    }

    private sealed class StrikeCounter : Component, IAnimationEventReceiver
    {
        private readonly List<string> lines;

        public StrikeCounter(List<string> lines) => this.lines = lines;

        public void OnAnimationEvent(string eventName) => lines.Add(eventName);
    }

    private sealed class LegSwing : IPoseDriver
    {
        private readonly Node leg;

        public LegSwing(Node leg) => this.leg = leg;

        public float LastShootWeight { get; private set; }

        public void ApplyPose(int layer, AnimatorStateInfo state, float weight)
        {
            // Returning here matters: Aim is not Run, so falling through would set the leg's angle
            // to zero and could wipe out the pose from the Base layer.
            if (layer == 1)
            {
                LastShootWeight = weight;
                return;
            }

            // One full swing takes one unit of ClipTime and goes up to 30 degrees to each side;
            // any state but Run straightens the leg.
            var swing = state.IsName("Run") ? 30f * MathF.Sin(state.ClipTime * MathF.Tau) : 0f;
            leg.LocalEulerAngles = new Vector3(swing, 0, 0);
        }
    }
}
