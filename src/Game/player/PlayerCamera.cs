using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The follow camera: a fixed offset and angle from the hero, an eased height, shakes on demand.</summary>
public sealed class PlayerCamera : MonoSingletonBase<PlayerCamera>
{
    public Node? playerTran;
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
    }

    public void UpdateFrame(float t)
    {
    }

    public void SetPosAndRotate(Vector3 offset, Vector3 eulerAngles)
    {
    }

    public void ResetPosAndRotate()
    {
    }

    public void ShakeCamera(int total, int interval, float shakeScale)
    {
    }

    public void LittleShake()
    {
    }
}
