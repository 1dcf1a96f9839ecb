using System.Numerics;

namespace Hatchling.Content;

/// <summary>
/// Where a family's moving parts hang at scale 1: the body's pivot (the hips), the hips of the legs and the
/// shoulders of the arms (left side; the right one mirrors it), with the lengths the shapes use.
/// Families without legs (the slimes) bounce their body instead.
/// </summary>
internal sealed record EnemyFrame(Vector3 BodyPivot, Vector3 LegPivot, float LegLength, float LegWidth, Vector3 ShoulderPivot, float ArmLength, float ArmWidth, float ColliderRadius)
{
    public bool HasLegs => LegLength > 0f;

    public bool HasArms => ArmLength > 0f;

    public static EnemyFrame Of(EnemyFamily family) => family switch
    {
        EnemyFamily.Charger => new(new Vector3(0f, 0.38f, 0f), new Vector3(-0.26f, 0.38f, -0.05f), 0.32f, 0.2f, new Vector3(-0.42f, 0.22f, 0.3f), 0.18f, 0.13f, 0.48f),
        EnemyFamily.Runner => new(new Vector3(0f, 0.58f, 0f), new Vector3(-0.15f, 0.58f, 0f), 0.55f, 0.12f, new Vector3(-0.2f, 0.2f, 0.24f), 0.16f, 0.08f, 0.38f),
        EnemyFamily.Slime => new(Vector3.Zero, Vector3.Zero, 0f, 0f, Vector3.Zero, 0f, 0f, 0.45f),
        EnemyFamily.Boss => new(new Vector3(0f, 0.45f, 0f), new Vector3(-0.22f, 0.45f, 0f), 0.4f, 0.22f, new Vector3(-0.5f, 0.5f, 0.05f), 0.38f, 0.18f, 0.48f),
        _ => new(new Vector3(0f, 0.42f, 0f), new Vector3(-0.18f, 0.42f, 0f), 0.36f, 0.16f, new Vector3(-0.38f, 0.36f, 0.05f), 0.28f, 0.12f, 0.42f),
    };
}
