namespace Hatchling.Game;

/// <summary>Where a boss is in summoning a wave.</summary>
public enum BossEnemyState
{
    Normal = 0,
    WaitForCreateEnemy = 1,
    CreatingEnemy = 2,
}
