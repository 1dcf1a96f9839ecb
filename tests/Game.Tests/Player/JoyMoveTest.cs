/*
 * Checks JoyMove, which turns joystick events into the hero's velocity, facing, level start and
 * skill release. Most tests call its handlers directly; one calls Init and drives it through the
 * host's pointer and the real joystick. The canMove switch gates the handlers and starts off, so a
 * test that expects an effect must set it first. The results are read from the body, the animator,
 * the player and the shared game state.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class JoyMoveTest : IDisposable
{
    private readonly HeroFixture world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f, 0f, 2f)]
    [InlineData(0.6f, 0.8f, 2f)]
    [InlineData(-0.5f, -0.25f, 3.5f)]
    public void A_move_sets_the_planar_velocity_from_the_axis_and_keeps_the_vertical_one(float x, float y, float runSpeed)
    {
        var joy = world.JoyMove;
        joy.runSpeed = runSpeed;
        joy.canMove = true;
        // The 9s must be overwritten while -1.5 must survive. For axis (0.6, 0.8) at speed 2 the
        // result is (1.2, -1.5, 1.6).
        world.Body.Velocity = new Vector3(9f, -1.5f, 9f);

        // Each move turns the hero half-way towards the stick's direction.
        for (var i = 0; i < 16; i++)
        {
            joy.OnMove(new Vector2(x, y));
        }

        AssertClose(new Vector3(x * runSpeed, -1.5f, y * runSpeed), world.Body.Velocity);
        // Sixteen halvings leave 1/65536 of the first angle. Even from a half turn that is about
        // 0.00005 radians, well inside the tolerance.
        AssertClose(Vector3.Normalize(new Vector3(x, 0f, y)), world.Hero.Forward, 1e-3f);

        joy.OnMoveEnd();

        // The end of a move clears the whole velocity, including the vertical part that the moves
        // kept.
        Assert.Equal(Vector3.Zero, world.Body.Velocity);
    }

    [Fact]
    public void The_stick_drives_the_hero_through_the_real_joystick_and_stops_it_at_the_move_end()
    {
        // Init connects the handlers to the joystick; without it the pointer would move the stick
        // but not the hero.
        world.JoyMove.Init();
        world.JoyMove.canMove = true;
        var host = world.Host;

        host.PressAt(new Vector2(270f, 400f));
        host.Step();
        Assert.Equal(GameState.Playing, HeroFixture.State);

        host.MoveTo(new Vector2(370f, 400f));
        host.Step();
        // A drag of 100 to the right gives a full axis of 1, times the run speed of 2.
        AssertClose(new Vector3(2f, 0f, 0f), world.Body.Velocity);
        Assert.True(world.Animator.GetBool(AnimatorMgr.IsMove));

        var before = world.Hero.Position;
        host.Step(15);
        Assert.True(world.Hero.Position.X > before.X + 0.5f, "the body moves on its last velocity between move events");

        host.Release();
        host.Step();
        Assert.Equal(Vector3.Zero, world.Body.Velocity);
        Assert.False(world.Animator.GetBool(AnimatorMgr.IsMove));
    }

    [Fact]
    public void Without_canMove_no_handler_acts()
    {
        var joy = world.JoyMove;
        // A velocity that is not zero shows up both an OnMove that would replace it and an
        // OnMoveEnd that would clear it.
        world.Body.Velocity = new Vector3(1f, 0f, 1f);

        joy.OnTouchStart();
        joy.OnMoveStart();
        joy.OnMove(new Vector2(0f, 1f));
        joy.OnMoveEnd();
        joy.OnTouchUp();

        Assert.Equal(GameState.UnStart, HeroFixture.State);
        Assert.Equal(new Vector3(1f, 0f, 1f), world.Body.Velocity);
        Assert.False(world.Animator.GetBool(AnimatorMgr.IsMove));
    }

    [Fact]
    public void Touch_start_starts_the_level_and_hides_the_fake_stick_while_the_hero_may_move()
    {
        var fake = FakeJoyStick();
        world.JoyMove.canMove = true;

        world.JoyMove.OnTouchStart();

        Assert.Equal(GameState.Playing, HeroFixture.State);
        Assert.False(fake.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touch_up_before_the_level_runs_releases_no_skill_but_still_sets_the_fake_stick(bool joyStickSetting)
    {
        PlayerSettingData.Instance.JoyStickState = joyStickSetting;
        var fake = FakeJoyStick();
        // Starts the fake stick in the opposite of the expected state, so only OnTouchUp can make
        // the last assertion hold.
        fake.SetActive(!joyStickSetting);
        world.JoyMove.canMove = true;

        world.JoyMove.OnTouchUp();

        Assert.False(world.Player.isSkilling);
        Assert.Equal(joyStickSetting, fake.ActiveSelf);
    }

    [Fact]
    public void Touch_up_during_play_releases_the_skill()
    {
        // The state is what separates this from the touch before the level runs: the same call now
        // releases the skill.
        HeroFixture.State = GameState.Playing;
        world.JoyMove.canMove = true;

        world.JoyMove.OnTouchUp();

        Assert.True(world.Player.isSkilling);
    }

    [Fact]
    public void Taking_input_away_stops_the_body_that_no_move_end_can_stop_any_more()
    {
        world.JoyMove.canMove = true;
        world.JoyMove.OnMove(new Vector2(0f, 1f));

        // Win switches canMove off, after which OnMoveEnd does nothing. Win must therefore stop
        // the body itself, or the hero would slide on at the last velocity.
        world.Player.Win();

        Assert.False(world.JoyMove.canMove);
        Assert.Equal(Vector3.Zero, world.Body.Velocity);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_joystick_images_follow_the_setting_while_the_hero_may_move(bool show, float alpha)
    {
        var background = new Node(world.Context, "Background").AddComponent<Image>();
        var thumb = new Node(world.Context, "Thumb").AddComponent<Image>();
        world.Joystick.Background = background;
        world.Joystick.Thumb = thumb;
        world.JoyMove.canMove = true;

        world.JoyMove.ShowJoyStickImg(show);

        Assert.Equal(new Vector4(1f, 1f, 1f, alpha), background.Color);
        Assert.Equal(new Vector4(1f, 1f, 1f, alpha), thumb.Color);
    }

    /// <summary>
    /// Registers a panel as the context's instance, through which the handlers reach the fake
    /// stick. Call it before the handler under test.
    /// </summary>
    private Node FakeJoyStick()
    {
        var panel = new Node(world.Context, "GameUIPanel").AddComponent<GameUIPanel>();
        ContextInstance.Set(panel);
        panel.goFakeJoyStick = new Node(world.Context, "FakeJoyStick", panel.Node);
        return panel.goFakeJoyStick;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
