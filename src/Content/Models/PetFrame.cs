using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// Where a pet's parts hang at scale 1, facing +z with its feet at the origin: the body's pivot, the head and
/// tail pivots in the body's space, the left front and left back hips (the right ones mirror them; a bird has
/// two legs, the front pair) and the wings of a bird.
/// </summary>
public readonly record struct PetFrame(Vector3 BodyPivot, Vector3 HeadPivot, Vector3 TailPivot, Vector3 FrontHip, Vector3 BackHip, float LegLength, float ShadowRadius, bool Winged, Vector3 WingPivot)
{
    public int LegCount => Winged ? 2 : 4;

    public static PetFrame Of(PetKind kind) => kind switch
    {
        PetKind.Bird => new(new(0f, 0.3f, 0f), new(0f, 0.2f, 0.1f), new(0f, 0.02f, -0.19f), new(-0.08f, 0.15f, 0.02f), default, 0.15f, 0.22f, true, new(-0.19f, 0.04f, 0f)),
        PetKind.Turtle => new(new(0f, 0.2f, 0f), new(0f, 0.02f, 0.32f), new(0f, -0.04f, -0.3f), new(-0.2f, 0.11f, 0.18f), new(-0.2f, 0.11f, -0.18f), 0.11f, 0.34f, false, default),
        PetKind.Lion => new(new(0f, 0.34f, 0f), new(0f, 0.16f, 0.26f), new(0f, 0.06f, -0.27f), new(-0.13f, 0.23f, 0.16f), new(-0.13f, 0.23f, -0.16f), 0.23f, 0.32f, false, default),
        PetKind.Fox => new(new(0f, 0.29f, 0f), new(0f, 0.14f, 0.22f), new(0f, 0.05f, -0.24f), new(-0.1f, 0.2f, 0.14f), new(-0.1f, 0.2f, -0.14f), 0.2f, 0.26f, false, default),
        _ => new(new(0f, 0.3f, 0f), new(0f, 0.14f, 0.22f), new(0f, 0.06f, -0.24f), new(-0.11f, 0.21f, 0.14f), new(-0.11f, 0.21f, -0.14f), 0.21f, 0.27f, false, default),
    };
}
