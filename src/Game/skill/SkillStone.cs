using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The stone skill: damage, then a ring of stones where the ground is.</summary>
public sealed class SkillStone : ISkill
{
    /// <summary>Stones per unit of the ring's radius.</summary>
    public const float StonesPerUnit = 3f;

    public const float StoneTime = 6f;

    private const float RayHeight = 10f;
    private const float RayLength = 20f;

    /// <summary>Stones start below the ground and rise to it.</summary>
    private const float StoneDepth = -2f;

    public int stoneLayer;
    public int emptyWallLayer;

    public override void Init(string id)
    {
        base.Init(id);
        var layers = EngineContext.Current.Physics.Layers;
        stoneLayer = layers.GetMask(GameLayer.Ground, GameLayer.EmptyWall);
        emptyWallLayer = layers.NameToLayer(GameLayer.EmptyWall);
    }

    public override void ReleaseSkill(float range)
    {
        var radius = range / RangeDivisor;
        SphereEnemyGetDamage(radius, damage, null);
        AudioManager.Instance.PlaySound(SoundName.Skill_ysfb);
        CirclePS(radius);
        PlayStorm("tx_storm_rock_03", range);
    }

    public void CirclePS(float r)
    {
        var context = EngineContext.Current;
        var count = (int)(r * StonesPerUnit);
        var hero = mTransfom!.LocalPosition;
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            var x = hero.X + (MathF.Cos(angle) * r);
            var z = hero.Z + (MathF.Sin(angle) * r);

            // The nearest collider below decides: an empty wall over the ground keeps the stone away.
            if (!context.Physics.Raycast(new Vector3(x, RayHeight, z), -Vector3.UnitY, RayLength, out var hit, stoneLayer)
                || hit.Collider!.Node.Layer == emptyWallLayer)
            {
                continue;
            }

            BulletMgr.Instance.LuanchBullet(new BulletInfo
            {
                weaponId = string.Empty,
                bulletName = context.Random.Value > 0.5f ? "SkillStone1" : "SkillStone2",
                pos = new Vector3(x, StoneDepth, z),
                dir = new Vector3(0f, context.Random.Range(0, 360), 0f),
                maxRecycleTime = StoneTime,
            });
        }
    }
}
