/*
 * Defines each weapon's look as data plus a method that appends coloured primitives to the mesh
 * kit it is handed. A table entry pairs such a method with an id, template name, muzzle point and
 * flash colour; the method runs only when its delegate is invoked, so reading the table builds no
 * geometry. The shape methods keep no state and share two helpers, one for the handle and one for
 * parts lying along the barrel line. Coordinates are typed by hand, so a shape and its muzzle
 * point must be changed together.
 */
using System.Numerics;

namespace Hatchling.Content;

/// <summary>The ten weapons as toy-bright chunky shapes, each readable in a hatchling's hands and on a stand.</summary>
public static class WeaponLooks
{
    /// <summary>
    /// Nothing computes the muzzle from the shape. The pistol's x of 0.28, for example, repeats the
    /// far end of its front barrel piece, and the rocket's 0.41 repeats the tip of its cone.
    /// Lengthening a weapon without editing its entry leaves the muzzle point behind, inside the
    /// model.
    /// </summary>
    public static readonly IReadOnlyList<WeaponLook> All =
    [
        new("1", "Weapon_Pistol", Pistol, new Vector3(0.28f, 0.05f, 0f), Palette.Yellow),
        new("2", "Weapon_Shotgun", Shotgun, new Vector3(0.47f, 0.05f, 0f), Palette.Orange),
        new("3", "Weapon_Bow", Bow, new Vector3(0.22f, 0f, 0f), Palette.Cream),
        new("4", "Weapon_Boomerang", Boomerang, new Vector3(0.16f, 0f, 0f), Palette.Yellow),
        new("5", "Weapon_Flamethrower", Flamethrower, new Vector3(0.37f, 0.03f, 0f), Palette.Orange),
        new("6", "Weapon_Electric", Electric, new Vector3(0.34f, 0.03f, 0f), Palette.Sky),
        new("7", "Weapon_Rocket", Rocket, new Vector3(0.41f, 0.06f, 0f), Palette.Orange),
        new("8", "Weapon_FireBomb", FireBomb, new Vector3(0.05f, 0.2f, 0f), Palette.Amber),
        new("9", "Weapon_Laser", Laser, new Vector3(0.31f, 0.04f, 0f), Palette.Pink),
        new("10", "Weapon_Steelball", Steelball, new Vector3(0.37f, 0.05f, 0f), Palette.LightGrey),
    ];

    /// <summary>
    /// Sits just below the origin, where the hand holds the weapon, and tilts about z, so it leans
    /// within the plane of the barrel. The bow, boomerang and fire bomb are held by their own
    /// bodies and skip it.
    /// </summary>
    private static void Grip(MeshKit kit, Vector4 color) =>
        kit.Add(Shapes.Cube, new Vector3(0f, -0.04f, 0f), new Vector3(0.06f, 0.12f, 0.055f), color, new Vector3(0f, 0f, -15f));

    /// <summary>
    /// Runs from one x to another at a fixed height with z held at 0, so it suits centred parts
    /// only; anything off to the side or not parallel to x calls Span itself.
    /// </summary>
    private static void Barrel(MeshKit kit, float from, float to, float y, float width, Vector4 color) =>
        kit.Span(Shapes.Cylinder, new Vector3(from, y, 0f), new Vector3(to, y, 0f), width, color);

    private static void Pistol(MeshKit kit)
    {
        kit.Add(Shapes.Cube, new Vector3(0.09f, 0.05f, 0f), new Vector3(0.26f, 0.08f, 0.07f), Palette.Blue);
        // The dark piece ends at 0.25 and the orange one starts at 0.235; the 0.015 overlap leaves
        // no gap, and the greater width of the orange piece keeps it visible there.
        Barrel(kit, 0.2f, 0.25f, 0.05f, 0.05f, Palette.DarkGrey);
        Barrel(kit, 0.235f, 0.28f, 0.05f, 0.062f, Palette.Orange);
        kit.Add(Shapes.Cube, new Vector3(0.19f, 0.1f, 0f), new Vector3(0.025f, 0.025f, 0.02f), Palette.Yellow);
        kit.Add(Shapes.Cube, new Vector3(0.05f, -0.01f, 0f), new Vector3(0.05f, 0.02f, 0.02f), Palette.Gunmetal);
        Grip(kit, Palette.Gunmetal);
    }

