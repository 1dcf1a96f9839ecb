/*
 * Holds the nodes that HeroPoseDriver rotates each time it writes a pose.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The moving parts of a hatchling model, as the pose driver turns them.</summary>
internal sealed class HeroRig
{
    /// <summary>
    /// The driver adds its hips offset to this constant rather than to the current position, so
    /// bobbing does not accumulate.
    /// </summary>
    public static readonly Vector3 HipsRest = new(0f, 0.40f, 0f);

    public required Node Hips { get; init; }

    public required Node Head { get; init; }

    public required Node Tail { get; init; }

    public required Node LeftArm { get; init; }

    public required Node RightArm { get; init; }

    public required Node LeftHand { get; init; }

    public required Node RightHand { get; init; }

    public required Node LeftLeg { get; init; }

    public required Node RightLeg { get; init; }

    /// <summary>
    /// Optional: the driver turns the wings when both are set.
    /// </summary>
    public Node? LeftWing { get; init; }

    public Node? RightWing { get; init; }
}
