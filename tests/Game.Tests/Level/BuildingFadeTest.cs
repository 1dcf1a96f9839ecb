using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game.Tests.Core;

namespace Hatchling.Game.Tests.Level;

/// <summary>A building the hero runs along, between the camera and the hero, fades see-through and comes back once passed.</summary>
public sealed class BuildingFadeTest
{
    [Fact]
    public void A_building_beside_the_hero_fades_out_of_the_cameras_way_and_returns_solid_when_the_hero_moves_off()
    {
        using var world = new MainSceneWorld(level: 6);
        var (building, spot) = TallBuildingWithGroundOnItsLeft(world.Context);
        var seeThrough = LevelMaterials.MapSeeThrough(world.Context);
        var solid = LevelMaterials.MapShadow(world.Context);
        Assert.Same(solid, building.SharedMaterial);

        // Along its front, a step from its face: it stands in the right half of the view from the camera to the hero.
        MainSceneWorld.PutHeroAt(spot);
        world.Host.StepSeconds(1f);
        Assert.Same(seeThrough, building.SharedMaterial);
        Assert.True(building.PropertyBlock!.TryGetVector(ShaderProperty.DiffuseColor, out var color));
        Assert.Equal(0.3f, color.W, 0.01f);

        // Ten units into the street it is the street's side again, seen whole.
        MainSceneWorld.PutHeroAt(spot - new Vector3(10f, 0f, 0f));
        world.Host.StepSeconds(1f);
        Assert.Same(solid, building.SharedMaterial);
        Assert.True(building.PropertyBlock is null || !building.PropertyBlock.TryGetVector(ShaderProperty.DiffuseColor, out var back) || back.W == 1f);
    }

    /// <summary>A tall building of the level and a spot on the ground one unit left of its face, at its middle.</summary>
    private static (MeshRenderer Building, Vector3 Spot) TallBuildingWithGroundOnItsLeft(EngineContext context)
    {
        var ground = context.Physics.Layers.NameToLayer(GameLayer.Ground);
        var mask = context.Physics.Layers.GetMask(GameLayer.Ground, GameLayer.Obstacle);
        var looks = new List<MeshRenderer>();
        foreach (var wall in MainSceneWorld.Map.walls)
        {
            wall.Node.GetComponentsInChildren(looks);
            foreach (var look in looks.Where(static l => l.Mesh != LevelMeshes.LowFront()))
            {
                var centre = look.Node.Position;
                var halfWidth = wall.boxCollider!.Size.X / 2f;
                var spot = new Vector3(centre.X - halfWidth - 1f, 0f, centre.Z);
                var top = spot + new Vector3(0f, 10f, 0f);
                if (context.Physics.Raycast(top, -Vector3.UnitY, 20f, out var hit, mask) && hit.Node!.Layer == ground)
                {
                    return (look, spot with { Y = hit.Point.Y });
                }
            }
        }

        throw new InvalidOperationException("level 6 has no building with ground on its left");
    }
}