    private static void Shotgun(MeshKit kit)
    {
        kit.Add(Shapes.Cube, new Vector3(-0.1f, -0.01f, 0f), new Vector3(0.17f, 0.07f, 0.06f), Palette.Brown, new Vector3(0f, 0f, 8f));
        kit.Add(Shapes.Cube, new Vector3(0.06f, 0.03f, 0f), new Vector3(0.18f, 0.08f, 0.07f), Palette.Gunmetal);
        // The twin barrels sit at z of 0.018 and -0.018, which Barrel cannot express. Their
        // centres are 0.036 apart against a width of 0.035, so they lie side by side almost
        // touching.
        kit.Span(Shapes.Cylinder, new Vector3(0.12f, 0.05f, 0.018f), new Vector3(0.46f, 0.05f, 0.018f), 0.035f, Palette.Steel);
        kit.Span(Shapes.Cylinder, new Vector3(0.12f, 0.05f, -0.018f), new Vector3(0.46f, 0.05f, -0.018f), 0.035f, Palette.Steel);
        kit.Add(Shapes.Cube, new Vector3(0.28f, 0.005f, 0f), new Vector3(0.12f, 0.045f, 0.065f), Palette.Brown);
        Grip(kit, Palette.DarkBrown);
    }

    private static void Bow(MeshKit kit)
    {
        var limb = Palette.DarkGreen;
        // Each limb is two spans sharing an end point, which gives the bend; the lower limb
        // repeats the upper with y negated, so edit both together.
        kit.Span(Shapes.Cylinder, new Vector3(0.06f, 0f, 0f), new Vector3(0.04f, 0.17f, 0f), 0.03f, limb);
        kit.Span(Shapes.Cylinder, new Vector3(0.04f, 0.17f, 0f), new Vector3(-0.01f, 0.29f, 0f), 0.025f, limb);
        kit.Span(Shapes.Cylinder, new Vector3(0.06f, 0f, 0f), new Vector3(0.04f, -0.17f, 0f), 0.03f, limb);
        kit.Span(Shapes.Cylinder, new Vector3(0.04f, -0.17f, 0f), new Vector3(-0.01f, -0.29f, 0f), 0.025f, limb);
        // Both string halves run from a limb tip to (-0.06, 0, 0), where the arrow shaft also
        // begins, so the bow looks drawn. Moving that point means changing all three spans.
        kit.Span(Shapes.Cylinder, new Vector3(-0.01f, 0.29f, 0f), new Vector3(-0.06f, 0f, 0f), 0.008f, Palette.White);
        kit.Span(Shapes.Cylinder, new Vector3(-0.06f, 0f, 0f), new Vector3(-0.01f, -0.29f, 0f), 0.008f, Palette.White);
        kit.Add(Shapes.Cube, new Vector3(0.06f, 0f, 0f), new Vector3(0.045f, 0.09f, 0.045f), Palette.Brown);
        kit.Span(Shapes.Cylinder, new Vector3(-0.06f, 0f, 0f), new Vector3(0.18f, 0f, 0f), 0.014f, Palette.Sand);
        kit.Span(Shapes.Cone, new Vector3(0.17f, 0f, 0f), new Vector3(0.22f, 0f, 0f), 0.035f, Palette.Steel);
        kit.Add(Shapes.Fin, new Vector3(-0.04f, 0.015f, 0f), new Vector3(0.005f, 0.03f, 0.05f), Palette.Red, new Vector3(0f, 90f, 0f));
    }

    private static void Boomerang(MeshKit kit)
    {
        // The arms mirror each other in z with opposite yaw, lying flat in the xz plane.
        kit.Add(Shapes.Cube, new Vector3(0.08f, 0f, 0.04f), new Vector3(0.22f, 0.04f, 0.07f), Palette.Red, new Vector3(0f, -25f, 0f));
        kit.Add(Shapes.Cube, new Vector3(0.08f, 0f, -0.04f), new Vector3(0.22f, 0.04f, 0.07f), Palette.Red, new Vector3(0f, 25f, 0f));
        // The yellow tips take the yaw of their arm and are slightly thicker, wider and raised, so
        // their top stands clear of the red instead of sharing its surface and flickering.
        kit.Add(Shapes.Cube, new Vector3(0.13f, 0.005f, 0.065f), new Vector3(0.07f, 0.045f, 0.075f), Palette.Yellow, new Vector3(0f, -25f, 0f));
        kit.Add(Shapes.Cube, new Vector3(0.13f, 0.005f, -0.065f), new Vector3(0.07f, 0.045f, 0.075f), Palette.Yellow, new Vector3(0f, 25f, 0f));
        kit.Add(Shapes.Sphere, Vector3.Zero, new Vector3(0.06f, 0.035f, 0.06f), Palette.Yellow);
    }

    private static void Flamethrower(MeshKit kit)
    {
        kit.Add(Shapes.Cube, new Vector3(0.08f, 0.02f, 0f), new Vector3(0.22f, 0.08f, 0.08f), Palette.Red);
        kit.Span(Shapes.Cylinder, new Vector3(-0.03f, 0.1f, 0f), new Vector3(0.17f, 0.1f, 0f), 0.09f, Palette.Orange);
        Barrel(kit, 0.18f, 0.34f, 0.03f, 0.04f, Palette.Gunmetal);
        Barrel(kit, 0.32f, 0.37f, 0.03f, 0.065f, Palette.Steel);
        kit.Add(Shapes.Sphere, new Vector3(0.36f, -0.01f, 0f), new Vector3(0.025f), Palette.Amber);
        Grip(kit, Palette.Gunmetal);
    }

