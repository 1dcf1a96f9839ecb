namespace Hatchling.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> changes the velocity.</summary>
public enum ForceMode
{
    /// <summary>A force over the next fixed step: velocity += force / mass × step.</summary>
    Force,

    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
