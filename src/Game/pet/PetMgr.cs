using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Creates the pets from the weapon pool, steps them on every fixed step of play and takes them back.</summary>
public sealed class PetMgr : MonoSingletonBase<PetMgr>
{
    public List<PetController> allPet = new();

    /// <summary>Enemies killed by a pet's bite since the start (read by the autopilot's report).</summary>
    public int killCount;

    public override void Init()
    {
    }

    /// <summary>A pet of the model of its current level at the local position, following the hero; none when the model is missing.</summary>
    public PetController? CreatePet(Vector3 pos, string petid, PlayerController? player)
    {
        var prefab = PetData.Instance.GetPrefabName(petid);
        var node = ResourcesManager.Instance.LoadPetModel(prefab);
        if (node == null)
        {
            Log.Error("Pet \"" + petid + "\": model \"" + prefab + "\" load fail");
            return null;
        }

        var pet = node.GetComponent<PetController>();
        if (pet == null)
        {
            Log.Error("Pet model \"" + prefab + "\" has no PetController");
            ResourcesManager.Instance.RecyclePetModel(node);
            return null;
        }

        node.LocalPosition = pos;
        pet.Init(petid, player);
        allPet.Add(pet);
        return pet;
    }

    public Node? GetPetParent() => ResourcesManager.Instance.GetPetParent();

    public void FixedUpdataFrame(float t)
    {
        for (var i = allPet.Count - 1; i >= 0; i--)
        {
            allPet[i].FixedUpdataFrame(t);
        }
    }

    public void Recycle(PetController pet)
    {
        allPet.Remove(pet);
        ResourcesManager.Instance.RecyclePetModel(pet.Node);
    }

    public void RecycleAllPet()
    {
        for (var i = allPet.Count - 1; i >= 0; i--)
        {
            ResourcesManager.Instance.RecyclePetModel(allPet[i].Node);
        }

        allPet.Clear();
    }
}
