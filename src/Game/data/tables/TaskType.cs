namespace Hatchling.Game;

/// <summary>What a daily task counts; the level results report kills and pickups under these kinds.</summary>
public enum TaskType
{
    LevelFinish = 0,
    GetJewel = 1,
    GetWeapon = 2,
    KillEnemy = 3,
    KillPuTongEnemy = 4,
    KillHuDunEnemy = 5,
    KillFenShenEnemy = 6,
    KillJiaSuEnemy = 7,
    KillTuJinEnemy = 8,
    KillBoss = 9,
}
