/*
 * Builds the hatchlings' geometry by appending coloured primitives to a MeshKit; HeroModels runs
 * each method through its mesh cache and hangs the result from the matching node. The look's
 * feature flags choose the extras, and Torso, Head and Tail must read them alike for the skin to
 * match from end to end. The arm, hand and leg meshes are each shown on both sides, so their
 * shapes must suit left and right, while Wing is built once per side. Coordinates start at each
 * part's pivot, so a change here may need the pivots in HeroModels to follow.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>The shapes of a hatchling's parts, each in its own pivot's space (see <see cref="HeroModels"/>).</summary>
internal static class HeroParts
{
    /// <summary>
    /// Both the centre of the torso's sphere and the point the ridge radiates from, so moving it
    /// keeps the directions true but not the ridge's fixed root points.
    /// </summary>
    private static readonly Vector3 BodyCentre = new(0f, 0.14f, -0.02f);

    public static void Torso(MeshKit kit, HeroLook look)
    {
        kit.Add(Shapes.Sphere, BodyCentre, new Vector3(0.62f, 0.60f, 0.58f), look.Body);
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.10f, 0.13f), new Vector3(0.46f, 0.48f, 0.36f), look.Belly);
        // Plates stand lower on the back than spikes: above it the big head would hide them from the camera behind.
        ReadOnlySpan<Vector3> ridge = look.Has(HeroFeature.Plates)
            ? [new(0f, 0.34f, -0.2f), new(0f, 0.22f, -0.3f), new(0f, 0.08f, -0.33f)]
            : [new(0f, 0.43f, -0.06f), new(0f, 0.36f, -0.20f), new(0f, 0.22f, -0.30f)];
        // One kind of ridge is built at most, with plates before crystals before spikes; a look
        // with none of the three gets no ridge, although the points were chosen.
        for (var i = 0; i < ridge.Length; i++)
        {
            // Points away from the body's centre. The first spike's offset (0, 0.29, -0.04)
            // becomes about (0, 0.99, -0.14), nearly straight up, and the last points mostly
            // backwards. A ridge point must not equal the centre, as a zero vector has no
            // direction.
            var outward = Vector3.Normalize(ridge[i] - BodyCentre);
            if (look.Has(HeroFeature.Plates))
            {
                // Plates lean out to alternate sides, so a camera behind the hero sees their faces, not their edges.
                var color = i % 2 == 0 ? look.Accent : Palette.Lighten(look.Accent, 0.25f);
                var lean = new Vector3(i % 2 == 0 ? 0.1f : -0.1f, 0f, 0f);
                // The lean moves only the tip, so the root stays on the middle line, sunk 0.05
                // into the body.
                kit.Span(Shapes.Fin, ridge[i] - (outward * 0.05f), ridge[i] + (outward * 0.3f) + lean, 0.05f, 0.3f, color);
            }
            else if (look.Has(HeroFeature.Crystals))
            {
                // The crystals get shorter down the back: they stand out 0.2, 0.17 and 0.14.
                kit.Span(Shapes.Crystal, ridge[i] - (outward * 0.04f), ridge[i] + (outward * (0.2f - (i * 0.03f))), 0.12f, look.Accent);
            }
            else if (look.Has(HeroFeature.Spikes))
            {
                kit.Span(Shapes.Cone, ridge[i] - (outward * 0.03f), ridge[i] + (outward * 0.14f), 0.13f, look.Accent);
            }
        }

        // Independent of the ridge, so a look can have both, as Hero_9 does with its spikes.
        if (look.Has(HeroFeature.Cracks))
        {
            kit.Add(Shapes.Cube, new Vector3(0.2f, 0.26f, -0.12f), new Vector3(0.02f, 0.16f, 0.03f), look.Extra, new Vector3(0f, 0f, 25f));
            kit.Add(Shapes.Cube, new Vector3(-0.22f, 0.1f, -0.14f), new Vector3(0.02f, 0.14f, 0.03f), look.Extra, new Vector3(0f, 0f, -30f));
            kit.Add(Shapes.Cube, new Vector3(0.05f, 0.3f, -0.26f), new Vector3(0.16f, 0.02f, 0.03f), look.Extra, new Vector3(0f, 20f, 15f));
        }
    }

    public static void Head(MeshKit kit, HeroLook look)
    {
        // Positions are scaled along with sizes, so the face grows about the neck pivot and its
        // features stay in place on it. At 1.15 an eye at x 0.14 moves to 0.161.
        var s = look.HeadScale;
        var jaw = look.Has(HeroFeature.BigJaw);
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.20f, 0.03f) * s, new Vector3(0.58f, 0.52f, 0.56f) * s, look.Body);
        // A big jaw pushes the muzzle's front from 0.43 to 0.50 before scaling; the chin and the
        // nostrils below switch with it so that they stay at its surface.
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.11f, jaw ? 0.28f : 0.25f) * s, (jaw ? new Vector3(0.50f, 0.32f, 0.44f) : new Vector3(0.44f, 0.30f, 0.36f)) * s, look.Body);
        kit.Add(Shapes.Sphere, new Vector3(0f, 0.04f, jaw ? 0.27f : 0.22f) * s, new Vector3(0.34f, 0.12f, jaw ? 0.34f : 0.26f) * s, look.Belly);
        kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.14f, 0.29f, 0.21f) * s, new Vector3(0.17f) * s, Palette.White);
        // White, pupil and glint are layered by depth, ending at about 0.295, 0.31 and 0.3175, so
        // each shows in front of the one before.
        kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.145f, 0.295f, 0.285f) * s, new Vector3(0.09f, 0.1f, 0.05f) * s, Palette.Ink);
        kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.12f, 0.33f, 0.30f) * s, new Vector3(0.035f) * s, Palette.White);
        kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.21f, 0.13f, 0.2f) * s, new Vector3(0.1f, 0.06f, 0.05f) * s, Palette.Blush);
        kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.06f, 0.17f, jaw ? 0.48f : 0.42f) * s, new Vector3(0.035f) * s, Palette.Ink);
        if (jaw)
        {
            for (var i = 0; i < 3; i++)
            {
                var x = (0.05f + (i * 0.07f)) * s;
                // The teeth step back as they go outwards, from x 0.05, z 0.44 to x 0.19, z 0.34
                // before scaling, to follow the curve of the muzzle.
                var z = (0.44f - (i * 0.05f)) * s;
                kit.AddMirrored(Shapes.Cone, new Vector3(x, 0.06f * s, z), new Vector3(0.05f, 0.06f, 0.05f) * s, look.Extra, new Vector3(180f, 0f, 0f));
            }
        }

        if (look.Has(HeroFeature.Crystals))
        {
            kit.Span(Shapes.Crystal, new Vector3(0f, 0.42f, -0.02f) * s, new Vector3(0f, 0.62f, -0.1f) * s, 0.12f * s, look.Accent);
        }
        else if (look.Has(HeroFeature.Spikes) && !look.Has(HeroFeature.Crown))
        {
            kit.Span(Shapes.Cone, new Vector3(0f, 0.43f, -0.02f) * s, new Vector3(0f, 0.57f, -0.07f) * s, 0.12f * s, look.Accent);
            kit.Span(Shapes.Cone, new Vector3(0f, 0.38f, -0.16f) * s, new Vector3(0f, 0.49f, -0.25f) * s, 0.1f * s, look.Accent);
        }

        if (look.Has(HeroFeature.Horns))
        {
            // Crystals win over cracks: Hero_8's horns take its accent, Hero_9's are ink, and
            // Hero_3's use the extra colour.
            var horn = look.Has(HeroFeature.Crystals) ? look.Accent : (look.Has(HeroFeature.Cracks) ? Palette.Ink : look.Extra);
            Pair(kit, Shapes.Cone, new Vector3(0.15f, 0.38f, 0.06f) * s, new Vector3(0.22f, 0.53f, 0.0f) * s, 0.08f * s, horn);
        }

        if (look.Has(HeroFeature.Frill))
        {
            // The disc is tilted 70 degrees about x, so it stands nearly upright behind the head.
            kit.Add(Shapes.Cylinder, new Vector3(0f, 0.27f, -0.17f) * s, new Vector3(0.84f, 0.05f, 0.66f) * s, look.Accent, new Vector3(70f, 0f, 0f));
            kit.AddMirrored(Shapes.SmallSphere, new Vector3(0.22f, 0.42f, -0.23f) * s, new Vector3(0.09f, 0.09f, 0.04f) * s, Palette.Lighten(look.Accent, 0.5f), new Vector3(-20f, 0f, 0f));
            // These brow horns belong to the frill and do not depend on the Horns flag; a look
            // with both flags would get both pairs.
            Pair(kit, Shapes.Cone, new Vector3(0.12f, 0.38f, 0.14f) * s, new Vector3(0.16f, 0.58f, 0.34f) * s, 0.08f * s, look.Extra);
            kit.Span(Shapes.Cone, new Vector3(0f, 0.2f, 0.38f) * s, new Vector3(0f, 0.33f, 0.47f) * s, 0.08f * s, look.Extra);
        }

        if (look.Has(HeroFeature.Wings))
        {
            kit.Span(Shapes.Fin, new Vector3(0f, 0.38f, -0.02f) * s, new Vector3(0f, 0.52f, -0.34f) * s, 0.04f, 0.22f * s, look.Has(HeroFeature.Crystals) ? look.Accent : look.Extra);
        }

        if (look.Has(HeroFeature.Crown))
        {
            kit.Add(Shapes.Cylinder, new Vector3(0f, 0.47f, 0f) * s, new Vector3(0.30f, 0.07f, 0.30f) * s, Palette.Gold);
            for (var i = 0; i < 5; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 5f);
                var at = new Vector3(cos * 0.12f, 0.53f, sin * 0.12f) * s;
                // The five points stand 72 degrees apart, inside the band's radius of 0.15, with
                // their bases 0.02 below its top so that they look attached.
                kit.Add(Shapes.Cone, at, new Vector3(0.07f, 0.09f, 0.07f) * s, Palette.Gold);
            }

            kit.Add(Shapes.Gem, new Vector3(0f, 0.47f, 0.15f) * s, new Vector3(0.06f) * s, Palette.Red, new Vector3(90f, 0f, 0f));
        }
    }

    /// <summary>
    /// The cone starts 0.04 in front of the pivot, which puts its broad end inside the torso and
    /// hides the joint.
    /// </summary>
    public static void Tail(MeshKit kit, HeroLook look)
    {
        kit.Span(Shapes.Cone, new Vector3(0f, 0f, 0.04f), new Vector3(0f, -0.08f, -0.46f), 0.30f, look.Body);
        // The same order of precedence as the torso's ridge; change both together, or back and
        // tail will no longer match.
        if (look.Has(HeroFeature.Plates))
        {
            Pair(kit, Shapes.Cone, new Vector3(0.03f, -0.05f, -0.32f), new Vector3(0.15f, 0.02f, -0.4f), 0.06f, look.Extra);
            Pair(kit, Shapes.Cone, new Vector3(0.02f, -0.06f, -0.38f), new Vector3(0.12f, 0.0f, -0.5f), 0.05f, look.Extra);
        }
        else if (look.Has(HeroFeature.Crystals))
        {
            kit.Span(Shapes.Crystal, new Vector3(0f, 0.06f, -0.1f), new Vector3(0f, 0.18f, -0.16f), 0.09f, look.Accent);
        }
        else if (look.Has(HeroFeature.Spikes))
        {
            kit.Span(Shapes.Cone, new Vector3(0f, 0.07f, -0.08f), new Vector3(0f, 0.17f, -0.13f), 0.09f, look.Accent);
            kit.Span(Shapes.Cone, new Vector3(0f, 0.02f, -0.22f), new Vector3(0f, 0.1f, -0.28f), 0.07f, look.Accent);
        }
    }

    /// <summary>An arm hanging from the shoulder at the origin.</summary>
    public static void Arm(MeshKit kit, HeroLook look)
    {
        // The ball is centred on the pivot, so the shoulder stays round however the arm turns.
        kit.Add(Shapes.SmallSphere, Vector3.Zero, new Vector3(0.15f), look.Body);
        kit.Span(Shapes.Cylinder, Vector3.Zero, new Vector3(0f, -0.16f, 0f), 0.12f, look.Body);
    }

    /// <summary>
    /// The ball's radius of 0.07 bridges the 0.02 between the arm's end at -0.16 and the hand's
    /// pivot at -0.18.
    /// </summary>
    public static void Hand(MeshKit kit, HeroLook look) => kit.Add(Shapes.SmallSphere, Vector3.Zero, new Vector3(0.14f), look.Belly);

    /// <summary>A leg hanging from the hip at the origin, foot on the ground.</summary>
    public static void Leg(MeshKit kit, HeroLook look)
    {
        kit.Add(Shapes.Sphere, new Vector3(0f, -0.07f, 0f), new Vector3(0.24f, 0.26f, 0.26f), look.Body);
        kit.Span(Shapes.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0f, -0.31f, 0f), 0.16f, look.Body);
        // The sole is 0.34 + 0.05 = 0.39 below the hip. If that changes, the resting height of the
        // hips or the hip pivot must change too, or the feet will float or sink.
        kit.Add(Shapes.SmallSphere, new Vector3(0f, -0.34f, 0.05f), new Vector3(0.22f, 0.1f, 0.30f), Palette.Darken(look.Body, 0.15f));
        for (var i = -1; i <= 1; i++)
        {
            // Three toes at x -0.065, 0 and 0.065, set at the front of the foot, whose tip is at z
            // 0.20.
            kit.Add(Shapes.SmallSphere, new Vector3(i * 0.065f, -0.35f, 0.19f), new Vector3(0.06f), look.Belly);
        }
    }

    /// <summary>A wing spreading sideways from the back (sign -1 for the left, +1 for the right).</summary>
    public static void Wing(MeshKit kit, HeroLook look, float sign)
    {
        // Only x takes the sign, so both wings rise and sweep back alike.
        var tip = new Vector3(sign * 0.55f, 0.32f, -0.2f);
        kit.Span(Shapes.Fin, Vector3.Zero, tip, 0.03f, 0.5f, look.Accent);
        // The bone starts 0.1 ahead of the membrane's root and meets it at the tip, so it runs
        // along the wing's front.
        kit.Span(Shapes.Cylinder, new Vector3(0f, 0f, 0.1f), tip, 0.04f, Palette.Darken(look.Body, 0.1f));
    }

    /// <summary>A part and its mirror image across the body's middle.</summary>
    private static void Pair(MeshKit kit, Mesh shape, Vector3 from, Vector3 to, float width, Vector4 color)
    {
        // Only x is negated. A part whose ends both have x 0 would be laid twice in the same
        // place, so parts on the middle line use Span directly, as the frill's nose horn does.
        kit.Span(shape, from, to, width, color);
        kit.Span(shape, new Vector3(-from.X, from.Y, from.Z), new Vector3(-to.X, to.Y, to.Z), width, color);
    }
}
