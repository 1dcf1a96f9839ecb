using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The pets' procedural animation: standing, a pet breathes and wags its tail; moving, its legs trot in
/// diagonal pairs (a bird hops and flaps); attacking, it crouches, pounces forward with its head down at the
/// strike (<see cref="PetAnimatorControllerFactory.StrikeTime"/>) and settles back, once per loop of the clip.
/// </summary>
internal sealed class PetPoseDriver : IPoseDriver
{
    private const float Crouch = 0.3f;

    private readonly Animator animator;
    private readonly PetRig rig;
    private float phase;

    public PetPoseDriver(Animator animator, PetRig rig)
    {
        this.animator = animator;
        this.rig = rig;
    }

    public void ApplyPose(int layer, AnimatorStateInfo state, float weight)
    {
        var dt = animator.Context.Time.DeltaTime * animator.Speed;
        var moving = state.IsName(PetAnimatorControllerFactory.Move);
        var turtle = rig.Frame.LegCount == 4 && rig.Frame.LegLength < 0.15f;
        phase = (phase + (dt * (moving ? (turtle ? 9f : 16f) : 3f))) % (MathF.Tau * 64f);
        var s = MathF.Sin(phase);

        var lift = 0f;
        var lunge = 0f;
        var pitch = 0f;
        var headPitch = 3f * MathF.Sin(phase * 0.7f);
        var swing = 0f;
        var wag = 18f * MathF.Sin(phase * 2f);
        var flap = 6f * MathF.Sin(phase * 2f);
        if (moving)
        {
            swing = (turtle ? 22f : 36f) * s;
            lift = (rig.Frame.Winged ? 0.07f : 0.03f) * MathF.Abs(s);
            pitch = 4f;
            wag = 25f * MathF.Sin(phase);
            flap = 35f * MathF.Abs(s);
        }
        else if (state.IsName(PetAnimatorControllerFactory.Attack))
        {
            var pounce = Pounce(state.ClipTime);
            lunge = 0.14f * pounce;
            lift = 0.05f * MathF.Max(0f, pounce);
            pitch = 16f * pounce;
            headPitch = 22f * MathF.Max(0f, pounce);
            swing = -30f * pounce;
            flap = 50f * MathF.Max(0f, pounce);
            wag = 30f * MathF.Sin(phase * 3f);
        }
        else
        {
            lift = 0.008f * MathF.Sin(phase);
        }

        rig.Body.LocalPosition = rig.Frame.BodyPivot + new Vector3(0f, lift, lunge);
        rig.Body.LocalRotation = EulerMath.FromEuler(pitch, 0f, 0f);
        rig.Head.LocalRotation = EulerMath.FromEuler(headPitch, 0f, 0f);
        rig.Tail.LocalRotation = EulerMath.FromEuler(0f, wag, 0f);
        var legs = rig.Legs;
        for (var i = 0; i < legs.Length; i++)
        {
            // Diagonal pairs trot together; a bird's two legs hop as one.
            var sign = rig.Frame.Winged || i is 0 or 3 ? 1f : -1f;
            legs[i].LocalRotation = EulerMath.FromEuler(swing * sign, 0f, 0f);
            legs[i].LocalPosition = LegRest(i) + new Vector3(0f, 0f, lunge);
        }

        if (rig.LeftWing != null && rig.RightWing != null)
        {
            rig.LeftWing.LocalRotation = EulerMath.FromEuler(0f, 0f, -flap);
            rig.RightWing.LocalRotation = EulerMath.FromEuler(0f, 0f, flap);
        }
    }

    /// <summary>-1 crouched back, +1 at the strike, 0 at rest: wind up, pounce to the strike, settle.</summary>
    private static float Pounce(float t)
    {
        var strike = PetAnimatorControllerFactory.StrikeTime;
        if (t < Crouch)
        {
            return -MathF.Sin(t / Crouch * MathF.PI * 0.5f) * 0.5f;
        }

        if (t < strike)
        {
            var u = (t - Crouch) / (strike - Crouch);
            return -0.5f + (1.5f * u);
        }

        return MathF.Cos((t - strike) / (1f - strike) * MathF.PI * 0.5f);
    }

    private Vector3 LegRest(int index)
    {
        var hip = index < 2 ? rig.Frame.FrontHip : rig.Frame.BackHip;
        return index % 2 == 0 ? hip : new Vector3(-hip.X, hip.Y, hip.Z);
    }
}
