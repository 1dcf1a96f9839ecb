using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The pet templates built headless: every model the pet level table names exists with its body, its state
/// machine wired to the pet, and few triangles; a copy's colour is its own, so a black silhouette on the
/// showcase leaves every other copy in its colours.
/// </summary>
public sealed class PetModelsTest : IDisposable
{
    // Under a third of a hatchling (about 5,200): the renderer draws the pet beside the hero in a crowd of enemies.
    private const int TriangleBudget = 1500;

    private readonly TestGame world = new TestGame();

    public PetModelsTest()
    {
        GameLayers.Setup(world.Context);
        ModelTemplates.Register(world.Context);
    }

    public void Dispose() => world.Dispose();

    private Node Spawn(string name) => world.Context.Templates.Instantiate(name) ?? throw new Xunit.Sdk.XunitException(name + " is not registered");

    [Fact]
    public void Every_pet_model_the_level_table_names_carries_a_wired_pet_and_stays_cheap()
    {
        var prefabs = PetLvData.Instance.GetIDList().Select(PetLvData.Instance.GetPrefabName).Distinct().ToList();
        Assert.Equal(15, prefabs.Count);
        Assert.All(prefabs, CarriesAWiredPet);
    }

    [Fact]
    public void A_copys_colour_is_its_own()
    {
        var black = Spawn("Pet5_1");
        var other = Spawn("Pet5_1");
        var renderers = new List<MeshRenderer>();
        black.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial!.SetColor(ShaderProperty.DiffuseColor, new System.Numerics.Vector4(0f, 0f, 0f, 1f));
        }

        renderers.Clear();
        other.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.All(renderers, r => Assert.Equal(System.Numerics.Vector4.One, r.SharedMaterial!.GetColor(ShaderProperty.DiffuseColor)));
    }

    private void CarriesAWiredPet(string prefab)
    {
        var model = Spawn(prefab);
        var pet = model.GetComponent<PetController>()!;
        Assert.NotNull(pet.rb);
        Assert.Same(model.GetComponent<PetAnimator>(), pet.animator);
        Assert.Same(pet, pet.animator!.pet);
        Assert.NotNull(pet.animator.animator!.Controller!.FindParameter(PetAnimator.AtkSpeedMulti));
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.InRange(renderers.Sum(r => r.Mesh!.Indices.Length / 3), 1, TriangleBudget);
    }
}
