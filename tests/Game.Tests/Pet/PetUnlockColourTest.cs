/*
 * Checks that pet "5" is drawn black while locked and in normal colour once unlocked, and that
 * locked pet "3" keeps its colour. Unlocking comes before selection, and the renderers of the
 * resulting pet are then read, inactive ones included.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Pet;

public sealed class PetUnlockColourTest
{
    [Theory]
    [InlineData("5", false, true)]
    [InlineData("5", true, false)]
    [InlineData("3", false, false)]
    public void Only_a_locked_legendary_pet_shows_black(string petId, bool unlocked, bool black)
    {
        using var world = new TestGame(TestGameOptions.InScene(8));
        if (unlocked)
        {
            PlayerData.Instance.SetPetUnlockState(petId);
        }

        PlayerData.Instance.CurPetId = petId;

        var renderers = new List<MeshRenderer>();
        InPlay.Hero.pet!.Node.GetComponentsInChildren(renderers, includeInactive: true);
        var expected = black ? new Vector4(0f, 0f, 0f, 1f) : Vector4.One;
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(expected, r.SharedMaterial!.GetColor(ShaderProperty.DiffuseColor)));
    }
}
