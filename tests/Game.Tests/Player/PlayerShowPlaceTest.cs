/*
 * Checks the show stage, which borrows the hero or an egg together with the camera and later gives
 * them back. Show hangs the subject on the stage, starts the stage turning, moves the camera to
 * the stage's view and switches the joystick off; Hide undoes all of it. The constructor sets up
 * pools, camera, hero and stage in that order, and world.Host.Step runs the frames that advance
 * the turning.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class PlayerShowPlaceTest : IDisposable
{
    /// <summary>
    /// The hero's place before the show. It differs from the origin and from the offset on the
    /// stage, so a return to the wrong spot is noticed.
    /// </summary>
    private static readonly Vector3 LevelSpot = new(2f, 0f, 6f);
    private readonly HeroFixture world = new();
    private readonly PlayerShowPlace stage;
    private readonly PlayerCamera camera;

    public PlayerShowPlaceTest()
    {
        var context = world.Context;
        context.Templates.Register(PlayerController.EggTemplate, static c => new Node(c, PlayerController.EggTemplate));
        context.Pools.Create(ResourcesManager.ObjPoolName);
        context.Pools.Create(ResourcesManager.WeaponPoolName);
        ResourcesManager.Instance.Init();

        camera = new Node(context, "Camera").AddComponent<PlayerCamera>();
        camera.playerTran = world.Hero;
        camera.Init();
        world.Hero.LocalPosition = LevelSpot;
        stage = new Node(context, "ShowPlace") { LocalPosition = new Vector3(0f, 0f, -50f) }.AddComponent<PlayerShowPlace>();
        stage.cameraPos = new Vector3(0f, 1f, 2.5f);
        stage.cameraRotate = new Vector3(10f, 180f, 0f);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_stage_is_the_current_worlds_own()
    {
        // The test never assigns Instance; adding the component to a node of this world is enough
        // to make it available there.
        Assert.Same(stage, PlayerShowPlace.Instance);
    }

    [Fact]
    public void Showing_the_hero_puts_it_on_the_turning_stage_and_the_camera_on_the_stages_view()
    {
        stage.Show(PlayerShowPlaceType.Player);

        Assert.Same(stage.Node, world.Hero.Parent);
        Assert.Equal(new Vector3(0.25f, 0f, 0f), world.Hero.LocalPosition);
        // Hanging the hero on the stage overwrites its local position, so the old one has to be
        // stored for the way back.
        Assert.Equal(LevelSpot, stage.playerOriginPos);
        Assert.Equal(stage.cameraPos, camera.deltaPos);
        Assert.False(world.Joystick.Activated);

        world.Host.Step(20);
        Assert.True(EulerMath.Angle(Quaternion.Identity, stage.Node.LocalRotation) > 10f);
    }

    [Fact]
    public void A_second_show_neither_restarts_the_turning_nor_resets_the_camera()
    {
        stage.Show(PlayerShowPlaceType.Player);
        world.Host.Step(20);
        var turned = stage.Node.LocalRotation;
        var sequence = stage.sequence;
        // A value the stage does not use, so a second Show that applied cameraPos again would be
        // seen.
        camera.deltaPos = new Vector3(9f, 9f, 9f);

        stage.Show(PlayerShowPlaceType.Player);

        Assert.Equal(turned, stage.Node.LocalRotation);
        // The same sequence, still active, means the turning was neither stopped nor replaced.
        Assert.Equal(sequence, stage.sequence);
        Assert.True(stage.sequence!.Value.IsActive());
        Assert.Equal(new Vector3(9f, 9f, 9f), camera.deltaPos);
    }

    /// <summary>
    /// The frame counts catch the turn at different moments, since Hide must return the stage to
    /// zero from whatever angle it has reached.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(95)]
    [InlineData(200)]
    public void Hiding_stops_the_stage_at_zero_and_brings_the_hero_and_camera_back(int frames)
    {
        stage.Show(PlayerShowPlaceType.Player);
        world.Host.Step(frames);

        stage.Hide();
        // The extra frames matter: a tween left running after Hide would turn the stage away from
        // zero again.
        world.Host.Step(10);

        Assert.Equal(Quaternion.Identity, stage.Node.LocalRotation);
        Assert.False(world.Context.Tweens.IsTweening(PlayerShowPlace.TweenId));
        Assert.Null(world.Hero.Parent);
        Assert.Equal(LevelSpot, world.Hero.LocalPosition);
        Assert.Equal(Quaternion.Identity, world.Hero.LocalRotation);
        Assert.Equal(camera.pos, camera.deltaPos);
        Assert.True(world.Joystick.Activated);
    }

    [Fact]
    public void The_egg_takes_the_heros_place_and_goes_back_to_its_pool_afterwards()
    {
        var pool = world.Context.Pools.Get(ResourcesManager.ObjPoolName)!;

        stage.Show(PlayerShowPlaceType.Egg);

        Assert.False(world.Hero.ActiveSelf);
        var egg = world.Player.egg_Transform!;
        Assert.Same(stage.Node, egg.Parent);
        Assert.Equal(new Vector3(0.25f, 0f, 0f), egg.LocalPosition);
        Assert.Equal(1, pool.CountSpawned(PlayerController.EggTemplate));

        // A second copy would overwrite egg_Transform, and Hide could then no longer return the
        // first one.
        stage.Show(PlayerShowPlaceType.Egg);
        Assert.Equal(1, pool.CountSpawned(PlayerController.EggTemplate));

        stage.Hide();

        Assert.True(world.Hero.ActiveSelf);
        // The reference is cleared along with the return, because the pool may hand the same node
        // out again.
        Assert.Null(world.Player.egg_Transform);
        Assert.Equal(0, pool.CountSpawned(PlayerController.EggTemplate));
    }
}
