namespace Hatchling.Game;

/// <summary>Saved state of one pet.</summary>
public sealed class PetInfo
{
    public bool isUnlock;
    public int petLv = 1;
}
