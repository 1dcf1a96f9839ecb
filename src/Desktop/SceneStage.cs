using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Desktop;

/// <summary>
/// Stages a fight for screenshots and tryouts: with --use-weapon the hero keeps that weapon in hand (it needs
/// --test-guns, which equips every weapon); with --stage ENEMY[:COUNT] a pack of one enemy kind (four unless
/// COUNT says) stands ahead of the hero's start, and without --autoplay the level starts by itself with the
/// hero standing still and unhurt, firing at what comes (so a slow fight, a boss's wave, can be watched).
/// Step it once per frame.
/// </summary>
internal sealed class SceneStage : IInputDriver
{
    public const int DefaultPackSize = 4;
    public const float PackDistance = 9f;
    public const float PackSpacing = 2f;

    // The main scene settles (map built, hero placed) before the stage acts.
    private const float SettleSeconds = 1f;

    private readonly EngineContext context;
    private readonly string? enemyId;
    private readonly int packSize;
    private readonly string? weaponId;
    private readonly bool startsPlay;
    private bool staged;

    private SceneStage(EngineContext context, string? stage, string? weaponId, bool startsPlay)
    {
        this.context = context;
        packSize = DefaultPackSize;
        var colon = stage?.IndexOf(':') ?? -1;
        if (stage != null && colon > 0)
        {
            if (!int.TryParse(stage[(colon + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out packSize) || packSize <= 0)
            {
                Log.Error("--stage: \"" + stage + "\" needs a positive count after the colon; staging " + DefaultPackSize);
                packSize = DefaultPackSize;
            }

            stage = stage[..colon];
        }

        enemyId = stage;
        this.weaponId = weaponId;
        this.startsPlay = startsPlay;
    }

    /// <summary>The stage the options ask for, or null for an ordinary run.</summary>
    public static SceneStage? From(EngineContext context, LaunchOptions options) =>
        options.StageEnemy == null && options.UseWeapon == null
            ? null
            : new SceneStage(context, options.StageEnemy, options.UseWeapon, !options.Autoplay);

    public bool IsFinished => false;

    public void Step()
    {
        if (context.Scene.Name != GameScenes.MainScene || context.Time.Time < SettleSeconds)
        {
            return;
        }

        var hero = PlayerController.Instance;
        if (weaponId != null && hero.weaponMgr is { } weapons && weapons.CurrentId != weaponId)
        {
            weapons.UseWeapon(weaponId);
        }

        if (staged)
        {
            return;
        }

        staged = true;
        if (startsPlay)
        {
            GameMgr.Instance.StartPlay();
            hero.playerDetect?.SetInvincibleTime(float.MaxValue);
        }

        if (enemyId != null)
        {
            SpawnPack(enemyId, packSize, hero.Node.LocalPosition);
        }
    }

    private static void SpawnPack(string id, int count, Vector3 hero)
    {
        var root = Map.Instance.Node;
        for (var i = 0; i < count; i++)
        {
            var node = ResourcesManager.Instance.LoadEnemy(id);
            if (node?.GetComponent<Enemy>() is not { } enemy)
            {
                Log.Error("--stage: no enemy template \"" + id + "\"");
                return;
            }

            node.SetParent(root, worldPositionStays: false);
            var across = (i - ((count - 1) * 0.5f)) * PackSpacing;
            enemy.Init(new EnemyDataParam { pName = id, localPos = hero + new Vector3(across, 0f, PackDistance), localRotate = new Vector3(0f, 180f, 0f) });
            enemy.BrakeGroup(root, Vector3.Zero);
        }
    }
}
