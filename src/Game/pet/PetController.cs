using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The pet beside the hero. Placeholder until the pets arrive.</summary>
public sealed class PetController : Component
{
    public string petId = string.Empty;
    public Node? mTransform;

    public void OnShow(Node parent)
    {
    }

    public void SetToPlayerPos()
    {
    }

    public void CheckUnlock()
    {
    }

    public void Recycle()
    {
    }

    public void ForceIdle()
    {
    }

    public void QuitShow(Vector3 pos)
    {
    }
}
