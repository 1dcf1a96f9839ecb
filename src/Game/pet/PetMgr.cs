using System.Numerics;

namespace Hatchling.Game;

/// <summary>Pets in play. Placeholder until the pets arrive: no pet is created yet.</summary>
public sealed class PetMgr : MonoSingletonBase<PetMgr>
{
    public override void Init()
    {
    }

    public void FixedUpdataFrame(float t)
    {
    }

    public PetController? CreatePet(Vector3 pos, string petId, PlayerController player) => null;
}
