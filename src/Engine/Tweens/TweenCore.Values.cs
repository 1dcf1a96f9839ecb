/*
 * Turns a tweener's elapsed time into a value and writes it through the accessor. Startup must run
 * before ApplyValue: it reads the current value and prepares Start, End and Change as the path
 * needs them. ApplyValue then finds the loop and the time within it, eases that and writes the
 * result, with OffsetAt supplying punch and shake offsets. Rotations pass through the accessor as
 * quaternions packed into a Vector4.
 */
using System.Numerics;

namespace Hatchling.Engine;

internal sealed partial class TweenCore
{
    // Euler read-back of a rotation that is a full turn up to float noise must start from 0, not from 359.99.
    private const float FullTurnNoise = 0.01f;

    /// <summary>Captures the start value when the tween first moves (after its delay, or when its sequence reaches it).</summary>
    private void Startup()
    {
        if (Kind != TweenKind.Tweener || Accessor == null)
        {
            return;
        }

        var current = Accessor.Read(this);
        switch (Path)
        {
            case TweenPath.Lerp:
                Start = current;
                if (Relative)
                {
                    // End becomes absolute here, so a second run would add the start again. Start
                    // 3 and End 2 give End 5 and Change 2.
                    End += current;
                }

                Change = End - Start;
                break;
            case TweenPath.RotateShortest:
            {
                var endEuler = new Vector3(End.X, End.Y, End.Z);
                if (Relative)
                {
                    endEuler += ReadEuler(current);
                }

                Start = current;
                // End goes from Euler degrees to a packed quaternion, which ApplyValue unpacks for
                // the Slerp, so this step must run only once per End.
                End = Pack(EulerMath.FromEuler(endEuler));
                break;
            }

            case TweenPath.RotateLiteral:
            {
                var startEuler = ReadEuler(current);
                Start = new Vector4(startEuler, 0f);
                // Nothing wraps the angles: from 90 to an End of 450 the change is 360, a full
                // turn, and when relative it is 450.
                Change = Relative ? End : End - Start;
                Change.W = 0f;
                break;
            }

            case TweenPath.Offsets:
                Start = RotationValue ? new Vector4(ReadEuler(current), 0f) : current;
                break;
        }
    }

    private void ApplyValue(double elapsed)
    {
        if (Accessor == null)
        {
            return;
        }

        long loop;
        float local;
        if (Duration <= 0f)
        {
            loop = 0;
            local = 0f;
        }
        else if (elapsed >= FullDuration)
        {
            // Dividing here would land one loop too far. With Duration 2 and Loops 3, elapsed 6
            // must give loop 2 at local 2, not loop 3 at 0.
            loop = Loops - 1;
            local = Duration;
        }
        else
        {
            loop = (long)Math.Floor(elapsed / Duration);
            local = (float)Math.Clamp(elapsed - (loop * (double)Duration), 0d, Duration);
        }

        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            // Odd loops run local time backwards, so the ease is mirrored too and two loops finish
            // at local time 0.
            local = Duration - local;
        }

        var eased = Duration <= 0f ? 1f : Easing.Evaluate(Ease, local, Duration, Overshoot, Period);

        // Finished loops each add one whole Change: loop 2 at eased 0.5 gives Start plus 2.5 times
        // Change.
        var increments = LoopType == LoopType.Incremental ? loop : 0;
        switch (Path)
        {
            case TweenPath.Lerp:
                Accessor.Write(this, Start + (Change * (eased + increments)));
                break;
            case TweenPath.RotateShortest:
                Accessor.Write(this, eased == 1f ? End : eased == 0f ? Start : Pack(Quaternion.Slerp(Unpack(Start), Unpack(End), eased)));
                break;
            case TweenPath.RotateLiteral:
            {
                var euler = Start + (Change * (eased + increments));
                Accessor.Write(this, Pack(EulerMath.FromEuler(new Vector3(euler.X, euler.Y, euler.Z))));
                break;
            }

            case TweenPath.Offsets:
            {
                var offset = OffsetAt(local);
                if (RotationValue)
                {
                    Accessor.Write(this, Pack(EulerMath.FromEuler(new Vector3(Start.X, Start.Y, Start.Z) + offset)));
                }
                else
                {
                    Accessor.Write(this, Start + new Vector4(offset, 0f));
                }

                break;
            }
        }
    }

    /// <summary>The offset chain at a time: each segment runs from the previous offset to its own with the tween's ease.</summary>
    private Vector3 OffsetAt(float time)
    {
        if (OffsetCount == 0 || time >= Duration)
        {
            return Vector3.Zero;
        }

        var segmentStart = 0f;
        for (var i = 0; i < OffsetCount; i++)
        {
            var segmentEnd = OffsetEnds[i];
            // The strict test gives a boundary to the next segment, which starts from the offset
            // just reached, and keeps zero-length segments away from the ease.
            if (time < segmentEnd)
            {
                var from = i == 0 ? Vector3.Zero : Offsets[i - 1];
                var progress = Easing.Evaluate(Ease, time - segmentStart, segmentEnd - segmentStart, Overshoot, Period);
                return Vector3.Lerp(from, Offsets[i], progress);
            }

            segmentStart = segmentEnd;
        }

        return Vector3.Zero;
    }

    private static Vector3 ReadEuler(Vector4 rotation)
    {
        var euler = EulerMath.ToEuler(Unpack(rotation));
        return new Vector3(SnapFullTurn(euler.X), SnapFullTurn(euler.Y), SnapFullTurn(euler.Z));
    }

    /// <summary>
    /// 359.995 becomes -0.005, so a literal turn to 90 goes forward about 90 degrees and not back
    /// about 270.
    /// </summary>
    private static float SnapFullTurn(float degrees) => degrees > 360f - FullTurnNoise ? degrees - 360f : degrees;

    private static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion Unpack(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
