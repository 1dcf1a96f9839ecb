/*
 * Turns the animator's layer states into joint rotations by way of two poses: a target computed
 * afresh and a shown pose that eases after it. ApplyPose takes one layer per call: layer 0
 * replaces the target through BasePose, the shooting layer bends its arms through RaiseArms, and
 * the last layer has Write ease the shown pose and set the rig's nodes. Layers must arrive in
 * ascending order, because BasePose overwrites the arms and resets the flying flag that RaiseArms
 * reads.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The hatchlings' procedural animation: the base layer's state gives the body pose (legs swing while
/// running, a spin for the skill, a fall when dead, hops when winning, dangling while flown away), the
/// shooting layer raises the arms by its weight and shooting style. Parts ease towards the pose, so a state
/// change blends instead of snapping. The hands are put back every frame: the weapon manager turns them
/// from this pose afterwards.
/// </summary>
internal sealed class HeroPoseDriver : IPoseDriver
{
    private const float Tau = MathF.Tau;
    /// <summary>
    /// Rate of the exponential approach per second: at a DeltaTime of 1/60 a step covers 1 -
    /// e^(-0.3), about 26 percent of the remaining distance.
    /// </summary>
    private const float Easing = 18f;

    private readonly Animator animator;
    private readonly HeroRig rig;
    private HeroPose target;
    private HeroPose shown;
    /// <summary>
    /// Kept out of the eased pose because it wraps at 360 degrees: easing across the jump back to 0
    /// would turn the body backwards.
    /// </summary>
    private float spinYaw;
    private bool flying;
    /// <summary>
    /// Lies more than one frame below a count starting at 0, so the first Write snaps to the target
    /// instead of easing in from a zeroed pose.
    /// </summary>
    private long lastFrame = -10;

    public HeroPoseDriver(Animator animator, HeroRig rig)
    {
        this.animator = animator;
        this.rig = rig;
    }

    public void ApplyPose(int layer, AnimatorStateInfo state, float weight)
    {
        if (layer == 0)
        {
            target = BasePose(state);
        }
        else if (layer == AnimatorMgr.ShootLayer)
        {
            RaiseArms(state, weight);
        }

        if (layer == animator.LayerCount - 1)
        {
            Write();
        }
    }

    /// <summary>
    /// Reflects a left limb's angles to the right side: pitch stays, yaw and roll change sign, so
    /// (-10, 0, -80) becomes (-10, 0, 80).
    /// </summary>
    private static Vector3 Mirror(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);

    /// <summary>
    /// Runs from 0 at t = 0 to 1 at t = 1 but overshoots on the way: t = 0.5 gives 1 - 0.338 +
    /// 0.425, about 1.09.
    /// </summary>
    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }

    private HeroPose BasePose(AnimatorStateInfo state)
    {
        var c = state.ClipTime;
        // Starts from zeros, so a part that a case leaves out eases back to zero angles.
        var pose = default(HeroPose);
        spinYaw = 0f;
        flying = false;
        switch (state.Name)
        {
            case HeroAnimatorControllerFactory.Run:
            {
                // At c = 0.25, s is 1: the left leg is forward at -35 and the right back at 35,
                // while the arms oppose them, left at 15 and right at -35.
                var s = MathF.Sin(Tau * c);
                pose.HipsOffset.Y = 0.04f * MathF.Abs(s);
                pose.Hips = new Vector3(8f, 0f, 0f);
                pose.Head = new Vector3(-8f, 0f, 0f);
                pose.Tail = new Vector3(0f, 14f * s, 0f);
                pose.LeftArm = new Vector3((25f * s) - 10f, 0f, -12f);
                pose.RightArm = new Vector3((-25f * s) - 10f, 0f, 12f);
                pose.LeftLeg = new Vector3(-35f * s, 0f, 0f);
                pose.RightLeg = new Vector3(35f * s, 0f, 0f);
                pose.Wings = new Vector3(0f, 0f, -20f - (15f * s));
                break;
            }

            case HeroAnimatorControllerFactory.Skill:
            {
                // Cubic ease-out over two turns: c = 0.5 gives e = 0.875 and 630 degrees, wrapped
                // to 270. At c = 1 the 720 wraps to 0, so the spin ends facing forward.
                var e = 1f - ((1f - c) * (1f - c) * (1f - c));
                spinYaw = (720f * e) % 360f;
                pose.HipsOffset.Y = 0.18f * MathF.Sin(MathF.PI * c);
                pose.Head = new Vector3(-10f, 0f, 0f);
                pose.LeftArm = new Vector3(-10f, 0f, -80f);
                pose.RightArm = Mirror(pose.LeftArm);
                pose.LeftLeg = new Vector3(0f, 0f, -15f);
                pose.RightLeg = Mirror(pose.LeftLeg);
                pose.Wings = new Vector3(0f, 0f, -40f);
                break;
            }

            case HeroAnimatorControllerFactory.Dead:
            {
                // The fall takes the first 40 percent of the clip and the clamp holds it
                // afterwards. The overshoot tips the hips to about -98 degrees at c = 0.2 before
                // they settle at -90.
                var fall = OutBack(MathF.Min(1f, c * 2.5f));
                pose.HipsOffset.Y = -0.16f * fall;
                pose.Hips = new Vector3(-90f * fall, 0f, 0f);
                pose.Head = new Vector3(-20f * fall, 0f, 0f);
                pose.Tail = new Vector3(20f * fall, 0f, 0f);
                pose.LeftArm = new Vector3(0f, 0f, -70f * fall);
                pose.RightArm = Mirror(pose.LeftArm);
                pose.LeftLeg = new Vector3(-60f * fall, 0f, -10f);
                pose.RightLeg = Mirror(pose.LeftLeg);
                break;
            }

            case HeroAnimatorControllerFactory.Win:
            {
                var hop = MathF.Abs(MathF.Sin(Tau * c));
                var wave = MathF.Sin(2f * Tau * c);
                pose.HipsOffset.Y = 0.28f * hop;
                pose.Head = new Vector3(-10f, 0f, 0f);
                pose.Tail = new Vector3(0f, 20f * wave, 0f);
                pose.LeftArm = new Vector3(-165f, 0f, -25f + (15f * wave));
                // Written out instead of mirrored: the wave has the same sign on both arms, so
                // they sway to the same side together.
                pose.RightArm = new Vector3(-165f, 0f, 25f + (15f * wave));
                pose.LeftLeg = new Vector3(-30f * hop, 0f, -5f);
                pose.RightLeg = Mirror(pose.LeftLeg);
                pose.Wings = new Vector3(0f, 0f, -50f * hop);
                break;
            }

            case HeroAnimatorControllerFactory.Lose:
            {
                var s = MathF.Sin(Tau * c);
                pose.HipsOffset.Y = -0.02f;
                pose.Hips = new Vector3(10f, 0f, 4f * s);
                pose.Head = new Vector3(28f, 0f, 0f);
                pose.Tail = new Vector3(10f, 0f, 0f);
                pose.LeftArm = new Vector3(5f, 0f, -4f);
                pose.RightArm = Mirror(pose.LeftArm);
                break;
            }

            case HeroAnimatorControllerFactory.Fly:
            {
                var s = MathF.Sin(Tau * c);
                // Makes RaiseArms leave the left arm in this hanging pose.
                flying = true;
                pose.Hips = new Vector3(0f, 0f, 6f * s);
                pose.Tail = new Vector3(15f, 10f * s, 0f);
                pose.LeftArm = new Vector3(-170f, 0f, -8f);
                pose.RightArm = Mirror(pose.LeftArm);
                pose.LeftLeg = new Vector3(15f * s, 0f, -5f);
                pose.RightLeg = new Vector3(-15f * s, 0f, 5f);
                pose.Wings = new Vector3(0f, 0f, -35f + (30f * MathF.Sin(2f * Tau * c)));
                break;
            }

            default:
            {
                var b = MathF.Sin(Tau * c);
                pose.HipsOffset.Y = 0.012f * b;
                pose.Head = new Vector3(2f * b, 0f, 0f);
                pose.Tail = new Vector3(0f, 10f * b, 0f);
                pose.LeftArm = new Vector3(-15f, 0f, -10f - (3f * b));
                pose.RightArm = Mirror(pose.LeftArm);
                pose.Wings = new Vector3(0f, 0f, 10f * b);
                break;
            }
        }

        return pose;
    }

    /// <summary>The shooting layer: arms forward (by the weapon's style, with its recoil) as far as the layer's state and weight say.</summary>
    private void RaiseArms(AnimatorStateInfo state, float weight)
    {
        var c = state.ClipTime;
        // Fades the arms in over StartShoot and out over EndShoot; other states give 0 and keep
        // the base arms. Half way through EndShoot at weight 0.8 the blend is 0.4.
        var blend = state.Name switch
        {
            HeroAnimatorControllerFactory.StartShoot => c,
            HeroAnimatorControllerFactory.Shoot => 1f,
            HeroAnimatorControllerFactory.EndShoot => 1f - c,
            _ => 0f,
        };
        blend *= weight;
        if (blend <= 0f)
        {
            return;
        }

        var kick = 0f;
        if (state.IsName(HeroAnimatorControllerFactory.Shoot))
        {
            // The fraction of the current half clip, so the recoil strikes twice per clip: full at
            // beat 0, half at 0.125 and gone from 0.25 on.
            var beat = (c * 2f) - MathF.Floor(c * 2f);
            kick = animator.GetFloat(AnimatorMgr.ShootShake) * 25f * MathF.Max(0f, 1f - (4f * beat));
        }

        var left = new Vector3(-88f, 0f, 0f);
        var right = left;
        switch (animator.GetInteger(AnimatorMgr.ShootModeInt))
        {
            case 1:
                left = new Vector3(-72f, 10f, 0f);
                right = Mirror(left);
                break;
            case 2:
                left = new Vector3(-90f, 0f, 0f);
                right = new Vector3(-78f, -8f, 0f);
                break;
            case 3:
                // The arms take turns: at c = 0.125 the left is at -130 and the right at -60, and
                // at c = 0.375 they have swapped.
                left = new Vector3(-60f - (70f * MathF.Max(0f, MathF.Sin(2f * Tau * c))), 0f, -10f);
                right = new Vector3(-60f - (70f * MathF.Max(0f, -MathF.Sin(2f * Tau * c))), 0f, 10f);
                break;
            case 4:
                // Running time instead of clip time keeps the tremble from restarting with the
                // clip.
                var jitter = 1.5f * MathF.Sin((float)animator.Context.Time.Time * 50f);
                left = new Vector3(-85f + jitter, 0f, 0f);
                right = new Vector3(-85f - jitter, 0f, 0f);
                break;
        }

        left.X -= kick;
        right.X -= kick;

        // While firing the weapon manager turns the left hand 30 degrees right and the right hand 30 left;
        // the arms start turned outwards by as much so that the guns point ahead at a single target.
        left.Y -= 30f;
        right.Y += 30f;

        // Carried away by the fly object the left hand holds on; only the right one fires.
        if (!flying)
        {
            target.LeftArm = Vector3.Lerp(target.LeftArm, left, blend);
        }

        target.RightArm = Vector3.Lerp(target.RightArm, right, blend);
    }

    private void Write()
    {
        var time = animator.Context.Time;
        // A gap of more than one frame means the shown pose is stale, so f = 1 jumps to the
        // target. Otherwise the exponential keeps the easing speed independent of the frame rate,
        // and a DeltaTime of 0 holds the shown pose.
        var f = time.FrameCount - lastFrame > 1 ? 1f : 1f - MathF.Exp(-Easing * time.DeltaTime);
        lastFrame = time.FrameCount;
        shown.MoveTowards(target, f);

        rig.Hips.LocalPosition = HeroRig.HipsRest + shown.HipsOffset;
        rig.Hips.LocalRotation = EulerMath.FromEuler(shown.Hips.X, shown.Hips.Y + spinYaw, shown.Hips.Z);
        rig.Head.LocalRotation = EulerMath.FromEuler(shown.Head);
        rig.Tail.LocalRotation = EulerMath.FromEuler(shown.Tail);
        rig.LeftArm.LocalRotation = EulerMath.FromEuler(shown.LeftArm);
        rig.RightArm.LocalRotation = EulerMath.FromEuler(shown.RightArm);
        rig.LeftHand.LocalRotation = Quaternion.Identity;
        rig.RightHand.LocalRotation = Quaternion.Identity;
        rig.LeftLeg.LocalRotation = EulerMath.FromEuler(shown.LeftLeg);
        rig.RightLeg.LocalRotation = EulerMath.FromEuler(shown.RightLeg);
        // The pose stores the left wing's angles; the right wing gets their mirror.
        if (rig.LeftWing != null && rig.RightWing != null)
        {
            rig.LeftWing.LocalRotation = EulerMath.FromEuler(shown.Wings);
            rig.RightWing.LocalRotation = EulerMath.FromEuler(Mirror(shown.Wings));
        }
    }
}
