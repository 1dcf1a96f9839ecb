/*
 * Checks the follow camera: its offset from the hero, the limit and easing of its height, its
 * shakes and the showcase view. The constructor places the hero at (1, 0, 10) before Init, because
 * Init takes the starting position from it. The tests then call UpdateFrame themselves with a
 * chosen time step, so no host frame is involved and each result can be worked out by hand.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class PlayerCameraTest : IDisposable
{
    private readonly HeroFixture world = new();
    private readonly PlayerCamera camera;

    public PlayerCameraTest()
    {
        camera = new Node(world.Context, "Camera").AddComponent<PlayerCamera>();
        camera.playerTran = world.Hero;
        world.Hero.LocalPosition = new Vector3(1f, 0f, 10f);
        camera.Init();
    }

    public void Dispose() => world.Dispose();

    private Node CameraNode => camera.Node;

    [Fact]
    public void The_camera_starts_at_the_offset_and_angle_from_the_hero()
    {
        // Hero (1, 0, 10) plus the offset (0, 4.2, -7.5).
        Assert.Equal(new Vector3(1f, 4.2f, 2.5f), CameraNode.LocalPosition);
        Assert.True(EulerMath.Angle(EulerMath.FromEuler(14f, 0f, 0f), CameraNode.LocalRotation) < 1e-3f);
    }

    /// <summary>
    /// A hero at height 2 leaves the camera at 4.2, but one at -3 pulls it down to 4.2 - 3 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(2f, 4.2f)]
    [InlineData(0f, 4.2f)]
    [InlineData(-3f, 1.2f)]
    public void The_height_never_rises_above_the_offset_but_follows_a_hero_below_ground(float heroY, float cameraY)
    {
        world.Hero.LocalPosition = new Vector3(3f, heroY, 20f);

        // changeYSpeed 2 x 0.5 s: the easing factor reaches 1, the height arrives in one step.
        camera.UpdateFrame(0.5f);

        Assert.True(Vector3.Distance(new Vector3(3f, cameraY, 12.5f), CameraNode.LocalPosition) < 1e-5f, CameraNode.LocalPosition.ToString());
    }

    [Fact]
    public void The_height_is_eased_while_x_and_z_follow_at_once()
    {
        world.Hero.LocalPosition = new Vector3(-2f, -3f, 14f);

        camera.UpdateFrame(0.1f);

        // 4.2 + (1.2 - 4.2) x (2 x 0.1)
        Assert.Equal(3.6f, CameraNode.LocalPosition.Y, 4);
        Assert.Equal(-2f, CameraNode.LocalPosition.X);
        Assert.Equal(6.5f, CameraNode.LocalPosition.Z);
    }

    /// <summary>
    /// The running shake must keep its length, interval, strength and its count of one elapsed
    /// frame, so a small shake cannot cut a strong one short.
    /// </summary>
    [Fact]
    public void A_little_shake_during_a_shake_changes_nothing()
    {
        camera.ShakeCamera(8, 3, 0.3f);
        camera.UpdateFrame(1f / 30f);

        camera.LittleShake();

        Assert.True(camera.isShakeCamera);
        Assert.Equal(8, camera.shakeFrameCount);
        Assert.Equal(3, camera.shakeInterval);
        Assert.Equal(1, camera.shakeFrameCal);
        Assert.Equal(0.3f, camera.shakeScale);
    }

    [Fact]
    public void A_shake_nods_on_its_interval_and_ends_after_its_frames()
    {
        camera.ShakeCamera(4, 2, 0.5f);
        var rest = CameraNode.LocalRotation;
        var nods = 0;
        // Six frames run past the four requested, so the end of the shake is seen too. Each nod
        // changes shakeScale, which is how nods are counted. The zero time step keeps the easing
        // from turning the camera back meanwhile.
        for (var frame = 1; frame <= 6; frame++)
        {
            var before = camera.shakeScale;
            camera.UpdateFrame(0f);
            if (camera.shakeScale != before)
            {
                nods++;
            }
        }

        Assert.Equal(3, nods);
        Assert.False(camera.isShakeCamera);
        Assert.True(EulerMath.Angle(rest, CameraNode.LocalRotation) > 0.1f);

        // Four seconds of normal frames let the rotation ease back to rest.
        for (var i = 0; i < 120; i++)
        {
            camera.UpdateFrame(1f / 30f);
        }

        Assert.True(EulerMath.Angle(rest, CameraNode.LocalRotation) < 0.05f);
    }

    [Fact]
    public void The_showcase_view_is_taken_at_once_and_reset_to_the_follow_offset()
    {
        camera.SetPosAndRotate(new Vector3(0f, 1f, 3f), new Vector3(0f, 180f, 0f));

        // No UpdateFrame is needed: the hero's position plus (0, 1, 3) applies at once.
        Assert.Equal(new Vector3(1f, 1f, 13f), CameraNode.LocalPosition);
        Assert.True(EulerMath.Angle(EulerMath.FromEuler(0f, 180f, 0f), CameraNode.LocalRotation) < 1e-3f);

        camera.ResetPosAndRotate();

        Assert.Equal(new Vector3(1f, 4.2f, 2.5f), CameraNode.LocalPosition);
        // The stored offset must be restored as well, or the next UpdateFrame would follow the
        // hero from the showcase distance.
        Assert.Equal(new Vector3(0f, 4.2f, -7.5f), camera.deltaPos);
    }
}
