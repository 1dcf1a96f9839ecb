namespace Hatchling.Game;

/// <summary>What the unlock panel announces.</summary>
public enum UnlockType
{
    UnlockSkin = 0,
    UnlockSkill = 1,
    UnlockWeapon = 2,
    UnlockPet = 3,
}
