using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

/// <summary>
/// A small world around the hero: the packaged tables, the contact layers, a hero node with its body, joystick
/// handler, contact detector and controller, a model with the hero's state machine and a weapon manager, and a
/// game-flow controller that is registered but never started (its start-up would build a whole level).
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const int EnemyLayer = 8;
    public const int WeaponLayer = 9;
    public const int PropLayer = 10;
    public const int GuideLayer = 11;

    private readonly TestGame game = new(new() { Seed = 7 });

    public HeroFixture()
    {
        var layers = Context.Physics.Layers;
        layers.SetLayerName(EnemyLayer, "Enemy");
        layers.SetLayerName(WeaponLayer, "Weapon");
        layers.SetLayerName(PropLayer, "Prop");
        layers.SetLayerName(GuideLayer, "Guide");

        var flowNode = new Node(Context, "GameMgr");
        flowNode.SetActive(false);
        Context.Singletons.Set(flowNode.AddComponent<GameMgr>());

        Joystick = new Node(Context, "Joystick").AddComponent<Joystick>();
        Hero = new Node(Context, "Hero");
        Body = Hero.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        JoyMove = Hero.AddComponent<JoyMove>();
        JoyMove.rig = Body;
        JoyMove.joystick = Joystick;
        Detect = Hero.AddComponent<PlayerDetectMgr>();
        Player = Hero.AddComponent<PlayerController>();
        Player.joyMove = JoyMove;
        Player.playerDetect = Detect;
        Player.m_Transform = Hero;
        Context.Singletons.Set(Player);

        Model = new Node(Context, "Model", Hero);
        Animator = Model.AddComponent<Animator>();
        Animator.Controller = HeroAnimatorControllerFactory.Create();
        AnimatorMgr = Model.AddComponent<AnimatorMgr>();
        AnimatorMgr.anim = Animator;
        WeaponMgr = Model.AddComponent<WeaponMgr>();
        WeaponMgr.mPlayer = Player;
        Player.modelTransform = Model;
        Player.animatorMgr = AnimatorMgr;
        Player.weaponMgr = WeaponMgr;
    }

    public EngineContext Context => game.Context;

    public HeadlessHost Host => game.Host;

    public Joystick Joystick { get; }

    public Node Hero { get; }

    public Rigidbody Body { get; }

    public JoyMove JoyMove { get; }

    public PlayerDetectMgr Detect { get; }

    public PlayerController Player { get; }

    public Node Model { get; }

    public Animator Animator { get; }

    public AnimatorMgr AnimatorMgr { get; }

    public WeaponMgr WeaponMgr { get; }

    public static GameState State
    {
        get => GameData.Instance.gameState;
        set => GameData.Instance.gameState = value;
    }

    /// <summary>A collider on a layer with a tag at the position; optionally with a component of type T.</summary>
    public Node AddContact(string name, int layer, string tag, Vector3 position, float radius = 0.3f)
    {
        var node = new Node(Context, name) { Layer = layer, Tag = tag, LocalPosition = position };
        node.AddComponent<SphereCollider>().Radius = radius;
        return node;
    }

    public void Dispose() => game.Dispose();
}
