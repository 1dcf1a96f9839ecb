using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of a pickup lying in the level: spins, and collects itself when its time is up.</summary>
public class IProp : Component
{
    /// <summary>Seconds a dropped prop lies before it collects itself.</summary>
    public const float SelfCollectTime = 3f;

    public Node? rotateObj;
    public Vector3 rotateSpeed = new(0f, 5f, 0f);
    public float recycleTime = 1f;
    public bool isRecycle;

#pragma warning disable IDE1006 // The pickups' own name for their show hook.
    public virtual void onShow()
#pragma warning restore IDE1006
    {
        recycleTime = SelfCollectTime;
        isRecycle = false;
    }

    public virtual void BeTouch()
    {
        isRecycle = true;
        PropMgr.Instance.Recycle(this);
    }

    public void LateUpdateFrame(float t)
    {
        if (isRecycle)
        {
            return;
        }

        recycleTime -= t;
        if (recycleTime <= 0f)
        {
            BeTouch();
        }

        rotateObj?.Rotate(rotateSpeed);
    }
}
