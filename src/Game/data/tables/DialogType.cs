namespace Hatchling.Game;

/// <summary>The moments at which a story dialog may play.</summary>
public enum DialogType
{
    Loading = 0,
    StartLv = 1,
    CleanAllEnemy = 2,
    KillBoss = 3,
    UnlockWeapon = 4,
    HomePanel = 5,
    RewardEnd = 6,
}
