using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The weapon templates: a root with the weapon kind (its id the table row), the visible "weaponModel" and
/// the "firePoint" at the muzzle, turned so that its forward runs along the barrel, with the muzzle flash.
/// Built at hand size: the hand's attach point and the manager's scale of 10 cancel out, and a stand's scale
/// of 3 shows the weapon three times as big over the stand.
/// </summary>
/// <remarks>
/// Every id fires with the standard <see cref="ShootWeapon"/> until the other weapon kinds exist; the
/// flamethrower ("5") has no bullet in the table, so its shots log a missing effect until its own kind comes.
/// </remarks>
public static class WeaponModels
{
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var look in WeaponLooks.All)
            {
                yield return look.TemplateName;
            }
        }
    }

    public static void Register(EngineContext context)
    {
        foreach (var look in WeaponLooks.All)
        {
            context.Templates.Register(look.TemplateName, c => Build(c, look));
        }
    }

    public static Node Build(EngineContext context, WeaponLook look)
    {
        var root = TemplateParts.Root(context, look.TemplateName);
        var model = TemplateParts.Child(root, "weaponModel", Vector3.Zero);
        var mesh = MeshCache.Get(look.TemplateName, () =>
        {
            var kit = new MeshKit();
            look.Shape(kit);
            return kit.Build(look.TemplateName);
        });

        // A material of the copy's own: the hero's skin colour rule tints every renderer under the model, weapons in hand included.
        TemplateParts.Show(model, mesh, ContentMaterials.NewToy(look.TemplateName));

        var firePoint = TemplateParts.Child(root, "firePoint", look.Muzzle, new Vector3(0f, 90f, 0f));
        var weapon = root.AddComponent<ShootWeapon>();
        weapon.id = look.Id;
        weapon.firePoint = firePoint;
        weapon.weaponModel = model;
        weapon.firePs = MuzzleFlash(firePoint, look.Flash);
        return root;
    }

    private static ParticleSystem MuzzleFlash(Node firePoint, Vector4 color)
    {
        var flash = Fx.Particles(firePoint, "firePs", maxParticles: 16);
        flash.PlayOnAwake = false;
        flash.Duration = 0.05f;
        flash.SimulationSpace = ParticleSimulationSpace.Local;
        flash.Bursts.Add(new ParticleBurst(0f, 6));
        flash.StartLifetime = new ParticleRange(0.06f, 0.12f);
        flash.StartSpeed = new ParticleRange(1f, 3f);
        flash.StartSize = new ParticleRange(0.12f, 0.24f);
        flash.Shape = ParticleShape.Cone;
        flash.ShapeRadius = 0.01f;
        flash.ShapeAngle = 18f;
        flash.ColorOverLifetime = Fx.Flash(Palette.White, color);
        flash.SizeOverLifetime = Fx.ShrinkCurve;
        return flash;
    }
}
