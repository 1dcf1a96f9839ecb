using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The moving parts of an enemy model and the frame they hang in.</summary>
internal sealed class EnemyRig
{
    public required EnemyFrame Frame { get; init; }

    public required Node Body { get; init; }

    public Node? LeftLeg { get; init; }

    public Node? RightLeg { get; init; }

    public Node? LeftArm { get; init; }

    public Node? RightArm { get; init; }
}
