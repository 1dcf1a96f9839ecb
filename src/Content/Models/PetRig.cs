using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The moving parts of a pet model and the frame they hang in; legs front left, front right, back left, back right.</summary>
internal sealed class PetRig
{
    public required PetFrame Frame { get; init; }

    public required Node Body { get; init; }

    public required Node Head { get; init; }

    public required Node Tail { get; init; }

    public required Node[] Legs { get; init; }

    public Node? LeftWing { get; init; }

    public Node? RightWing { get; init; }
}
