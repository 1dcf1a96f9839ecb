/*
 * Places the camera at the hero's position plus deltaPos. SetPosAndRotate stores deltaPos and
 * curCameraRotate and jumps straight to that view; after that, each UpdateFrame call advances a
 * running shake, recomputes the position and eases height and angle towards the stored values.
 * ShakeCamera only records the shake's settings, so nothing moves until the next UpdateFrame.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The follow camera: a fixed offset and angle from the hero, x and z at once, the height eased (it never rises
/// above the offset height, but follows a hero that falls below 0), the angle eased back after shakes.
/// </summary>
public sealed class PlayerCamera : MonoSingletonBase<PlayerCamera>
{
    private const int LittleShakeFrames = 2;
    private const int LittleShakeInterval = 1;
    private const float LittleShakeScale = 0.1f;

    public Node? playerTran;
    public Camera? playerCamera;
    public Vector3 pos = new(0f, 4.2f, -7.5f);
    public Vector3 angle = new(14f, 0f, 0f);
    public float changeYSpeed = 2f;
    public Node? selfTran;
    public Vector3 targetPos;
    public Vector3 deltaPos;
    public Quaternion curCameraRotate = Quaternion.Identity;
    public Vector3 curCameraPos;
    public float targetX;
    public float targetY;
    public float targetZ;
    public bool isShakeCamera;
    public int shakeFrameCount = 8;
    public int shakeFrameCal;
    public int shakeInterval = 3;
    public float shakeScale = 0.3f;

    public override void Init()
    {
        playerCamera = Node.GetComponent<Camera>();
        selfTran = Node;
        if (playerTran == null)
        {
            Log.Error("PlayerCamera: no hero to follow (playerTran is not set)");
        }

        ResetPosAndRotate();
    }

    public void UpdateFrame(float t)
    {
        if (selfTran == null || playerTran == null)
        {
            return;
        }

        // The shake kicks the rotation first, so the easing at the end already takes back part of
        // the kick in the same call.
        ShakeStep();
        targetPos = playerTran.Position + deltaPos;
        targetX = targetPos.X;
        targetZ = targetPos.Z;
        // With an offset height of 4.2, a hero at height 1 gives min(4.2, 5.2) = 4.2, and one at
        // -2 gives 2.2.
        var targetHeight = MathF.Min(deltaPos.Y, targetPos.Y);
        var current = selfTran.LocalPosition.Y;
        // The clamp keeps a long frame from overshooting: at speed 2, a t of 0.02 closes 4% of the
        // gap and a t of 0.5 or more closes it all.
        targetY = current + ((targetHeight - current) * Math.Clamp(changeYSpeed * t, 0f, 1f));
        curCameraPos = new Vector3(targetX, targetY, targetZ);
        selfTran.LocalPosition = curCameraPos;
        selfTran.LocalRotation = EulerMath.LerpUnclamped(selfTran.LocalRotation, curCameraRotate, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The showcase's view: another offset and angle, taken at once.</summary>
    public void SetPosAndRotate(Vector3 offset, Vector3 eulerAngles)
    {
        deltaPos = offset;
        curCameraRotate = EulerMath.FromEuler(eulerAngles);
        if (selfTran == null || playerTran == null)
        {
            return;
        }

        curCameraPos = playerTran.Position + deltaPos;
        selfTran.SetLocalPositionAndRotation(curCameraPos, curCameraRotate);
    }

    public void ResetPosAndRotate() => SetPosAndRotate(pos, angle);

    public void ShakeCamera(int total, int interval, float shakeScale)
    {
        shakeFrameCount = total;
        shakeFrameCal = 0;
        // ShakeStep takes a remainder by this value, so 0 would throw there.
        shakeInterval = Math.Max(1, interval);
        this.shakeScale = shakeScale;
        isShakeCamera = true;
    }

    /// <summary>A short nod, unless a shake already runs.</summary>
    public void LittleShake()
    {
        if (!isShakeCamera)
        {
            ShakeCamera(LittleShakeFrames, LittleShakeInterval, LittleShakeScale);
        }
    }

    /// <summary>
    /// Counts calls, not seconds, and kicks the x angle with alternating sign on every
    /// shakeInterval-th call. The end is tested only on a kick: with count 8 and interval 3, kicks
    /// fall on calls 3, 6 and 9, and 9 &gt; 8 ends the shake.
    /// </summary>
    private void ShakeStep()
    {
        if (!isShakeCamera)
        {
            return;
        }

        shakeFrameCal++;
        if (shakeFrameCal % shakeInterval != 0)
        {
            return;
        }

        shakeScale = -shakeScale;
        selfTran!.Rotate(new Vector3(shakeScale, 0f, 0f));
        if (shakeFrameCal > shakeFrameCount)
        {
            isShakeCamera = false;
            selfTran.LocalPosition = curCameraPos;
        }
    }
}
