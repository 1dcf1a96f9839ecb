using System.Numerics;
using System.Runtime.CompilerServices;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The enemies' procedural animation. The state machine only knows the charge, so the walk is read from
/// the body's motion: the faster it goes, the wider and quicker the legs and arms swing; standing, it only
/// breathes. The wind-up crouches and trembles, the rush leans in. Slimes squash and hop instead of
/// walking. The clock runs at the animator's speed, so a frozen enemy stops mid-step. Enemies drawn with their far
/// parts (beyond <see cref="EnemyModels.FarDistance"/> from the camera) pose every third frame only, in turns.
/// </summary>
internal sealed class EnemyPoseDriver : IPoseDriver
{
    private const int FarPoseEvery = 3;
    private readonly Animator animator;
    private readonly Rigidbody body;
    private readonly EnemyRig rig;
    private readonly int turn;
    private float phase;
    private float unposed;

    public EnemyPoseDriver(Animator animator, Rigidbody body, EnemyRig rig)
    {
        this.animator = animator;
        this.body = body;
        this.rig = rig;

        // Spread over the frames by identity, so a crowd does not pose all in one frame.
        turn = (int)((uint)RuntimeHelpers.GetHashCode(body) % FarPoseEvery);
    }

    public void ApplyPose(int layer, AnimatorStateInfo state, float weight)
    {
        var context = animator.Context;
        unposed += context.Time.DeltaTime * animator.Speed;
        if (context.Time.FrameCount % FarPoseEvery != turn && IsFar(context))
        {
            return;
        }

        var dt = unposed;
        unposed = 0f;
        var velocity = body.Velocity;
        var speed = MathF.Sqrt((velocity.X * velocity.X) + (velocity.Z * velocity.Z));
        var gait = Math.Clamp(speed * 0.5f, 0f, 1f);
        phase = (phase + (dt * (4f + (speed * 2.4f)))) % (MathF.Tau * 64f);
        var s = MathF.Sin(phase);

        var pitch = 6f * gait;
        var legSwing = 38f * gait * s;
        var armSwing = -30f * gait * s;
        var bob = (0.05f * gait * MathF.Abs(s)) + (0.012f * MathF.Sin(phase * 0.5f));
        var roll = 4f * gait * s;
        switch (state.Name)
        {
            case EnemyAnimatorControllerFactory.WindUp:
                pitch = -16f * MathF.Min(1f, state.ClipTime * 3f);
                roll = 3f * MathF.Sin((float)context.Time.Time * 60f);
                legSwing = 0f;
                armSwing = 40f;
                bob = -0.06f;
                break;
            case EnemyAnimatorControllerFactory.Rush:
                pitch = 22f;
                legSwing = 50f * MathF.Sin(phase * 2f);
                armSwing = 50f;
                bob = 0.05f * MathF.Abs(MathF.Sin(phase * 2f));
                roll = 0f;
                break;
        }

        if (!rig.Frame.HasLegs)
        {
            Squash(s, gait);
            return;
        }

        rig.Body.LocalPosition = rig.Frame.BodyPivot + new Vector3(0f, bob, 0f);
        rig.Body.LocalRotation = EulerMath.FromEuler(pitch, 0f, roll);
        Swing(rig.LeftLeg, legSwing);
        Swing(rig.RightLeg, -legSwing);
        Swing(rig.LeftArm, armSwing);
        Swing(rig.RightArm, -armSwing);
    }

    private bool IsFar(EngineContext context) =>
        context.Rendering.MainCamera is { } camera
        && Vector3.DistanceSquared(camera.Node.Position, body.Position) > EnemyModels.FarDistance * EnemyModels.FarDistance;

    private static void Swing(Node? limb, float degrees)
    {
        if (limb != null)
        {
            limb.LocalRotation = EulerMath.FromEuler(degrees, 0f, 0f);
        }
    }

    /// <summary>A jelly hop: stretched going up, squashed on landing, higher the faster it moves.</summary>
    private void Squash(float s, float gait)
    {
        var squash = (0.06f + (0.08f * gait)) * s;
        rig.Body.LocalScale = new Vector3(1f - (squash * 0.6f), 1f + squash, 1f - (squash * 0.6f));
        rig.Body.LocalPosition = new Vector3(0f, 0.12f * gait * MathF.Max(0f, s), 0f);
    }
}
