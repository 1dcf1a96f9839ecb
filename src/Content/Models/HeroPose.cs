using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// One pose of a hatchling: the hips' offset from rest and every part's Euler angles in degrees
/// (x pitch: negative swings a limb forward; z roll: negative moves the left limbs outward).
/// </summary>
internal struct HeroPose
{
    public Vector3 HipsOffset;
    public Vector3 Hips;
    public Vector3 Head;
    public Vector3 Tail;
    public Vector3 LeftArm;
    public Vector3 RightArm;
    public Vector3 LeftLeg;
    public Vector3 RightLeg;
    public Vector3 Wings;

    /// <summary>Moves every value towards the target by the factor (0 stays, 1 arrives).</summary>
    public void MoveTowards(in HeroPose target, float f)
    {
        HipsOffset = Vector3.Lerp(HipsOffset, target.HipsOffset, f);
        Hips = Vector3.Lerp(Hips, target.Hips, f);
        Head = Vector3.Lerp(Head, target.Head, f);
        Tail = Vector3.Lerp(Tail, target.Tail, f);
        LeftArm = Vector3.Lerp(LeftArm, target.LeftArm, f);
        RightArm = Vector3.Lerp(RightArm, target.RightArm, f);
        LeftLeg = Vector3.Lerp(LeftLeg, target.LeftLeg, f);
        RightLeg = Vector3.Lerp(RightLeg, target.RightLeg, f);
        Wings = Vector3.Lerp(Wings, target.Wings, f);
    }
}
