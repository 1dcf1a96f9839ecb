using System.Numerics;

namespace Hatchling.Game.Tests.Pet;

/// <summary>
/// The real main scene of level 2 with a pet taken along and the level's own enemies cleared: the hero stands at
/// the origin facing +z, the pet one unit to its right (its "home"), facing +z too. Enemies are placed standing
/// where a test wants them. The game is not started, so the pet is stepped by hand.
/// </summary>
internal sealed class PetDriver : IDisposable
{
    public const float Step = 0.02f;

    private readonly TestGame scene;

    public PetDriver(string petId = "1", int petLv = 1)
    {
        scene = new TestGame(TestGameOptions.InScene(2));
        PlayerData.Instance.SetPetUnlockState(petId);
        PlayerData.Instance.SetPetLv(petId, petLv);
        PlayerData.Instance.CurPetId = petId;
        EnemyMgr.Instance.CleanEnemyList();
        InPlay.PutHeroAt(Vector3.Zero);
        InPlay.Hero.Node.LocalRotation = Quaternion.Identity;
        Pet.SetToPlayerPos();
        Pet.Node.LocalRotation = Quaternion.Identity;
    }

    public static PetController Pet => InPlay.Hero.pet!;

    public static Vector3 Home => Vector3.UnitX;

    public TestGame Scene => scene;

    /// <summary>An enemy standing still at the spot, registered as the level builder does.</summary>
    public static Enemy Spawn(Vector3 at, string id = "Enemy1")
    {
        var enemy = ResourcesManager.Instance.LoadEnemy(id)!.GetComponent<Enemy>()!;
        enemy.Init(new EnemyDataParam { pName = id, localPos = at });
        enemy.BrakeGroup(Map.Instance.Node, Vector3.Zero);
        enemy.Node.LocalPosition = at;
        enemy.moveSpeed = 0f;
        return enemy;
    }

    /// <summary>Fixed steps of the pet alone for the given time (no physics: the pet stays where it is put).</summary>
    public static void StepPet(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            Pet.FixedUpdataFrame(Step);
        }
    }

    public void Dispose() => scene.Dispose();
}
