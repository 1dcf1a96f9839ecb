using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The hero's node at the scene root: body and capsule on the "Player" layer, the controller with the joystick
/// movement, contact detector and skill manager (its circle hangs under "SkillCircle"), the trail effect, the arrow to
/// the end point, and the stick's direction arrow that follows the hero without turning with it. The model of
/// the current skin is spawned under it by the controller.
/// </summary>
public static class HeroBuilder
{
    public const string HeroName = "Player";

    /// <summary>World units per second at full stick: a 12-unit block in under three seconds.</summary>
    public const float RunSpeed = 5f;

    public static PlayerController Build(EngineContext context, Joystick joystick)
    {
        var hero = new Node(context, HeroName) { Layer = GameLayers.Of(context, GameLayer.Player) };
        var body = hero.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.8f, 0f);

        var joyMove = hero.AddComponent<JoyMove>();
        joyMove.joystick = joystick;
        joyMove.rig = body;
        joyMove.runSpeed = RunSpeed;
        var controller = hero.AddComponent<PlayerController>();
        controller.joyMove = joyMove;
        controller.playerDetect = hero.AddComponent<PlayerDetectMgr>();
        var skill = hero.AddComponent<SkillMgr>();
        skill.goSkillCircleContainer = new Node(context, "SkillCircle", hero) { LocalPosition = new Vector3(0f, 0.04f, 0f) };
        controller.skillMgr = skill;
        controller.tailPS = Trail(hero);
        controller.endpointDirTrans = EndPointArrow(hero);
        JoyArrow(hero, joystick);
        return controller;
    }

    /// <summary>The trail effect of the hero, a scene object under it (not pooled).</summary>
    private static Node? Trail(Node hero)
    {
        var node = hero.Context.Templates.Instantiate(EffectTemplates.HeroTrail, hero);
        if (node == null)
        {
            hero.Context.Logger.Write(LogLevel.Error, EffectTemplates.HeroTrail + " load fail");
        }

        return node;
    }

    /// <summary>A green arrow on the ground a little ahead of the hero, turned towards the end point by the controller.</summary>
    private static Node EndPointArrow(Node hero)
    {
        var node = new Node(hero.Context, "EndPointDir", hero) { LocalPosition = new Vector3(0f, 0.08f, 0f) };
        var material = LevelMaterials.Glow(hero.Context, "EndPointArrow", Palette.WithAlpha(Palette.Lime, 0.85f));
        LevelTemplates.Look(node, "Arrow", ArrowMesh("EndPointArrow", 1.1f), material, new Vector3(0f, 0f, 1.9f));
        node.SetActive(false);
        return node;
    }

    /// <summary>The stick's direction under the hero: a pale arrow on a node that follows the hero's place only.</summary>
    private static void JoyArrow(Node hero, Joystick joystick)
    {
        var context = hero.Context;
        var anchor = new Node(context, "JoyArrow");
        var follow = anchor.AddComponent<FollowPosition>();
        follow.target = hero;
        follow.offset = new Vector3(0f, 0.06f, 0f);
        var pivot = new Node(context, "Arrow", anchor);
        var material = LevelMaterials.Glow(context, "JoyArrow", Palette.WithAlpha(Palette.White, 0.6f));
        LevelTemplates.Look(pivot, "Head", ArrowMesh("JoyArrow", 0.7f), material, new Vector3(0f, 0f, 1.2f));
        var control = anchor.AddComponent<JoyArrowControl>();
        control.goArrow = pivot;
        control.joystick = joystick;
    }

    /// <summary>A flat arrow lying on the ground, pointing along +z.</summary>
    private static Mesh ArrowMesh(string name, float size) => MeshCache.Get("Hero/" + name, () => new MeshKit()
        .Add(Shapes.Cone, new Vector3(0f, 0f, 0.35f * size), new Vector3(size, size * 0.7f, 0.08f), Palette.White, new Vector3(90f, 0f, 0f))
        .Add(Shapes.Cube, new Vector3(0f, 0f, -0.3f * size), new Vector3(0.35f * size, 0.06f, 0.7f * size), Palette.White)
        .Build(name));
}
