using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>How a thrown weapon's model sits in each hand, and the throws' shared cadence.</summary>
internal static class ThrowPlacement
{
    /// <summary>The left hand throws this much later than the table's interval, so the two hands never throw in the same frame.</summary>
    public const float LeftHandDelay = 0.02f;

    public static void Place(Node? model, bool isLeftHand, Vector3 leftPos, Vector3 leftEuler, Vector3 rightPos, Vector3 rightEuler)
    {
        if (model == null)
        {
            return;
        }

        model.LocalPosition = isLeftHand ? leftPos : rightPos;
        model.LocalEulerAngles = isLeftHand ? leftEuler : rightEuler;
    }

    /// <summary>The look heading (Euler degrees) from a point to a target.</summary>
    public static Vector3 Heading(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        return direction.LengthSquared() < 1e-10f ? Vector3.Zero : EulerMath.ToEuler(EulerMath.LookRotation(direction, Vector3.UnitY));
    }
}
