namespace Hatchling.Game;

/// <summary>Saved state of one skin.</summary>
public sealed class SkinInfo
{
    public bool isUnlock;
}
