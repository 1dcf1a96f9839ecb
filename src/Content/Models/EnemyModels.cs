using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The enemy templates, named by the enemy table's ids: about 1.2 units tall at scale 1 (the table's
/// "PrefabScale" sizes them), facing +z. The root carries the body (on the "Enemy" layer, tagged "Enemy"),
/// its capsule, the enemy kind, the animator and <see cref="EnemyAnimMgr"/>, which tints the body renderer
/// through "_RampColor" as hit points fall. The family decides the kind (<see cref="AddKind"/>).
/// </summary>
public static class EnemyModels
{
    public const string MaterialName = "Enemy";

    /// <summary>
    /// Velocity is renewed only at the enemy manager's checks (every 0.5 s), so a light drag keeps the walk
    /// steady between them (about 0.8 of the speed is left at the next check) while a stopped enemy still
    /// coasts to rest.
    /// </summary>
    public const float Drag = 0.8f;

    public const string ShieldTag = "Shield";

    /// <summary>
    /// Beyond this many units from the camera (about 50 pixels tall at 540 x 960) an enemy's parts are drawn with
    /// small balls only: crowds far up the street cost a third of the triangles and look the same.
    /// </summary>
    public const float FarDistance = 24f;

    private static readonly Vector3 ShieldRest = new(0f, 0.3f, 0.5f);
    private static readonly Vector3 ShieldSize = new(0.8f, 0.9f, 0.12f);

    // The capsule reaches above the bullets' flight height (0.8) even on the smallest, most shrunken enemy.
    private const float ColliderHeight = 1.5f;

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var look in EnemyLooks.All)
            {
                yield return look.TemplateName;
            }
        }
    }

    public static void Register(EngineContext context)
    {
        foreach (var look in EnemyLooks.All)
        {
            context.Templates.Register(look.TemplateName, c => Build(c, look));
        }
    }

    public static Node Build(EngineContext context, EnemyLook look)
    {
        var frame = EnemyFrame.Of(look.Family);
        var material = ContentMaterials.Of(context).Get(MaterialName, static () => ContentMaterials.NewToy(MaterialName));
        var root = TemplateParts.Root(context, look.TemplateName);
        root.Layer = GameLayers.Of(context, GameLayer.Enemy);
        root.Tag = PlayerDetectMgr.EnemyTag;

        var body = TemplateParts.Child(root, "Body", frame.BodyPivot);
        var bodyRenderer = TemplateParts.Show(body, Part(look, "Body", kit => EnemyParts.Body(kit, look)), material);
        Node? shield = null;
        if (look.Family == EnemyFamily.ShieldBearer)
        {
            shield = TemplateParts.Shown(body, "shield", Part(look, "Shield", kit => EnemyParts.Shield(kit, look)), material, ShieldRest).Node;
            shield.Layer = GameLayers.Of(context, GameLayer.Obstacle);
            shield.Tag = ShieldTag;

            // A trigger: bullets' casts find it and stop at it, while it pushes nobody.
            var plate = shield.AddComponent<BoxCollider>();
            plate.Size = ShieldSize;
            plate.IsTrigger = true;
        }

        TemplateParts.AddShadow(root, frame.ColliderRadius * 1.25f, ContentMaterials.Of(context).Shadow);
        Node? leftLeg = null, rightLeg = null, leftArm = null, rightArm = null;
        if (frame.HasLegs)
        {
            var leg = Part(look, "Leg", kit => EnemyParts.Limb(kit, look, frame.LegLength, frame.LegWidth, foot: true));
            leftLeg = Limb(root, "LeftLeg", frame.LegPivot, leg, material);
            rightLeg = Limb(root, "RightLeg", Mirror(frame.LegPivot), leg, material);
        }

        if (frame.HasArms)
        {
            var arm = Part(look, "Arm", kit => EnemyParts.Limb(kit, look, frame.ArmLength, frame.ArmWidth, foot: false));
            leftArm = Limb(body, "LeftArm", frame.ShoulderPivot, arm, material);
            rightArm = Limb(body, "RightArm", Mirror(frame.ShoulderPivot), arm, material);
        }

        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.Mass = 1f;
        rigidbody.Drag = Drag;
        rigidbody.UseGravity = false;
        rigidbody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, ColliderHeight * 0.5f, 0f);
        capsule.Radius = frame.ColliderRadius;
        capsule.Height = ColliderHeight;

        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(context).Enemy;
        animator.AddPoseDriver(new EnemyPoseDriver(animator, rigidbody, new EnemyRig
        {
            Frame = frame,
            Body = body,
            LeftLeg = leftLeg,
            RightLeg = rightLeg,
            LeftArm = leftArm,
            RightArm = rightArm,
        }));
        var anim = root.AddComponent<EnemyAnimMgr>();
        anim.animator = animator;
        anim.mRenderer = bodyRenderer;
        anim.rampMat = material;
        var flash = root.AddComponent<HitFlash>();
        root.GetComponentsInChildren(flash.renderers, includeInactive: true);
        root.AddComponent<KnockBack>().body = rigidbody;

        var enemy = AddKind(root, look.Family);
        if (enemy is ShieldEnemy bearer)
        {
            bearer.shield = shield;
            bearer.shieldOriginPos = ShieldRest;
        }

        enemy.rb = rigidbody;
        enemy.mCollider = capsule;
        enemy.animMapMgr = anim;
        return root;
    }

    /// <summary>The kind of each family: chargers rush, splitters split, shield bearers carry a shield, bosses summon.</summary>
    public static Enemy AddKind(Node root, EnemyFamily family) => family switch
    {
        EnemyFamily.Boss => root.AddComponent<BossEnemy>(),
        EnemyFamily.Charger => root.AddComponent<BumpEnemy>(),
        EnemyFamily.Slime => root.AddComponent<CloneEnemy>(),
        EnemyFamily.ShieldBearer => root.AddComponent<ShieldEnemy>(),
        _ => root.AddComponent<Enemy>(),
    };

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Node Limb(Node parent, string name, Vector3 pivot, Mesh mesh, Material material)
    {
        var node = TemplateParts.Child(parent, name, pivot);
        TemplateParts.Show(node, mesh, material);
        return node;
    }

    private static Mesh Part(EnemyLook look, string part, Action<MeshKit> build) =>
        MeshCache.Get(look.TemplateName + "/" + part, () =>
        {
            var kit = new MeshKit();
            build(kit);
            return kit.BuildWithFar(look.TemplateName + "/" + part, FarDistance);
        });
}
