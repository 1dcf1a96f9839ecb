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
        var weapon = AddKind(root, look, firePoint, model);
        weapon.id = look.Id;
        weapon.firePoint = firePoint;
        weapon.weaponModel = model;
        return root;
    }

    /// <summary>The kind of each weapon id, with its parts: muzzle flashes, the flame, the beam's muzzle glow, the model thrown from the hand.</summary>
    private static IWeapon AddKind(Node root, WeaponLook look, Node firePoint, Node model)
    {
        switch (look.Id)
        {
            case "1":
                root.AddComponent<ShootWeapon>().firePs = MuzzleFlash(firePoint, look.Flash);
                break;
            case "2":
                root.AddComponent<ShotgunWeapon>().firePs = MuzzleFlash(firePoint, look.Flash);
                break;
            case "3":
                root.AddComponent<BowWeapon>();
                break;
            case "4":
                root.AddComponent<BoomerangWeapon>().weaponObj = model;
                break;
            case "5":
                root.AddComponent<FlamethrowerWeapon>().firePS = WeaponFlames.Flame(firePoint);
                break;
            case "6":
                root.AddComponent<ElectricWeapon>().firePs = MuzzleFlash(firePoint, look.Flash);
                break;
            case "7":
                root.AddComponent<RocketWeapon>();
                break;
            case "8":
                root.AddComponent<FireBombWeapon>().weaponObj = model;
                break;
            case "9":
                root.AddComponent<LaserWeapon>().firePs = WeaponFlames.LaserMuzzle(firePoint);
                break;
            case "10":
                root.AddComponent<SteelballWeapon>().firePs = MuzzleFlash(firePoint, look.Flash);
                break;
            default:
                Log.Error("No weapon kind is bound to weapon id \"" + look.Id + "\"; " + look.TemplateName + " never fires");
                root.AddComponent<FireWeapon>();
                break;
        }

        return root.GetComponent<IWeapon>()!;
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