    private static void Electric(MeshKit kit)
    {
        kit.Add(Shapes.Cube, new Vector3(0.07f, 0.03f, 0f), new Vector3(0.2f, 0.09f, 0.08f), Palette.Purple);
        Barrel(kit, 0.16f, 0.31f, 0.03f, 0.025f, Palette.Steel);
        // Three rings shrink towards the muzzle: x 0.18 to 0.20 at width 0.1, 0.22 to 0.24 at
        // 0.085, then 0.26 to 0.28 at 0.07. All stay on the rod, which spans 0.16 to 0.31; a
        // fourth would end at 0.32, past it.
        for (var i = 0; i < 3; i++)
        {
            Barrel(kit, 0.18f + (i * 0.04f), 0.2f + (i * 0.04f), 0.03f, 0.1f - (i * 0.015f), Palette.Teal);
        }

        kit.Add(Shapes.Sphere, new Vector3(0.32f, 0.03f, 0f), new Vector3(0.07f), Palette.Sky);
        Grip(kit, Palette.DarkPurple);
    }

    private static void Rocket(MeshKit kit)
    {
        var olive = Palette.Rgb(0x6E8B3D);
        Barrel(kit, -0.18f, 0.3f, 0.06f, 0.11f, olive);
        // The end bands are wider than the 0.11 tube, so they show around it.
        Barrel(kit, -0.21f, -0.16f, 0.06f, 0.13f, Palette.Gunmetal);
        Barrel(kit, 0.27f, 0.3f, 0.06f, 0.125f, Palette.Gunmetal);
        kit.Span(Shapes.Cone, new Vector3(0.3f, 0.06f, 0f), new Vector3(0.41f, 0.06f, 0f), 0.09f, Palette.Red);
        kit.Add(Shapes.Cube, new Vector3(0.04f, 0.14f, 0.045f), new Vector3(0.06f, 0.05f, 0.02f), Palette.Yellow);
        Grip(kit, Palette.Gunmetal);
    }

    private static void FireBomb(MeshKit kit)
    {
        var glass = Palette.Rgb(0x52C46A);
        // The bottle stands along y, and its body, shoulder and neck overlap in height so that no
        // seam opens between them.
        kit.Span(Shapes.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(0f, 0.09f, 0f), 0.1f, glass);
        kit.Span(Shapes.Cone, new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0.15f, 0f), 0.1f, glass);
        kit.Span(Shapes.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0.17f, 0f), 0.04f, glass);
        // The label is 0.105 across against 0.1 for the glass, just enough to show outside it.
        kit.Add(Shapes.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(0.105f, 0.05f, 0.105f), Palette.Cream);
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.185f, 0f), new Vector3(0.05f, 0.06f, 0.05f), Palette.Cream);
        kit.Add(Shapes.Cone, new Vector3(0.01f, 0.24f, 0f), new Vector3(0.05f, 0.08f, 0.05f), Palette.Amber);
    }

    private static void Laser(MeshKit kit)
    {
        Barrel(kit, -0.03f, 0.26f, 0.04f, 0.09f, Palette.White);
        Barrel(kit, 0.25f, 0.31f, 0.04f, 0.07f, Palette.Pink);
        // A little wider in z than the 0.09 barrel but only 0.02 high, so it shows as a thin
        // stripe along the sides.
        kit.Add(Shapes.Cube, new Vector3(0.1f, 0.04f, 0f), new Vector3(0.12f, 0.02f, 0.095f), Palette.Pink);
        kit.Span(Shapes.Fin, new Vector3(0.0f, 0.08f, 0f), new Vector3(0.0f, 0.15f, -0.0f), 0.012f, 0.08f, Palette.Pink);
        Grip(kit, Palette.LightGrey);
    }

    private static void Steelball(MeshKit kit)
    {
        kit.Add(Shapes.Cube, new Vector3(0.06f, 0.04f, 0f), new Vector3(0.2f, 0.1f, 0.09f), Palette.Steel);
        // The drum's axis runs along z, across the weapon, so its end faces look sideways.
        kit.Span(Shapes.Cylinder, new Vector3(0.03f, -0.03f, -0.06f), new Vector3(0.03f, -0.03f, 0.06f), 0.14f, Palette.Gunmetal);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns place the balls around the drum's centre (0.03, -0.03) at radius
            // 0.045: i = 0 gives (0.075, -0.03) and i = 1 gives (0.03, 0.015). With z fixed at
            // 0.06 they sit on one end face only.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 4f);
            kit.Add(Shapes.Sphere, new Vector3(0.03f + (cos * 0.045f), -0.03f + (sin * 0.045f), 0.06f), new Vector3(0.035f), Palette.LightGrey);
        }

        Barrel(kit, 0.16f, 0.37f, 0.05f, 0.07f, Palette.Gold);
        Grip(kit, Palette.Gunmetal);
    }
}
