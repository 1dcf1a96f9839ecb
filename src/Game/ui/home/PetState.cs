namespace Hatchling.Game;

/// <summary>Whether a pet of the pet page is owned.</summary>
public enum PetState
{
    Lock = 0,
    UnLock = 1,
}
