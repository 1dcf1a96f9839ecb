/*
 * Builds the enemies' geometry by appending scaled, coloured primitives to the MeshKit the caller
 * passes in; nothing is returned or kept between calls. Body picks one builder by family, while
 * Limb and Shield are entry points of their own, so those parts can be separate meshes that turn
 * about their pivots. The family builders share Eyes, and Imp also uses Fangs. The front is +z,
 * and paired parts are given by their +x side. Shapes are not joined but pushed into each other,
 * so moving one means checking that its root still lies inside its neighbour.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The shapes of the enemies' parts, each in its pivot's space (see <see cref="EnemyFrame"/>).</summary>
internal static class EnemyParts
{
    // The bead's waist is 0.87 of its height: pupils, fists and feet made of it are scaled up to keep their size.
    private const float BeadScale = 1.1f;

    /// <summary>
    /// Adds only the trunk, with the head and its details; a shield bearer's shield and the limbs
    /// come from separate calls to Shield and Limb.
    /// </summary>
    public static void Body(MeshKit kit, EnemyLook look)
    {
        switch (look.Family)
        {
            case EnemyFamily.Charger:
                Charger(kit, look);
                break;
            case EnemyFamily.Runner:
                Runner(kit, look);
                break;
            case EnemyFamily.Slime:
                Slime(kit, look);
                break;
            case EnemyFamily.Boss:
                Boss(kit, look);
                break;
            // Shield bearers land here too, as does a family without a case of its own; Imp tells
            // the shield bearer apart itself.
            default:
                Imp(kit, look);
                break;
        }
    }

    /// <summary>A limb hanging from its pivot at the origin, with a foot (legs) or a fist (arms).</summary>
    public static void Limb(MeshKit kit, EnemyLook look, float length, float width, bool foot)
    {
        // A leg's ends are inside the body and the foot, so it needs no caps; an arm's shoulder can show.
        var color = Palette.Darken(look.Body, 0.12f);
        kit.Span(foot ? Shapes.Tube : Shapes.ThinCylinder, Vector3.Zero, new Vector3(0f, -length, 0f), width, color);
        if (foot)
        {
            // The foot's height stays at 0.1 before scaling whatever the limb's width, while its
            // breadth and length follow the width. Its centre lies 0.02 below the leg's end and a
            // little forward, so the sole is lower than the length alone suggests, and whoever
            // places the hip must allow for that.
            kit.Add(Shapes.Bead, new Vector3(0f, -length - 0.02f, width * 0.3f), new Vector3(width * 1.3f, 0.1f, width * 1.7f) * BeadScale, Palette.Darken(look.Body, 0.4f));
        }
        else
        {
            // The fist is centred on the arm's end and wider than the arm, so it hides the open
            // end: a width of 0.1 gives 0.1 * 1.35 * 1.1 = 0.1485.
            kit.Add(Shapes.Bead, new Vector3(0f, -length, 0f), new Vector3(width * 1.35f * BeadScale), look.Belly);
        }
    }

    /// <summary>The shield bearer's shield, facing +z.</summary>
    public static void Shield(MeshKit kit, EnemyLook look)
    {
        var plate = look.Tier > 1 ? Palette.Steel : Palette.Brown;
        // The quarter turn about x lays the cylinder's axis along z, so the sizes read as width
        // 0.72, thickness 0.06 and height 0.82.
        kit.Add(Shapes.Cylinder, Vector3.Zero, new Vector3(0.72f, 0.06f, 0.82f), plate, new Vector3(90f, 0f, 0f));
        // The rim is 0.08 larger across than the plate, which leaves a 0.04 border. It is also
        // thinner and set back: its front lies at -0.005 + 0.025 = 0.02 and the plate's at 0.03,
        // so the two faces do not flicker through each other.
        kit.Add(Shapes.Cylinder, new Vector3(0f, 0f, -0.005f), new Vector3(0.8f, 0.05f, 0.9f), look.Tier > 1 ? Palette.Gold : Palette.Steel, new Vector3(90f, 0f, 0f));
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0f, 0.04f), new Vector3(0.18f, 0.18f, 0.1f), look.Tier > 1 ? Palette.Gold : Palette.Steel);
        if (look.Tier == 1)
        {
            // The planks reach from z 0.025 to 0.045, rooted in the plate and standing 0.015 proud
            // of it. At this height the oval plate is only about 0.62 wide, so a plank much longer
            // than 0.6 would stick out over its edge.
            kit.Add(Shapes.Cube, new Vector3(0f, 0.18f, 0.035f), new Vector3(0.6f, 0.05f, 0.02f), Palette.DarkBrown);
            kit.Add(Shapes.Cube, new Vector3(0f, -0.18f, 0.035f), new Vector3(0.6f, 0.05f, 0.02f), Palette.DarkBrown);
        }
    }

    /// <summary>
    /// The position is the centre of the +x eye, and the other offsets are multiples of the size,
    /// so an eye scales as a whole.
    /// </summary>
    private static void Eyes(MeshKit kit, Vector3 at, float size, EnemyLook look, bool angry = true)
    {
        kit.AddMirrored(Shapes.SmallSphere, at, new Vector3(size), look.Eye);
        // The pupil has to break through the front of the eyeball to be seen. With a size of 0.2
        // the eyeball ends 0.1 ahead of its centre; the pupil sits 0.084 ahead and reaches about
        // 0.11.
        kit.AddMirrored(Shapes.Bead, at + new Vector3(0f, 0f, size * 0.42f), new Vector3(size * 0.5f, size * 0.55f, size * 0.3f) * BeadScale, Palette.Ink);
        if (angry)
        {
            // The brow starts at the top of the eyeball, from 0.5 to 0.7 of the size above its
            // centre before the tilt; the 22 degrees about z turn it into a frown.
            kit.AddMirrored(Shapes.Cube, at + new Vector3(0.01f, size * 0.6f, size * 0.2f), new Vector3(size * 1.1f, size * 0.2f, size * 0.25f), Palette.Ink, new Vector3(0f, 0f, 22f));
        }
    }

    /// <summary>
    /// The mouth point is the middle between the fangs, and the size is also each fang's distance
    /// from it. The half turn points the cones down, and the drop of 0.6 sizes is half their height
    /// of 1.2, so their bases stay level with the mouth: at 0.07 they hang from 0.27 to 0.186 in
    /// Imp.
    /// </summary>
    private static void Fangs(MeshKit kit, Vector3 mouth, float size) =>
        kit.AddMirrored(Shapes.Cone, mouth + new Vector3(size, -size * 0.6f, 0.01f), new Vector3(size * 0.7f, size * 1.2f, size * 0.7f), Palette.White, new Vector3(180f, 0f, 0f));

    /// <summary>
    /// Serves two silhouettes on one body: the shield bearer gets a helmet and leaves early, the
    /// others collect horns, back spikes and steel as the tier rises.
    /// </summary>
    private static void Imp(MeshKit kit, EnemyLook look)
    {
        var shieldBearer = look.Family == EnemyFamily.ShieldBearer;
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.32f, 0f), new Vector3(0.8f, 0.78f, 0.74f), look.Body);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.24f, 0.2f), new Vector3(0.52f, 0.5f, 0.4f), look.Belly);
        Eyes(kit, new Vector3(0.15f, 0.48f, 0.29f), 0.2f, look);
        kit.Add(Shapes.Cube, new Vector3(0f, 0.27f, 0.355f), new Vector3(0.26f, 0.05f, 0.04f), Palette.Ink);
        Fangs(kit, new Vector3(0f, 0.27f, 0.36f), 0.07f);
        if (shieldBearer)
        {
            var helmet = look.Tier > 1 ? Palette.Steel : Palette.Rgb(0x8A6A3E);
            // The helmet must be wider than the body where they meet, or the body would show
            // through: at y 0.56 its half width is 0.36 against about 0.32 for the body.
            kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.56f, -0.02f), new Vector3(0.72f, 0.5f, 0.7f), helmet);
            kit.Span(Shapes.Cone, new Vector3(0f, 0.78f, -0.02f), new Vector3(0f, 0.96f, -0.04f), 0.12f, look.Tier > 1 ? Palette.Gold : Palette.Steel);
            kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.37f, 0.36f, 0f), new Vector3(0.1f, 0.18f, 0.14f), look.Body);
            // Without this return the horns and the tier parts below would grow through the
            // helmet.
            return;
        }

        // Only the height of the tips changes, to 0.84 in tier 1 and 0.94 otherwise; the roots at
        // 0.6 stay inside the body.
        var horn = look.Tier == 1 ? 0.24f : 0.34f;
        kit.Span(Shapes.Cone, new Vector3(0.2f, 0.6f, 0.05f), new Vector3(0.28f, 0.6f + horn, 0f), 0.13f, look.Accent);
        kit.Span(Shapes.Cone, new Vector3(-0.2f, 0.6f, 0.05f), new Vector3(-0.28f, 0.6f + horn, 0f), 0.13f, look.Accent);
        // The tier checks add up: tier 3 gets these spikes as well as the steel below.
        if (look.Tier >= 2)
        {
            for (var i = 0; i < 3; i++)
            {
                // The spikes go down the back at 0.55, 0.39 and 0.23, each tip 0.18 behind and
                // 0.05 above its root.
                var y = 0.55f - (i * 0.16f);
                kit.Span(Shapes.Cone, new Vector3(0f, y, -0.3f + (i * 0.02f)), new Vector3(0f, y + 0.05f, -0.48f + (i * 0.02f)), 0.12f, look.Accent);
            }
        }

        if (look.Tier >= 3)
        {
            // The cap tops out at 0.77, just over the body's 0.71, so the horns of this tier,
            // ending at 0.94, still show.
            kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.62f, -0.02f), new Vector3(0.58f, 0.3f, 0.6f), Palette.Steel);
            kit.AddMirrored(Shapes.CrowdSphere, new Vector3(0.38f, 0.44f, 0f), new Vector3(0.26f, 0.2f, 0.28f), Palette.Steel);
            kit.AddMirrored(Shapes.Cone, new Vector3(0.44f, 0.58f, 0f), new Vector3(0.1f, 0.16f, 0.1f), look.Accent);
        }
    }

    /// <summary>
    /// Overlapping spheres run forward from body to head to snout, and the long horn reaches
    /// furthest at z 0.86, so the silhouette points where it charges.
    /// </summary>
    private static void Charger(MeshKit kit, EnemyLook look)
    {
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.3f, -0.05f), new Vector3(1.0f, 0.72f, 1.05f), look.Body);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.2f, 0.2f), new Vector3(0.7f, 0.5f, 0.6f), look.Belly);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.36f, 0.45f), new Vector3(0.62f, 0.55f, 0.5f), look.Body);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.26f, 0.66f), new Vector3(0.4f, 0.28f, 0.22f), look.Belly);
        // The nostrils sit at the snout's front, 0.66 + 0.11 = 0.77; if the snout moves or
        // shrinks, they must follow.
        kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.08f, 0.28f, 0.77f), new Vector3(0.05f), Palette.Ink);
        kit.Span(Shapes.Cone, new Vector3(0f, 0.4f, 0.66f), new Vector3(0f, 0.74f, 0.86f), 0.18f, look.Accent);
        kit.Span(Shapes.Cone, new Vector3(0f, 0.56f, 0.52f), new Vector3(0f, 0.72f, 0.56f), 0.1f, look.Accent);
        kit.AddMirrored(Shapes.Cone, new Vector3(0.24f, 0.62f, 0.34f), new Vector3(0.1f, 0.16f, 0.06f), Palette.Darken(look.Body, 0.2f), new Vector3(0f, 0f, -30f));
        Eyes(kit, new Vector3(0.18f, 0.48f, 0.6f), 0.13f, look);
        if (look.Tier > 1)
        {
            // The armour's top is at 0.71, 0.05 above the body's, so it covers the back while the
            // flanks below keep the body's colour.
            kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.5f, -0.1f), new Vector3(0.86f, 0.42f, 0.9f), Palette.Gunmetal);
            for (var i = 0; i < 3; i++)
            {
                kit.Span(Shapes.Cone, new Vector3(0f, 0.66f, 0.05f - (i * 0.24f)), new Vector3(0f, 0.86f, -0.02f - (i * 0.24f)), 0.12f, look.Accent);
            }
        }
    }

    /// <summary>
    /// A low, long body stretched along z, with a neck whose two ends are buried in the torso and
    /// the head, so no seam shows.
    /// </summary>
    private static void Runner(MeshKit kit, EnemyLook look)
    {
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.18f, -0.02f), new Vector3(0.5f, 0.5f, 0.8f), look.Body, new Vector3(-12f, 0f, 0f));
        // The belly shares the torso's tilt of -12 degrees; with a different one it would sink in
        // at one end and stick out at the other.
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.1f, 0.08f), new Vector3(0.36f, 0.34f, 0.56f), look.Belly, new Vector3(-12f, 0f, 0f));
        kit.Span(Shapes.Cylinder, new Vector3(0f, 0.28f, 0.22f), new Vector3(0f, 0.45f, 0.38f), 0.2f, look.Body);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.5f, 0.44f), new Vector3(0.4f, 0.34f, 0.48f), look.Body);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.44f, 0.64f), new Vector3(0.24f, 0.16f, 0.3f), look.Belly);
        Eyes(kit, new Vector3(0.13f, 0.58f, 0.56f), 0.12f, look);
        kit.Span(Shapes.Cone, new Vector3(0f, 0.16f, -0.34f), new Vector3(0f, 0.06f, -1.0f), 0.3f, look.Body);
        for (var i = 0; i < 3; i++)
        {
            var z = 0.3f - (i * 0.22f);
            // The fins are 0.04 thick and 0.2 broad. They shrink towards the tail, with heights of
            // 0.20, 0.19 and 0.18, and each tip sweeps 0.12 back.
            kit.Span(Shapes.Fin, new Vector3(0f, 0.38f - (i * 0.04f), z), new Vector3(0f, 0.58f - (i * 0.05f), z - 0.12f), 0.04f, 0.2f, look.Accent);
        }

        if (look.Tier > 1)
        {
            kit.AddMirrored(Shapes.Cube, new Vector3(0.24f, 0.2f, -0.02f), new Vector3(0.03f, 0.08f, 0.34f), look.Accent, new Vector3(0f, 0f, 20f));
            kit.AddMirrored(Shapes.Cone, new Vector3(0.12f, 0.7f, 0.38f), new Vector3(0.07f, 0.16f, 0.07f), look.Accent, new Vector3(-30f, 0f, 0f));
        }
    }

    private static void Slime(MeshKit kit, EnemyLook look)
    {
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.38f, 0f), new Vector3(0.95f, 0.8f, 0.95f), look.Body);
        // The base spans y 0 to 0.1. EnemyPoseDriver squashes a legless body about its origin, so
        // an underside at exactly 0 stays put when the height is scaled.
        kit.Add(Shapes.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1.0f, 0.1f, 1.0f), Palette.Darken(look.Body, 0.15f));
        kit.Add(Shapes.SmallSphere, new Vector3(0.22f, 0.62f, -0.12f), new Vector3(0.18f), look.Belly);
        kit.Add(Shapes.SmallSphere, new Vector3(-0.16f, 0.68f, 0.05f), new Vector3(0.12f), look.Belly);
        // The first tier has no brows and looks harmless; the frown starts at tier 2.
        Eyes(kit, new Vector3(0.17f, 0.46f, 0.38f), 0.18f, look, angry: look.Tier > 1);
        kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.28f, 0.44f), new Vector3(0.22f, 0.1f, 0.06f), Palette.Ink);
        if (look.Tier >= 3)
        {
            for (var i = 0; i < 5; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 5f);
                // At this radius the body's surface is at about 0.73, so the spikes start right on
                // it; a different radius needs a different height.
                var at = new Vector3(cos * 0.22f, 0.74f, sin * 0.22f);
                // Scaling the root gives a tip that leans outwards: the first goes from (0.22,
                // 0.74, 0) to (0.308, 0.888, 0).
                kit.Span(Shapes.Cone, at, at * new Vector3(1.4f, 1.2f, 1.4f), 0.1f, look.Accent);
            }
        }
    }

    private static void Boss(MeshKit kit, EnemyLook look)
    {
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.38f, 0f), new Vector3(1.0f, 0.92f, 0.86f), look.Body);
        kit.Add(Shapes.CrowdSphere, new Vector3(0f, 0.28f, 0.22f), new Vector3(0.66f, 0.6f, 0.46f), look.Belly);
        kit.AddMirrored(Shapes.CrowdSphere, new Vector3(0.46f, 0.62f, 0f), new Vector3(0.34f, 0.24f, 0.34f), Palette.Gunmetal);
        kit.AddMirrored(Shapes.Cone, new Vector3(0.52f, 0.8f, 0f), new Vector3(0.12f, 0.2f, 0.12f), Palette.Steel);
        Eyes(kit, new Vector3(0.17f, 0.62f, 0.34f), 0.19f, look);
        kit.Add(Shapes.Cube, new Vector3(0f, 0.38f, 0.42f), new Vector3(0.36f, 0.07f, 0.04f), Palette.Ink);
        // These cones are not turned over as in Fangs, so they rise from the mouth as tusks, from
        // 0.34 to 0.50.
        kit.AddMirrored(Shapes.Cone, new Vector3(0.14f, 0.42f, 0.43f), new Vector3(0.07f, 0.16f, 0.07f), Palette.White);
        // Stretches only the horns' lengths, not their thickness.
        var horn = look.Tier > 1 ? 1.35f : 1f;
        kit.AddMirrored(Shapes.Cone, new Vector3(0.34f, 0.8f, 0f), new Vector3(0.2f, 0.3f * horn, 0.2f), look.Accent, new Vector3(0f, 0f, -35f));
        // The upper piece leans back in over the lower one, which leans out. It rises slightly as
        // it grows, to 1.035 for a factor of 1.35, because growing about its centre also pushes
        // its base down.
        kit.AddMirrored(Shapes.Cone, new Vector3(0.47f, 1.0f + (0.1f * (horn - 1f)), -0.02f), new Vector3(0.12f, 0.26f * horn, 0.12f), look.Accent, new Vector3(0f, 0f, 15f));
        kit.Add(Shapes.Cylinder, new Vector3(0f, 0.86f, 0f), new Vector3(0.44f, 0.1f, 0.44f), Palette.Gold);
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 6f);
            // The points stand 60 degrees apart and start at 0.89, 0.02 below the band's top, so
            // no gap opens under them.
            kit.Add(Shapes.Cone, new Vector3(cos * 0.18f, 0.96f, sin * 0.18f), new Vector3(0.1f, 0.14f, 0.1f), Palette.Gold);
        }

        // The gem sits at the band's radius of 0.22, half sunk in its front, and the quarter turn
        // makes it face +z.
        kit.Add(Shapes.Gem, new Vector3(0f, 0.87f, 0.22f), new Vector3(0.1f), Palette.Red, new Vector3(90f, 0f, 0f));
    }
}
