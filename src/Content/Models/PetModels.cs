using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The pet templates, named by the pet level table's "PrefabName": small companions about half the hero's
/// height at scale 1 (the table's "PetScale" sizes them), facing +z, feet at the origin. The root carries the
/// body moved by velocity (no collider: the pet runs through the crowd and jumps back on its leash), the
/// animator with <see cref="PetAnimator"/>, the <see cref="PetController"/> and the <see cref="SkillPet"/> marker. All
/// of a copy's renderers share one material of its own, so the lock rule's "_DiffuseColor" colours this copy only.
/// The highest stage stands in a ring of its glow.
/// </summary>
public static class PetModels
{
    /// <summary>The parts are drawn at this size: the pets read beside the hero and the big enemies at their table scale.</summary>
    public const float ModelScale = 1.2f;

    private const float Drag = 1f;

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var look in PetLooks.All)
            {
                yield return look.TemplateName;
            }
        }
    }

    public static void Register(EngineContext context)
    {
        foreach (var look in PetLooks.All)
        {
            context.Templates.Register(look.TemplateName, c => Build(c, look));
        }
    }

    public static Node Build(EngineContext context, PetLook look)
    {
        var frame = PetFrame.Of(look.Kind);
        var root = TemplateParts.Root(context, look.TemplateName);
        var model = TemplateParts.Child(root, "Model", Vector3.Zero, default, new Vector3(ModelScale));
        var material = ContentMaterials.NewToy(look.TemplateName);
        var ground = ContentMaterials.NewBlended(look.TemplateName + "/Shadow", Vector4.One, Material.TransparentQueue - 10);
        TemplateParts.AddShadow(model, frame.ShadowRadius, ground);
        if (look.Stage >= PetLooks.Stages)
        {
            var aura = MeshCache.Get(look.TemplateName + "/Aura", () => new MeshKit()
                .Add(Shapes.Ring(0.36f, 0.5f, 16), Vector3.Zero, new Vector3(frame.ShadowRadius * 2.8f, 1f, frame.ShadowRadius * 2.8f), Palette.WithAlpha(look.Glow, 0.5f))
                .Build(look.TemplateName + "/Aura"));
            TemplateParts.Shown(model, "Aura", aura, ground, new Vector3(0f, 0.01f, 0f));
        }

        var body = TemplateParts.Child(model, "Body", frame.BodyPivot);
        TemplateParts.Show(body, Part(look, "Body", kit => PetParts.Torso(kit, look)), material);
        var head = TemplateParts.Child(body, "Head", frame.HeadPivot);
        TemplateParts.Show(head, Part(look, "Head", kit => PetParts.Head(kit, look)), material);
        var tail = TemplateParts.Child(body, "Tail", frame.TailPivot);
        TemplateParts.Show(tail, Part(look, "Tail", kit => PetParts.Tail(kit, look)), material);

        var leg = Part(look, "Leg", kit => PetParts.Leg(kit, look, frame));
        var legs = new Node[frame.LegCount];
        for (var i = 0; i < legs.Length; i++)
        {
            var hip = i < 2 ? frame.FrontHip : frame.BackHip;
            legs[i] = TemplateParts.Child(model, "Leg" + i, i % 2 == 0 ? hip : Mirror(hip));
            TemplateParts.Show(legs[i], leg, material);
        }

        Node? leftWing = null, rightWing = null;
        if (frame.Winged)
        {
            leftWing = TemplateParts.Child(body, "LeftWing", frame.WingPivot);
            TemplateParts.Show(leftWing, Part(look, "LeftWing", kit => PetParts.Wing(kit, look, -1f)), material);
            rightWing = TemplateParts.Child(body, "RightWing", Mirror(frame.WingPivot));
            TemplateParts.Show(rightWing, Part(look, "RightWing", kit => PetParts.Wing(kit, look, 1f)), material);
        }

        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.UseGravity = false;
        rigidbody.Drag = Drag;
        rigidbody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(context).Pet;
        animator.AddPoseDriver(new PetPoseDriver(animator, new PetRig
        {
            Frame = frame,
            Body = body,
            Head = head,
            Tail = tail,
            Legs = legs,
            LeftWing = leftWing,
            RightWing = rightWing,
        }));
        var petAnimator = root.AddComponent<PetAnimator>();
        var pet = root.AddComponent<PetController>();
        root.AddComponent<SkillPet>();
        petAnimator.animator = animator;
        petAnimator.pet = pet;
        pet.rb = rigidbody;
        pet.animator = petAnimator;
        pet.mTransform = root;
        return root;
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Mesh Part(PetLook look, string part, Action<MeshKit> build) =>
        MeshCache.Get(look.TemplateName + "/" + part, () =>
        {
            var kit = new MeshKit();
            build(kit);
            return kit.Build(look.TemplateName + "/" + part);
        });
}
