/*
 * Drives one pet through the real scene and checks how it searches, chases, bites, returns,
 * changes level and is swapped. A test first builds a PetDriver world, then usually spawns enemies
 * relative to PetDriver.Home and advances time with StepPet, reading state, target and velocity
 * afterwards. FaceTarget skips the pet's own search, while tests of the search let it find enemies
 * itself. Timed behaviour is checked in pairs, with one step ending just short of the interval and
 * a short one crossing it. Damage is read from enemy health, and the swap tests go through
 * PlayerData and PetMgr.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Pet;

/// <summary>The fire dog at level 1 (detection 6, attack 10, reach 1.6, leash 8, 0.8 s per attack) beside the hero of the real scene.</summary>
public sealed class PetInPlayTest
{
    /// <summary>
    /// Looked up anew at each use, so after a swap it gives the current pet; tests that compare
    /// pets must keep the earlier one in a local first.
    /// </summary>
    private static PetController Pet => PetDriver.Pet;

    /// <summary>A pet standing at the spot, facing +z, aimed at the enemy for one step.</summary>
    private static void FaceTarget(Vector3 at, Enemy enemy)
    {
        // Position and target are both set before the step, so the pet decides its state from this
        // exact placement instead of running a search first.
        Pet.Node.SetLocalPositionAndRotation(at, Quaternion.Identity);
        Pet.enemyTarget = enemy;
        PetDriver.StepPet(PetDriver.Step);
    }

    /// <summary>
    /// Turns +z about the y axis and walks the distance along it. Zero degrees is straight ahead of
    /// a pet with identity rotation, and 180 is directly behind it.
    /// </summary>
    private static Vector3 Ahead(Vector3 from, float distance, float degrees) =>
        from + (Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0f, degrees, 0f)) * distance);

    /// <summary>
    /// Health far above what a few bites can remove keeps the enemy alive, so maxHp minus curHp is
    /// the total damage dealt.
    /// </summary>
    private static Enemy Tough(Vector3 at)
    {
        var enemy = PetDriver.Spawn(at);
        enemy.curHp = enemy.maxHp = 100000;
        return enemy;
    }

    /// <summary>
    /// At 1.6, exactly the reach, and straight ahead the pet attacks. At 1.8 it is too far and runs
    /// at moveSpeed. At 1.6 but 25 degrees aside it is in Move with zero velocity, because it is
    /// close enough and only has to turn.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0f, PetController.PetState.Attack, false)]
    [InlineData(1.8f, 0f, PetController.PetState.Move, true)]
    [InlineData(1.6f, 25f, PetController.PetState.Move, false)]
    public void A_pet_bites_only_when_close_and_facing_its_target_and_runs_only_when_far(float distance, float degrees, PetController.PetState state, bool runs)
    {
        using var world = new PetDriver();
        var enemy = PetDriver.Spawn(Ahead(PetDriver.Home, distance, degrees));

        FaceTarget(PetDriver.Home, enemy);

        Assert.Equal(state, Pet.petState);
        Assert.Equal(runs ? Pet.moveSpeed : 0f, Pet.rb!.Velocity.Length(), 3);
    }

    [Fact]
    public void After_a_kill_the_pet_waits_half_a_second_before_heading_back_beside_the_hero()
    {
        using var world = new PetDriver();
        var spot = PetDriver.Home + new Vector3(0f, 0f, 4f);
        var enemy = PetDriver.Spawn(Ahead(spot, 1.2f, 0f));
        FaceTarget(spot, enemy);
        Assert.Equal(PetController.PetState.Attack, Pet.petState);

        // The hit kills the target with no other enemy about. After 0.46 s the pet is still in
        // Attack with the dead enemy's spot as targetPos; the next 0.06 s makes 0.52 s and passes
        // the half-second wait.
        enemy.BeSkillHit(1000);
        PetDriver.StepPet(0.46f);
        Assert.Equal(PetController.PetState.Attack, Pet.petState);
        Assert.Equal(enemy.Node.LocalPosition, Pet.targetPos);

        PetDriver.StepPet(0.06f);
        Assert.Equal(PetController.PetState.Move, Pet.petState);
        Assert.Equal(PetDriver.Home, Pet.targetPos);
        // The pet stands 4 units in front of Home on +z, so heading back means full speed along
        // negative z.
        Assert.Equal(-Pet.moveSpeed, Pet.rb!.Velocity.Z, 3);
    }

    /// <summary>
    /// Unlike a kill with nobody else near, there is no wait here: the search runs in the step that
    /// notices the death. The second enemy is 4 units away, inside detection 6 but beyond reach
    /// 1.6, so the pet goes to Move.
    /// </summary>
    [Fact]
    public void A_target_that_dies_is_replaced_in_the_same_step_when_another_enemy_is_near()
    {
        using var world = new PetDriver();
        var first = PetDriver.Spawn(Ahead(PetDriver.Home, 1.2f, 0f));
        var next = PetDriver.Spawn(Ahead(PetDriver.Home, 4f, 90f));
        PetDriver.StepPet(2 * PetDriver.Step);
        Assert.Same(first, Pet.enemyTarget);
        Assert.Equal(PetController.PetState.Attack, Pet.petState);

        first.BeSkillHit(1000);
        PetDriver.StepPet(PetDriver.Step);

        Assert.Same(next, Pet.enemyTarget);
        Assert.Equal(PetController.PetState.Move, Pet.petState);
    }

    [Fact]
    public void With_nothing_in_range_the_search_repeats_every_half_second_and_takes_the_nearest()
    {
        using var world = new PetDriver();
        // This step uses up the first search while the scene is empty. Without it the pet would
        // find the enemies at once and the half-second interval would not be measured.
        PetDriver.StepPet(PetDriver.Step);
        var far = PetDriver.Spawn(PetDriver.Home + new Vector3(0f, 0f, 5f));
        var near = PetDriver.Spawn(PetDriver.Home + new Vector3(-3f, 0f, 0f));
        // At 7.5 units this enemy lies outside the detection range of 6. Of the other two, the one
        // at 3 wins over the one at 5, although it was spawned later and stands to the side.
        PetDriver.Spawn(PetDriver.Home + new Vector3(0f, 0f, 7.5f));

        PetDriver.StepPet(0.46f);
        Assert.Null(Pet.enemyTarget);

        PetDriver.StepPet(0.06f);
        Assert.Same(near, Pet.enemyTarget);
        Assert.NotSame(far, Pet.enemyTarget);
        Assert.Equal(PetController.PetState.Move, Pet.petState);
    }

    [Fact]
    public void A_pet_past_its_leash_jumps_back_beside_the_hero_at_the_next_check_and_forgets_its_target()
    {
        using var world = new PetDriver();
        PetDriver.StepPet(PetDriver.Step);
        // 8.5 units from Home is just past the leash of 8. The enemy one unit ahead keeps the pet
        // biting on the spot, so a change of position can only come from the leash check.
        var runaway = PetDriver.Home + new Vector3(0f, 0f, 8.5f);
        var enemy = PetDriver.Spawn(Ahead(runaway, 1f, 0f));
        FaceTarget(runaway, enemy);

        // The leash is checked about once a second, not in every step: after 0.9 s the pet is
        // still out there with its target, and 0.12 s later it has been moved, its target cleared
        // and its state set to Idle.
        PetDriver.StepPet(0.9f);
        Assert.Equal(runaway, Pet.Node.LocalPosition);
        Assert.Same(enemy, Pet.enemyTarget);

        PetDriver.StepPet(0.12f);
        Assert.Equal(PetDriver.Home, Pet.Node.LocalPosition);
        Assert.Null(Pet.enemyTarget);
        Assert.Equal(PetController.PetState.Idle, Pet.petState);
    }

    /// <summary>
    /// The multiplier is 0.63 divided by the attack time, so 0.315 gives 2, and a time of zero
    /// leaves it at 1. In 1.26 s the clip runs twice at normal speed and four times at double
    /// speed, with one bite per run.
    /// </summary>
    [Theory]
    [InlineData(0.63f, 1f, 2)]
    [InlineData(0.315f, 2f, 4)]
    [InlineData(0f, 1f, 2)]
    public void The_attack_time_sets_the_clip_speed_and_the_bites_follow_it(float seconds, float multiplier, int bites)
    {
        using var world = new PetDriver();
        var enemy = Tough(Ahead(PetDriver.Home, 1f, 0f));
        Pet.animator!.SetAtkSpeed(seconds);
        Assert.Equal(multiplier, Pet.animator.animator!.GetFloat(PetAnimator.AtkSpeedMulti), 4);

        FaceTarget(PetDriver.Home, enemy);
        world.Scene.Host.StepSeconds(1.26f);

        Assert.Equal(bites * Pet.atk, enemy.maxHp - enemy.curHp);
    }

    /// <summary>
    /// AttackForward is called directly, so only its own hit test counts. The edge of the wedge
    /// lies between 25 and 35 degrees to the side. That is wider than the angle needed to start an
    /// attack, where 25 degrees still makes the pet turn first.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(1f, 25f, true)]
    [InlineData(1f, 35f, false)]
    [InlineData(0.6f, 180f, false)]
    [InlineData(2.4f, 0f, false)]
    public void A_bite_reaches_only_the_wedge_in_front(float distance, float degrees, bool bitten)
    {
        using var world = new PetDriver();
        var enemy = Tough(Ahead(PetDriver.Home, distance, degrees));

        Pet.AttackForward();

        Assert.Equal(bitten ? Pet.atk : 0, enemy.maxHp - enemy.curHp);
    }

    /// <summary>
    /// The enemy behind is closest of the three at 0.5 but outside the wedge, and the one at 1.3 is
    /// inside it but farther than the one at 0.9. One bite therefore has one victim, whose health
    /// equals the pet's attack so that it dies.
    /// </summary>
    [Fact]
    public void A_bite_hurts_the_nearest_enemy_in_front_and_its_kills_are_counted()
    {
        using var world = new PetDriver();
        var behind = Tough(Ahead(PetDriver.Home, 0.5f, 180f));
        var farther = Tough(Ahead(PetDriver.Home, 1.3f, 5f));
        var nearest = PetDriver.Spawn(Ahead(PetDriver.Home, 0.9f, -10f));
        nearest.curHp = Pet.atk;
        // Read before the bite, because the test checks the increase and not an absolute count.
        var kills = PetMgr.Instance.killCount;

        Pet.AttackForward();

        Assert.True(nearest.isDead);
        Assert.Equal(behind.maxHp, behind.curHp);
        Assert.Equal(farther.maxHp, farther.curHp);
        Assert.Equal(kills + 1, PetMgr.Instance.killCount);
    }

    [Theory]
    [InlineData(1, "Pet1_1", 0.8f)]
    [InlineData(5, "Pet1_2", 0.92f)]
    [InlineData(14, "Pet1_3", 1.07f)]
    public void The_pet_wears_the_model_and_size_of_its_level(int level, string model, float scale)
    {
        using var world = new PetDriver(petLv: level);

        Assert.Equal(model, Pet.Node.Name);
        Assert.Equal(new Vector3(scale), Pet.Node.LocalScale);
    }

    [Fact]
    public void A_pet_raised_while_taken_along_fights_with_its_new_numbers_and_grows_into_its_next_model()
    {
        using var world = new PetDriver();
        var first = Pet;

        PlayerData.Instance.SetPetLv("1", 2);
        // Setting the level alone is not what the test relies on: assigning CurPetId again, even
        // with the same id, applies it. Level 2 keeps the model, so the same controller stays and
        // its attack goes from 10 to 12.
        PlayerData.Instance.CurPetId = "1";
        Assert.Same(first, Pet);
        Assert.Equal(12, Pet.atk);

        PlayerData.Instance.SetPetLv("1", 5);
        PlayerData.Instance.CurPetId = "1";
        // Level 5 has another model, so a new controller replaces the first. Attack is 18, two
        // more per level from 10, and allPet must hold just the new pet.
        Assert.NotSame(first, Pet);
        Assert.Equal("Pet1_2", Pet.Node.Name);
        Assert.Equal(18, Pet.atk);
        Assert.Equal([Pet], PetMgr.Instance.allPet);
    }

    [Fact]
    public void Changing_the_pet_swaps_it_in_place_and_no_pet_removes_it()
    {
        using var world = new PetDriver();
        var old = Pet;
        var spot = new Vector3(2f, 0f, 3f);
        old.Node.LocalPosition = spot;
        PlayerData.Instance.SetPetUnlockState("2");

        // The new pet takes over the old one's position and its place in allPet, and the old node
        // is switched off. The id "0" stands for no pet and empties both the hero's reference and
        // the list.
        PlayerData.Instance.CurPetId = "2";

        Assert.NotSame(old, Pet);
        Assert.Equal("2", Pet.petId);
        Assert.Equal(spot, Pet.Node.LocalPosition);
        Assert.False(old.Node.ActiveSelf);
        Assert.Equal([Pet], PetMgr.Instance.allPet);

        PlayerData.Instance.CurPetId = "0";
        Assert.Null(InPlay.Hero.pet);
        Assert.Empty(PetMgr.Instance.allPet);
    }

    [Fact]
    public void A_pet_without_a_hero_says_so_and_stays_where_it_is()
    {
        using var world = new PetDriver();
        // The null argument leaves this pet without a hero, so SetToPlayerPos has nowhere to move
        // it: it logs an error and leaves the position unchanged.
        var stray = PetMgr.Instance.CreatePet(new Vector3(5f, 0f, 5f), "2", null)!;

        stray.SetToPlayerPos();

        Assert.True(world.Scene.LoggedError("角色没注册！"));
        Assert.Equal(new Vector3(5f, 0f, 5f), stray.Node.LocalPosition);
    }

    [Fact]
    public void Win_and_death_stop_the_pet_and_a_new_level_puts_it_beside_the_hero()
    {
        using var world = new PetDriver();
        var enemy = PetDriver.Spawn(Ahead(PetDriver.Home, 3f, 0f));
        FaceTarget(PetDriver.Home, enemy);
        Assert.Equal(PetController.PetState.Move, Pet.petState);

        // Dead must clear the velocity as well as the state; otherwise the chase begun above would
        // carry the pet on.
        InPlay.Hero.Dead();
        Assert.Equal(PetController.PetState.Idle, Pet.petState);
        Assert.Equal(Vector3.Zero, Pet.rb!.Velocity);

        Pet.Node.LocalPosition = new Vector3(4f, 0f, 4f);
        // The pet is put one unit to the +x side of the given start point, here (1, 0, 10),
        // wherever it stood before, and its old target is dropped.
        InPlay.Hero.WaitForStartLv(new Vector3(0f, 0f, 10f));
        Assert.Equal(new Vector3(1f, 0f, 10f), Pet.Node.LocalPosition);
        Assert.Null(Pet.enemyTarget);
    }
}
