/*
 * Moves property values between user getters and setters and the Vector4 form that a tween works
 * in. Pack and Unpack convert in the two directions, and the two accessor classes wrap them around
 * delegates held on the TweenCore that is passed in. The accessors have no state of their own, so
 * one shared instance per type combination serves every tween of that kind. The delegates and
 * target are stored untyped and cast without a check, so a tween's accessor must have the same
 * type arguments as the delegates stored with it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hatchling.Engine;

/// <summary>
/// Reads and writes a tweened property. Values travel as <see cref="Vector4"/> (float in X, ints rounded on write,
/// rotations as quaternion components) so one pooled tween serves every value type without boxing.
/// </summary>
internal abstract class TweenAccessor
{
    public abstract Vector4 Read(TweenCore tween);

    public abstract void Write(TweenCore tween, Vector4 value);

    protected static Vector4 Pack<TValue>(TValue value)
        where TValue : struct
    {
        // For a value type argument the JIT settles each typeof test at compile time, so only the
        // matching branch remains. The test also makes the Unsafe.As below it valid, since both
        // types are then the same.
        if (typeof(TValue) == typeof(float))
        {
            return new Vector4(Unsafe.As<TValue, float>(ref value), 0f, 0f, 0f);
        }

        if (typeof(TValue) == typeof(int))
        {
            // A float holds whole numbers exactly only up to 16,777,216, so 16,777,217 already
            // arrives as 16,777,216.
            return new Vector4(Unsafe.As<TValue, int>(ref value), 0f, 0f, 0f);
        }

        if (typeof(TValue) == typeof(Vector2))
        {
            var v = Unsafe.As<TValue, Vector2>(ref value);
            return new Vector4(v.X, v.Y, 0f, 0f);
        }

        if (typeof(TValue) == typeof(Vector3))
        {
            return new Vector4(Unsafe.As<TValue, Vector3>(ref value), 0f);
        }

        if (typeof(TValue) == typeof(Vector4))
        {
            return Unsafe.As<TValue, Vector4>(ref value);
        }

        if (typeof(TValue) == typeof(Quaternion))
        {
            var q = Unsafe.As<TValue, Quaternion>(ref value);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }

        // An unsupported type compiles, because the constraint only asks for a struct, and fails
        // here when a value is converted.
        throw new NotSupportedException($"Tweens do not support values of type {typeof(TValue).Name}.");
    }

    protected static TValue Unpack<TValue>(Vector4 value)
        where TValue : struct
    {
        if (typeof(TValue) == typeof(float))
        {
            var f = value.X;
            return Unsafe.As<float, TValue>(ref f);
        }

        if (typeof(TValue) == typeof(int))
        {
            // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
            var i = (int)MathF.Round(value.X);
            return Unsafe.As<int, TValue>(ref i);
        }

        if (typeof(TValue) == typeof(Vector2))
        {
            var v = new Vector2(value.X, value.Y);
            return Unsafe.As<Vector2, TValue>(ref v);
        }

        if (typeof(TValue) == typeof(Vector3))
        {
            var v = new Vector3(value.X, value.Y, value.Z);
            return Unsafe.As<Vector3, TValue>(ref v);
        }

        if (typeof(TValue) == typeof(Vector4))
        {
            return Unsafe.As<Vector4, TValue>(ref value);
        }

        if (typeof(TValue) == typeof(Quaternion))
        {
            // The components are copied as they come, with no normalising, so the caller must
            // supply a unit quaternion if the setter needs one.
            var q = new Quaternion(value.X, value.Y, value.Z, value.W);
            return Unsafe.As<Quaternion, TValue>(ref q);
        }

        throw new NotSupportedException($"Tweens do not support values of type {typeof(TValue).Name}.");
    }
}

/// <summary>Accessor over a target object with static getter and setter delegates (no closure per tween).</summary>
internal sealed class TargetAccessor<TTarget, TValue> : TweenAccessor
    where TTarget : class
    where TValue : struct
{
    public static readonly TargetAccessor<TTarget, TValue> Instance = new();

    /// <summary>
    /// Unsafe.As skips the runtime type check, so a mismatched getter or target would not raise
    /// InvalidCastException but run with the wrong type.
    /// </summary>
    public override Vector4 Read(TweenCore tween) =>
        Pack(Unsafe.As<Func<TTarget, TValue>>(tween.Getter!)(Unsafe.As<TTarget>(tween.AccessTarget!)));

    public override void Write(TweenCore tween, Vector4 value) =>
        Unsafe.As<Action<TTarget, TValue>>(tween.Setter!)(Unsafe.As<TTarget>(tween.AccessTarget!), Unpack<TValue>(value));
}

/// <summary>Accessor over a getter and a setter closure.</summary>
internal sealed class ClosureAccessor<TValue> : TweenAccessor
    where TValue : struct
{
    public static readonly ClosureAccessor<TValue> Instance = new();

    public override Vector4 Read(TweenCore tween) => Pack(Unsafe.As<Func<TValue>>(tween.Getter!)());

    public override void Write(TweenCore tween, Vector4 value) => Unsafe.As<Action<TValue>>(tween.Setter!)(Unpack<TValue>(value));
}
