/*
 * Drives the hero's contact detection frame by frame and checks what each kind of contact does to
 * props, timers and the game state. The constructor initialises the detector, puts the hero at (0,
 * 0, 5) and sets the state to Playing; a test then places contacts around that point and calls
 * LateUpdateFrame. Results are read from the static HeroFixture.State, the detector's two timers
 * and RecordingProp.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Player;

public sealed class PlayerDetectMgrTest : IDisposable
{
    /// <summary>
    /// Seconds passed to each update; a running timer falls by this amount.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly HeroFixture world = new();

    public PlayerDetectMgrTest()
    {
        world.Detect.Init();
        world.Hero.LocalPosition = new Vector3(0f, 0f, 5f);
        HeroFixture.State = GameState.Playing;
    }

    public void Dispose() => world.Dispose();

    private PlayerDetectMgr Detect => world.Detect;

    [Fact]
    public void A_prop_and_the_end_point_in_one_frame_pick_up_the_prop_first_then_win()
    {
        var prop = AddProp("Jewel", new Vector3(0f, 0f, 5f));
        world.AddContact("EndPoint", HeroFixture.GuideLayer, PlayerDetectMgr.EndPointTag, new Vector3(0f, 0f, 5.6f));

        Detect.LateUpdateFrame(Frame);

        // The prop stores the state at the moment of its touch. Playing proves it was handled
        // before the end point changed the state to End_Win.
        Assert.Equal(new[] { GameState.Playing }, prop.StatesWhenTouched);
        Assert.Equal(GameState.End_Win, HeroFixture.State);
    }

    [Fact]
    public void Six_props_in_the_sphere_give_five_contacts_this_frame()
    {
        var props = new List<RecordingProp>();
        for (var i = 0; i < 6; i++)
        {
            // The props stand at z 5.0 to 5.5, one more than the five contacts handled in a frame.
            // The sixth, added last and furthest away, is the one left untouched.
            props.Add(AddProp("Jewel" + i, new Vector3(0f, 0f, 5f + (i * 0.1f))));
        }

        Detect.LateUpdateFrame(Frame);

        Assert.Equal(5, props.Count(static p => p.StatesWhenTouched.Count == 1));
        Assert.Empty(props[5].StatesWhenTouched);
    }

    [Theory]
    [InlineData(PlayerDetectMgr.EnemyTag, HeroFixture.EnemyLayer)]
    [InlineData(PlayerDetectMgr.GuidePointTag, HeroFixture.GuideLayer)]
    [InlineData(PlayerDetectMgr.WeaponTag, HeroFixture.WeaponLayer)]
    public void The_timers_stand_still_in_a_frame_with_an_ending_contact(string tag, int layer)
    {
        // Both timers are started by hand, so that standing still can be told from never having
        // run.
        Detect.invincibleTime = 2f;
        Detect.touchWeaponCD = 0.5f;
        var contact = world.AddContact("Contact", layer, tag, new Vector3(0.2f, 0f, 5f));

        Detect.LateUpdateFrame(Frame);

        Assert.Equal(2f, Detect.invincibleTime);
        Assert.Equal(0.5f, Detect.touchWeaponCD);

        // With the contact inactive the update gets as far as the timers: 2 - 0.1 = 1.9 and 0.5 -
        // 0.1 = 0.4.
        contact.SetActive(false);
        Detect.LateUpdateFrame(Frame);

        Assert.Equal(1.9f, Detect.invincibleTime, 4);
        Assert.Equal(0.4f, Detect.touchWeaponCD, 4);
    }

    [Fact]
    public void An_invincible_hero_touching_an_enemy_lives_and_stays_invincible()
    {
        Detect.SetInvincibleTime(3f);
        world.AddContact("Enemy", HeroFixture.EnemyLayer, PlayerDetectMgr.EnemyTag, new Vector3(0f, 0f, 5.3f))
            .AddComponent<Enemy>().enemyId = "Enemy1";

        // Sixty frames make 6 seconds, twice the protection given. The hero survives because the
        // enemy contact holds the countdown in each frame, which is why exactly 3 is left.
        for (var i = 0; i < 60; i++)
        {
            Detect.LateUpdateFrame(Frame);
        }

        Assert.Equal(GameState.Playing, HeroFixture.State);
        Assert.Equal(3f, Detect.invincibleTime);
    }

    [Fact]
    public void An_enemy_kills_a_hero_that_is_not_invincible()
    {
        world.AddContact("Enemy", HeroFixture.EnemyLayer, PlayerDetectMgr.EnemyTag, new Vector3(0f, 0f, 5.3f))
            .AddComponent<Enemy>().enemyId = "Enemy1";

        Detect.LateUpdateFrame(Frame);

        Assert.Equal(GameState.End_Lose, HeroFixture.State);
    }

    [Fact]
    public void Standing_on_a_weapon_item_arms_the_swap_cooldown_once()
    {
        world.AddContact("WeaponItem", HeroFixture.WeaponLayer, PlayerDetectMgr.WeaponTag, new Vector3(0f, 0f, 5f))
            .AddComponent<WeaponItem>();

        Detect.LateUpdateFrame(Frame);
        Assert.Equal(1f, Detect.touchWeaponCD);

        // Three more seconds would use up the cooldown of 1, but the weapon contact keeps it from
        // counting down.
        for (var i = 0; i < 30; i++)
        {
            Detect.LateUpdateFrame(Frame);
        }

        Assert.Equal(1f, Detect.touchWeaponCD);
    }

    [Fact]
    public void Contacts_outside_the_sphere_or_the_layers_are_not_seen()
    {
        var far = AddProp("Far", new Vector3(0f, 0f, 5.9f));
        // This contact stands right on the hero and has the enemy tag, but layer 0 is not
        // searched, so the tag must have no effect.
        world.AddContact("Wall", 0, PlayerDetectMgr.EnemyTag, new Vector3(0f, 0f, 5f));

        Detect.LateUpdateFrame(Frame);

        Assert.Empty(far.StatesWhenTouched);
        Assert.Equal(GameState.Playing, HeroFixture.State);
    }

    private RecordingProp AddProp(string name, Vector3 position) =>
        world.AddContact(name, HeroFixture.PropLayer, "Untagged", position, 0.05f).AddComponent<RecordingProp>();

    /// <summary>
    /// Logs the game state at each touch, so the list gives both the number of touches and their
    /// order relative to a state change. The prop stays in place afterwards.
    /// </summary>
    private sealed class RecordingProp : IProp
    {
        public List<GameState> StatesWhenTouched { get; } = new();

        public override void BeTouch() => StatesWhenTouched.Add(HeroFixture.State);
    }
}
