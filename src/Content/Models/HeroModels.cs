using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The hatchling of every skin: a chunky little dinosaur, about 1.25 units tall, facing +z, its feet at the
/// origin. Parts that move as one are one vertex-coloured mesh each; all of a copy's renderers share one
/// material of its own, so the skin rule's "_DiffuseColor" (white: own colours, black: a locked legend's
/// silhouette) changes this copy only. The root carries the animator, <see cref="AnimatorMgr"/> and
/// <see cref="WeaponMgr"/>; weapons hang from the hands' attach points, which shrink the weapon manager's
/// scale of 10 back to the weapons' own size.
/// </summary>
public static class HeroModels
{
    /// <summary>Scale of the attach points: the weapon manager scales weapons by 10, the weapon models are built at hand size.</summary>
    public const float AttachScale = 0.1f;

    private static readonly Vector3 HeadPivot = new(0f, 0.40f, 0.04f);
    private static readonly Vector3 TailPivot = new(0f, 0.06f, -0.26f);
    private static readonly Vector3 ShoulderPivot = new(-0.27f, 0.26f, 0.08f);
    private static readonly Vector3 HandPivot = new(0f, -0.18f, 0f);
    private static readonly Vector3 HipPivot = new(-0.16f, 0.02f, 0f);
    private static readonly Vector3 WingPivot = new(-0.14f, 0.36f, -0.2f);

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var look in HeroLooks.All)
            {
                yield return look.TemplateName;
            }
        }
    }

    public static void Register(EngineContext context)
    {
        foreach (var look in HeroLooks.All)
        {
            context.Templates.Register(look.TemplateName, c => Build(c, look));
        }
    }

    public static Node Build(EngineContext context, HeroLook look)
    {
        var root = TemplateParts.Root(context, look.TemplateName);
        var material = ContentMaterials.NewToy(look.TemplateName);
        // The shadow's material is the copy's own too: the skin colour rule reaches every renderer of the model.
        TemplateParts.AddShadow(root, 0.42f, ContentMaterials.NewBlended(look.TemplateName + "/Shadow", Vector4.One, Material.TransparentQueue - 10));
        var hips = TemplateParts.Child(root, "Hips", HeroRig.HipsRest);
        TemplateParts.Show(hips, Part(look, "Torso", HeroParts.Torso), material);
        var head = TemplateParts.Child(hips, "Head", HeadPivot);
        TemplateParts.Show(head, Part(look, "Head", HeroParts.Head), material);
        var tail = TemplateParts.Child(hips, "Tail", TailPivot);
        TemplateParts.Show(tail, Part(look, "Tail", HeroParts.Tail), material);

        var (leftArm, leftHand, leftAttach) = Arm(hips, look, material, "Left", -1f);
        var (rightArm, rightHand, rightAttach) = Arm(hips, look, material, "Right", 1f);
        var leg = Part(look, "Leg", HeroParts.Leg);
        var leftLeg = TemplateParts.Child(hips, "LeftLeg", HipPivot);
        TemplateParts.Show(leftLeg, leg, material);
        var rightLeg = TemplateParts.Child(hips, "RightLeg", Mirror(HipPivot));
        TemplateParts.Show(rightLeg, leg, material);

        Node? leftWing = null;
        Node? rightWing = null;
        if (look.Has(HeroFeature.Wings))
        {
            leftWing = TemplateParts.Child(hips, "LeftWing", WingPivot);
            TemplateParts.Show(leftWing, Part(look, "LeftWing", kit => HeroParts.Wing(kit, look, -1f)), material);
            rightWing = TemplateParts.Child(hips, "RightWing", Mirror(WingPivot));
            TemplateParts.Show(rightWing, Part(look, "RightWing", kit => HeroParts.Wing(kit, look, 1f)), material);
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(context).Hero;
        animator.AddPoseDriver(new HeroPoseDriver(animator, new HeroRig
        {
            Hips = hips,
            Head = head,
            Tail = tail,
            LeftArm = leftArm,
            RightArm = rightArm,
            LeftHand = leftHand,
            RightHand = rightHand,
            LeftLeg = leftLeg,
            RightLeg = rightLeg,
            LeftWing = leftWing,
            RightWing = rightWing,
        }));
        root.AddComponent<AnimatorMgr>().anim = animator;

        var weapons = root.AddComponent<WeaponMgr>();
        weapons.leftHand = leftHand;
        weapons.rightHand = rightHand;
        weapons.leftWeaponParent = leftAttach;
        weapons.rightWeaponParent = rightAttach;
        return root;
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>Shoulder, hand bone and the weapon's attach point; the attach point turns so that a raised arm aims its weapon forward.</summary>
    private static (Node Arm, Node Hand, Node Attach) Arm(Node hips, HeroLook look, Material material, string side, float sign)
    {
        var shoulder = sign < 0f ? ShoulderPivot : Mirror(ShoulderPivot);
        var arm = TemplateParts.Child(hips, side + "Arm", shoulder);
        TemplateParts.Show(arm, Part(look, "Arm", HeroParts.Arm), material);
        var hand = TemplateParts.Child(arm, side + "Hand", HandPivot);
        TemplateParts.Show(hand, Part(look, "Hand", HeroParts.Hand), material);
        var attach = TemplateParts.Child(hand, side + "WeaponParent", new Vector3(0f, -0.03f, 0.02f), new Vector3(90f, 0f, 0f), new Vector3(AttachScale));
        return (arm, hand, attach);
    }

    private static Mesh Part(HeroLook look, string part, Action<MeshKit, HeroLook> build) =>
        MeshCache.Get(look.TemplateName + "/" + part, () =>
        {
            var kit = new MeshKit();
            build(kit, look);
            return kit.Build(look.TemplateName + "/" + part);
        });

    private static Mesh Part(HeroLook look, string part, Action<MeshKit> build) => Part(look, part, (kit, _) => build(kit));
}
