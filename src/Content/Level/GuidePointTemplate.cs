/*
 * Builds the node tree for a walk-through trigger in the first street and wires it to its
 * GuidePoint component. Build makes the root, the trigger, the gate's look and a hidden label
 * canvas, then calls Hint four times to pair an icon node with a text label. Each Hint call also
 * writes its text into the GuideTip slot for its index, so the GuidePoint must exist before the
 * hints do. Icon shapes come from small MeshKit functions that run through IconMesh and the mesh
 * cache.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The level-1 guide point ("Game/Map/GuidePoint"): a gate of light across the first street (layer "Guide",
/// tag "GuidePoint") that the hero walks through, with four hint objects above it (a swipe for moving, a
/// crosshair for shooting, a ring for the skill, an arrow to the finish) and their four labels.
/// </summary>
public static class GuidePointTemplate
{
    /// <summary>
    /// All four hints share this spot. Its height lies just over the gate's beam, whose top is at
    /// 2.45 + 0.125 = 2.575.
    /// </summary>
    private static readonly Vector3 HintPosition = new(0f, 2.6f, 2f);

    public static Node Build(EngineContext context)
    {
        var root = LevelTemplates.Root(context, Map.GuidePointName, GameLayer.Guide);
        root.LocalPosition = LevelTemplates.GuidePointPosition;
        root.Tag = PlayerDetectMgr.GuidePointTag;
        var gate = root.AddComponent<BoxCollider>();
        gate.IsTrigger = true;
        // The trigger covers the gate's whole opening: the posts' outer edges lie at 4.8 + 0.15 =
        // 4.95 on either side, within the half width of 5. Centred at y = 1, it reaches from the
        // ground to 2.
        gate.Size = new Vector3(10f, 2f, 1.2f);
        gate.Center = new Vector3(0f, 1f, 0f);

        var glow = LevelMaterials.Glow(context, "GuideGlow", Palette.WithAlpha(Palette.Sky, 0.45f));
        var toy = ContentMaterials.Of(context).Toy;
        LevelTemplates.Look(root, "Gate", IconMesh("Gate", Gate), glow);

        var canvas = Canvas.Create(context, "GuideLabels", sortOrder: 5);
        // The canvas starts switched off, and Hint switches off each text node too, so both must
        // be activated before a tip can show.
        canvas.Node.SetActive(false);
        root.AddComponent<WorldLabelCanvas>().canvas = canvas;

        var guide = root.AddComponent<GuidePoint>();
        // The index ties each hint field to its GuideTip slot: 0 move, 1 shoot, 2 skill, 3 finish.
        // Keep the two in step when reordering.
        guide.goPlayerMoveOperation = Hint(root, "PlayerMoveOperation", IconMesh("Move", MoveIcon), toy, canvas, 0, guide);
        guide.goPlayerShootOperation = Hint(root, "PlayerShootOperation", IconMesh("Shoot", ShootIcon), toy, canvas, 1, guide);
        guide.goPlayerSkillOperation = Hint(root, "PlayerSkillOperation", IconMesh("Skill", SkillIcon), toy, canvas, 2, guide);
        guide.goPlayerFinishLvOperation = Hint(root, "PlayerFinishLvOperation", IconMesh("Finish", FinishIcon), toy, canvas, 3, guide);
        return root;
    }

    private static Node Hint(Node root, string name, Mesh icon, Material material, Canvas canvas, int index, GuidePoint guide)
    {
        var node = new Node(root.Context, name, root) { LocalPosition = HintPosition };
        LevelTemplates.Look(node, "Icon", icon, material);

        var rect = RectTransform.Create(canvas.Node, "GuideTip" + index);
        // Both anchors sit on one point, so SizeDelta is the label's full size. The bottom-centre
        // pivot with lower-centre text makes longer tips grow upwards, away from the icon.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(760f, 300f);
        var text = rect.Node.AddComponent<Text>();
        text.FontSize = 58;
        text.Alignment = TextAnchor.LowerCenter;
        var outline = rect.Node.AddComponent<Outline>();
        outline.EffectColor = Palette.WithAlpha(Palette.Ink, 0.85f);
        outline.EffectDistance = new Vector2(3f, -3f);
        rect.Node.SetActive(false);
        guide.GuideTip[index] = text;

        var label = node.AddComponent<WorldLabel>();
        label.text = text;
        label.canvas = canvas;
        // Lifts the label over the icon; the crosshair, for one, reaches 0.85 + 0.2 = 1.05 above
        // the node.
        label.offset = new Vector3(0f, 1.2f, 0f);
        // Only the move hint starts visible.
        node.SetActive(index == 0);
        return node;
    }

    /// <summary>
    /// The name is the cache key, so two different shapes must not share one.
    /// </summary>
    private static Mesh IconMesh(string name, Func<MeshKit, MeshKit> build) =>
        MeshCache.Get("Level/Guide/" + name, () => build(new MeshKit()).Build("Guide" + name));

    /// <summary>A thin arch over the street: two posts and a beam.</summary>
    private static MeshKit Gate(MeshKit kit) => kit
        .AddMirrored(Shapes.Cube, new Vector3(4.8f, 1.2f, 0f), new Vector3(0.3f, 2.4f, 0.3f), Palette.White)
        .Add(Shapes.Cube, new Vector3(0f, 2.45f, 0f), new Vector3(9.9f, 0.25f, 0.25f), Palette.White);

    /// <summary>A fingertip over a double arrow: swipe to move.</summary>
    private static MeshKit MoveIcon(MeshKit kit) => kit
        .Add(Shapes.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.55f), Palette.Blush)
        .Add(Shapes.Cube, new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.16f, 0.16f), Palette.White)
        .AddMirrored(Shapes.Cone, new Vector3(1f, 0f, 0f), new Vector3(0.45f, 0.45f, 0.45f), Palette.White, new Vector3(0f, 0f, -90f));

    /// <summary>A crosshair: aim at enemies by coming near.</summary>
    private static MeshKit ShootIcon(MeshKit kit)
    {
        // The kit collects shapes in place, so the earlier results can be dropped. The ring is
        // tipped upright to face along the street.
        kit.Add(Shapes.Ring(0.55f, 0.7f, 20), Vector3.Zero, Vector3.One, Palette.Red, new Vector3(-90f, 0f, 0f));
        kit.AddMirrored(Shapes.Cube, new Vector3(0.85f, 0f, 0f), new Vector3(0.4f, 0.12f, 0.12f), Palette.Red);
        // AddMirrored mirrors across x only, so the upper and lower bars are added one by one.
        kit.Add(Shapes.Cube, new Vector3(0f, 0.85f, 0f), new Vector3(0.12f, 0.4f, 0.12f), Palette.Red);
        return kit.Add(Shapes.Cube, new Vector3(0f, -0.85f, 0f), new Vector3(0.12f, 0.4f, 0.12f), Palette.Red);
    }

    /// <summary>A burst ring: lift the finger to release the skill.</summary>
    private static MeshKit SkillIcon(MeshKit kit)
    {
        kit.Add(Shapes.Ring(0.5f, 0.72f, 20), Vector3.Zero, Vector3.One, Palette.Amber, new Vector3(-90f, 0f, 0f));
        for (var i = 0; i < 8; i++)
        {
            // Cones stand every 45 degrees on a circle of radius 1. A cone points up by default,
            // so turning it by its angle less 90 aims it outwards: i = 0 sits at +x turned -90, i
            // = 2 sits on top unturned.
            var angle = i * MathF.PI / 4f;
            kit.Add(Shapes.Cone, new Vector3(MathF.Cos(angle) * 1f, MathF.Sin(angle) * 1f, 0f), new Vector3(0.25f, 0.4f, 0.25f), Palette.Yellow, new Vector3(0f, 0f, (i * 45f) - 90f));
        }

        return kit;
    }

    /// <summary>An arrow pointing up the street to the finish.</summary>
    private static MeshKit FinishIcon(MeshKit kit) => kit
        .Add(Shapes.Cube, new Vector3(0f, -0.3f, 0f), new Vector3(0.35f, 0.9f, 0.2f), Palette.Lime)
        .Add(Shapes.Cone, new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.8f, 0.3f), Palette.Lime);
}
