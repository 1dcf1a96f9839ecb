using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The boss: walks at the hero like a plain enemy and, while it does, summons waves of small enemies around
/// the hero; a hit throws a flash sized by its hit points; it counts towards the boss bar.
/// </summary>
public class BossEnemy : Enemy
{
    public const string LittleEnemyId = "Enemy1";
    public const string ShowEffect = "tx_enemy_show_01";

    /// <summary>The child of a boss hit effect whose renderer takes the boss's hit-point tint.</summary>
    public const string HitEffectTintedChild = "shouji";

    private const float FirstCreateCD = 1.5f;
    private const float WaitCreateCD = 1f;
    private const float CentreRayHeight = 10f;
    private const float CentreRayLength = 20f;
    private const float CentreSearchRadius = 10f;
    private const float WaveRadius = 2f;
    private const int MinWave = 10;
    private const int MaxWaveExclusive = 20;
    private const float ShowEffectTime = 1f;
    private const float ShowEffectHeight = 0.1f;
    private const float HitEffectTime = 1f;
    private const int SlamShakeFrames = 4;
    private const float SlamShakeScale = 0.25f;

    // A wave centre that no ground is found under after this many tries falls back to the hero's own spot.
    private const int MaxCentreTries = 32;

    private static readonly Vector3 FirstCentreOffset = new(0f, CentreRayHeight, CentreRayHeight);

    public BossEnemyState state = BossEnemyState.Normal;
    public int stoneLayer;
    public int emptyWallLayer;
    public float createCD = FirstCreateCD;
    public List<Vector3> createPosList = new();
    public EnemyDataParam littleEnemyData = new();
    public float effCD;
    public float maxEffCD = 0.2f;

    private readonly RaycastHit[] groundHit = new RaycastHit[1];
    private readonly MaterialPropertyBlock hitTint = new();
    private GamePSParam? hitEffect;

    // A boss stands its ground: big hits do not shove it.
    protected override bool IsKnockedBack => false;

    public override void Create()
    {
        base.Create();
        var layers = Context.Physics.Layers;
        emptyWallLayer = layers.NameToLayer(GameLayer.EmptyWall);
        stoneLayer = layers.GetMask(GameLayer.Ground, GameLayer.EmptyWall);
        state = BossEnemyState.Normal;
        createCD = FirstCreateCD;
        createPosList.Clear();
    }

    public override void FixedUpdataFrame(float t, Vector3 dir)
    {
        base.FixedUpdataFrame(t, dir);
        CreateEnemyByTime(t);
        if (effCD < maxEffCD)
        {
            effCD += t;
        }
    }

    /// <summary>One summoning step: mark the wave's spawn points, wait, then spawn it.</summary>
    public void CreateEnemyByTime(float t)
    {
        createCD -= t;
        if (createCD > 0f)
        {
            return;
        }

        switch (state)
        {
            case BossEnemyState.Normal:
                MarkWave();
                state = BossEnemyState.WaitForCreateEnemy;
                createCD = WaitCreateCD;
                break;
            case BossEnemyState.WaitForCreateEnemy:
                state = BossEnemyState.CreatingEnemy;
                break;
            case BossEnemyState.CreatingEnemy:
                SpawnWave();
                state = BossEnemyState.Normal;
                createCD = FirstCreateCD;
                break;
        }
    }

    public override void BeHitPrefabScaleHandle(float hpPercent)
    {
        base.BeHitPrefabScaleHandle(hpPercent);
        if (effCD < maxEffCD)
        {
            return;
        }

        var effect = enemyId switch
        {
            "Enemy6" => "tx_enemy_shouji_01",
            "Enemy6-2" => "tx_enemy_shouji_02",
            _ => null,
        };
        if (effect == null)
        {
            return;
        }

        var m = MathF.Max(hpPercent, 0.9f);
        var pos = new Vector3(0f, m * Context.Random.Range(0.3f, 0.5f), 0f);
        if (hitEffect == null)
        {
            hitEffect = new GamePSParam(effect, HitEffectTime, Node, 0f, pos, new Vector3(m), Vector3.Zero);
        }
        else
        {
            // The boss's own record: the last flash is back in the pool or is taken back for this one.
            GamePSPool.Instance.Recycle(hitEffect);
            hitEffect.psName = effect;
            hitEffect.recycleTime = HitEffectTime;
            hitEffect.psParent = Node;
            hitEffect.delayTime = 0f;
            hitEffect.m_pos = pos;
            hitEffect.m_scale = new Vector3(m);
        }

        effCD = 0f;
        var flash = GamePSPool.Instance.PlayPS(hitEffect);
        if (flash?.Find(HitEffectTintedChild)?.GetComponent<MeshRenderer>() is { } renderer)
        {
            hitTint.SetFloat(ShaderProperty.RampColor, hpPercent);
            renderer.SetPropertyBlock(hitTint);
        }
    }

    public override void Dead()
    {
        base.Dead();
        GameData.Instance.killBossCount++;
    }

    private void MarkWave()
    {
        var centre = FindWaveCentre();
        var count = Context.Random.Range(MinWave, MaxWaveExclusive);
        createPosList.Clear();
        for (var i = 0; i < count; i++)
        {
            var point = centre + (Context.Random.InsideUnitSphere * WaveRadius);
            createPosList.Add(new Vector3(point.X, 0f, point.Z));
            OneShotEffects.Instance.Play(ShowEffect, ShowEffectTime, new Vector3(point.X, ShowEffectHeight, point.Z));
        }
    }

    /// <summary>Ahead of the hero first, then random spots around it, until a ray down meets ground that is no empty wall.</summary>
    private Vector3 FindWaveCentre()
    {
        var hero = target?.LocalPosition ?? Node.LocalPosition;
        var candidate = hero + FirstCentreOffset;
        for (var i = 0; i < MaxCentreTries; i++)
        {
            var found = Context.Physics.RaycastAll(candidate, -Vector3.UnitY, CentreRayLength, groundHit, stoneLayer);
            if (found > 0 && groundHit[0].Collider is { } collider && collider.Node.Layer != emptyWallLayer)
            {
                return candidate;
            }

            candidate = hero + (Context.Random.OnUnitSphere * CentreSearchRadius);
            candidate.Y = CentreRayHeight;
        }

        Log.Warning(Name + " found no ground for a wave around the hero; the wave rises at the hero's feet");
        return new Vector3(hero.X, CentreRayHeight, hero.Z);
    }

    private void SpawnWave()
    {
        var root = Node.Parent;
        if (root == null)
        {
            return;
        }

        PlayerCamera.Instance.ShakeCamera(SlamShakeFrames, 1, SlamShakeScale);
        littleEnemyData.pName = LittleEnemyId;
        littleEnemyData.localRotate = data?.localRotate ?? Node.LocalEulerAngles;
        for (var i = createPosList.Count - 1; i >= 0; i--)
        {
            littleEnemyData.localPos = createPosList[i];
            CreateEnemy(littleEnemyData, root, Vector3.Zero);
        }
    }
}
