namespace Hatchling.Game;

/// <summary>The HUD's two weapon slots.</summary>
public enum WeaponSlot
{
    /// <summary>The standard weapon.</summary>
    Weapon1 = 0,

    /// <summary>The picked-up weapon.</summary>
    Weapon2 = 1,
}
