/*
 * Runs a physics overlap query around the hero on each LateUpdateFrame call and routes the hits to
 * handlers for props, the end point, the guide point, enemies and weapon items. Init must run
 * first, because it turns the layer names into the mask the query filters by. Touch picks the
 * handler, by layer for props and by tag for the rest, and its result tells the loop whether to go
 * on. Two countdown fields gate the enemy and weapon handlers; SetInvincibleTime sets the enemy
 * one from outside.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The hero's contacts each late frame of play: a small sphere finds props, the end point, the guide point,
/// enemies and weapon items (their components sit on the collider's node). A contact that ends the frame's
/// handling also holds the invincibility and weapon-swap timers still for that frame.
/// </summary>
public sealed class PlayerDetectMgr : Component
{
    public const int DetectBufferSize = 5;
    public const float DefaultDetectRadius = 0.5f;
    public const float TouchWeaponCD = 1f;
    public const string EndPointTag = "EndPoint";
    public const string GuidePointTag = "GuidePoint";
    public const string EnemyTag = "Enemy";
    public const string WeaponTag = "Weapon";
    private const long ShakeMilliseconds = 200;
    private const int ShakeAmplitude = 200;
    private const int HeroHitShakeFrames = 6;
    private const float HeroHitShakeScale = 0.4f;

    public Node? mTransform;
    public float detectRadius = DefaultDetectRadius;
    public float touchWeaponCD;
    public int detectLayer;
    public int weaponLayer;
    public int propLayer;
    public int guideLayer;
    /// <summary>
    /// Reused by each query, so no array is allocated per frame. The loop reads just the first
    /// count slots; those after them may still hold colliders from earlier frames.
    /// </summary>
    public Collider[] detectCollider = new Collider[DetectBufferSize];
    public float invincibleTime;

    public void Init()
    {
        mTransform = Node;
        detectRadius = DefaultDetectRadius;
        weaponLayer = LayerOf(GameLayer.Weapon);
        propLayer = LayerOf(GameLayer.Prop);
        guideLayer = LayerOf(GameLayer.Guide);
        detectLayer = Bit(LayerOf(GameLayer.Enemy)) | Bit(weaponLayer) | Bit(propLayer) | Bit(guideLayer);
    }

    public void LateUpdateFrame(float t)
    {
        var centre = (mTransform ?? Node).LocalPosition;
        var count = Context.Physics.OverlapSphere(centre, detectRadius, detectCollider, detectLayer);
        // Buffer order matters: a prop ahead of the end point is collected and the loop goes on,
        // while one behind it is not looked at in this frame.
        for (var i = 0; i < count; i++)
        {
            if (Touch(detectCollider[i]))
            {
                return;
            }
        }

        // A countdown may end slightly below zero, as 0.01 less a step of 0.02 does, and then
        // rests there; that is why the gates test for greater than zero.
        if (touchWeaponCD > 0f)
        {
            touchWeaponCD -= t;
        }

        if (invincibleTime > 0f)
        {
            invincibleTime -= t;
        }
    }

    public void SetInvincibleTime(float t) => invincibleTime = t;

    private int LayerOf(string layerName)
    {
        var layer = Context.Physics.Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Error($"PlayerDetectMgr: no physics layer \"{layerName}\"; the hero will not touch it");
        }

        return layer;
    }

    /// <summary>
    /// A missing layer has to add no bit: C# masks the shift count, so 1 &lt;&lt; -1 would set bit
    /// 31, while layer 3 gives 8.
    /// </summary>
    private static int Bit(int layer) => layer >= 0 ? 1 << layer : 0;

    /// <summary>Handles one contact; true when it ends the frame's handling.</summary>
    private bool Touch(Collider collider)
    {
        var node = collider.Node;
        // Tested apart from the tag, so a prop with none of the four tags reaches the default case
        // and lets the loop continue.
        if (node.Layer == propLayer)
        {
            TouchProp(node);
        }

        switch (node.Tag)
        {
            case EndPointTag:
                TouchEndPoiont(node);
                return true;
            case GuidePointTag:
                TouchGuidePoiont(node);
                return true;
            case EnemyTag:
                TouchEnemy(node);
                return true;
            case WeaponTag:
                TouchWeapon(node);
                return true;
            default:
                return false;
        }
    }

    private static void TouchProp(Node node)
    {
        var prop = node.GetComponent<IProp>();
        if (prop != null)
        {
            prop.BeTouch();
            AndroidUtil.ShakePhone(ShakeMilliseconds, ShakeAmplitude);
        }
    }

    private static void TouchEndPoiont(Node node)
    {
        GameMgr.Instance.FinishLv();
        node.GetComponent<EndPoint>()?.OnTouch();
    }

    private static void TouchGuidePoiont(Node node) => node.GetComponent<GuidePoint>()?.OnTouch();

    private void TouchEnemy(Node node)
    {
        if (invincibleTime > 0f)
        {
            return;
        }

        // A node without an Enemy component still kills the hero; the event then carries an empty
        // enemy id.
        var enemyId = node.GetComponent<Enemy>()?.enemyId ?? string.Empty;
        CollectInfoEvent.SendEvent(
            CollectInfoEvent.EventType.Level_Dead,
            "level",
            PlayerData.Instance.CurLv.ToString(CultureInfo.InvariantCulture),
            "enemy",
            enemyId);
        PlayerCamera.Instance.ShakeCamera(HeroHitShakeFrames, 1, HeroHitShakeScale);
        GameMgr.Instance.PlayerDead();
    }

    private void TouchWeapon(Node node)
    {
        if (touchWeaponCD > 0f)
        {
            return;
        }

        var item = node.GetComponent<WeaponItem>();
        if (item != null)
        {
            // Set only once a WeaponItem is found, so a tagged node without one does not start the
            // cooldown.
            touchWeaponCD = TouchWeaponCD;
            item.BeTouch();
        }
    }
}
