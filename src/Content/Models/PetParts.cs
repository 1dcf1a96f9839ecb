/*
 * Builds pet geometry by adding coloured primitives to the MeshKit the caller passes in. PetModels
 * calls Torso, Head, Tail, Leg and, for birds, Wing with a fresh kit each, and caches the finished
 * mesh under the template and part name, so a shape may depend only on the look and the frame of
 * its kind. Each entry method picks the shapes by Kind, hands larger pieces to the private helpers
 * and then adds extras by Stage. Nothing is kept between calls. Coordinates are relative to the
 * part's pivot from PetFrame, with +z forward, so moving a pivot there moves the finished part.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The shapes of a pet's parts, each in its own pivot's space (see <see cref="PetModels"/>). Round parts are the
/// coarse <see cref="Shapes.SmallSphere"/> and <see cref="Shapes.Bead"/>, so a pet stays a few hundred triangles. Every
/// stage keeps the one before and adds to it: the crest grows, the eyes and tips take the glow colour, armour
/// comes last.
/// </summary>
internal static class PetParts
{
    /// <summary>
    /// Dog, fox and lion share the Quadruped build through the default case; the bird is drawn here
    /// and the turtle is all Shell.
    /// </summary>
    public static void Torso(MeshKit kit, PetLook look)
    {
        switch (look.Kind)
        {
            case PetKind.Bird:
                kit.Add(Shapes.SmallSphere, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.42f), look.Body);
                kit.Add(Shapes.SmallSphere, new Vector3(0f, -0.05f, 0.09f), new Vector3(0.3f, 0.28f, 0.28f), look.Belly);
                // The breastplate sits at z = 0.2, near the front of the chest, and the gem's
                // centre lies 0.035 further out so that it is not buried in the gold.
                if (look.Stage >= 3)
                {
                    kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.01f, 0.2f), new Vector3(0.18f, 0.2f, 0.06f), Palette.Gold);
                    kit.Add(Shapes.Gem, new Vector3(0f, 0.01f, 0.235f), new Vector3(0.08f, 0.1f, 0.08f), look.Accent, new Vector3(90f, 0f, 0f));
                }

                break;
            case PetKind.Turtle:
                Shell(kit, look);
                break;
            default:
                Quadruped(kit, look);
                break;
        }
    }

    /// <summary>
    /// The eye colour is chosen once for all kinds, and the stage extras are tested with &gt;=, so
    /// a stage 3 head also gets what stage 2 adds.
    /// </summary>
    public static void Head(MeshKit kit, PetLook look)
    {
        var eyeColor = look.Stage >= 3 ? Palette.Darken(look.Accent, 0.45f) : Palette.Ink;
        switch (look.Kind)
        {
            case PetKind.Bird:
                kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.06f, 0.02f), new Vector3(0.3f, 0.28f, 0.28f), look.Body);
                kit.Span(Shapes.Cone, new Vector3(0f, 0.03f, 0.13f), new Vector3(0f, 0.01f, 0.26f), 0.1f, Palette.Orange);
                Eyes(kit, new Vector3(0.075f, 0.1f, 0.13f), 0.07f, eyeColor);
                BirdCrest(kit, look);
                break;
            case PetKind.Turtle:
                kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.04f, 0.06f), new Vector3(0.22f, 0.2f, 0.24f), look.Body);
                Eyes(kit, new Vector3(0.06f, 0.08f, 0.15f), 0.06f, eyeColor);
                kit.Add(Shapes.Bead, new Vector3(0f, 0.0f, 0.175f), new Vector3(0.08f, 0.02f, 0.02f), Palette.DarkGreen);
                if (look.Stage >= 2)
                {
                    // The nose horn starts at y = 0.12 and rises 0.07 in grey at stage 2, then
                    // 0.12 in the glow colour at stage 3.
                    kit.Span(Shapes.Cone, new Vector3(0f, 0.12f, 0.1f), new Vector3(0f, look.Stage >= 3 ? 0.24f : 0.19f, 0.14f), 0.07f, look.Stage >= 3 ? look.Glow : Palette.Grey);
                }

                break;
            case PetKind.Fox:
                kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.06f, 0.02f), new Vector3(0.3f, 0.27f, 0.27f), look.Body);
                kit.Span(Shapes.Cone, new Vector3(0f, 0.02f, 0.08f), new Vector3(0f, -0.0f, 0.3f), 0.16f, look.Belly);
                kit.Add(Shapes.Bead, new Vector3(0f, 0.01f, 0.3f), new Vector3(0.05f), Palette.Ink);
                Eyes(kit, new Vector3(0.075f, 0.1f, 0.13f), 0.07f, eyeColor);
                // Root and tip describe the ear on the +x side; Ears mirrors them for the other.
                Ears(kit, look, new Vector3(0.09f, 0.14f, 0f), new Vector3(0.15f, 0.34f, -0.02f), 0.12f);
                if (look.Stage >= 2)
                {
                    kit.Span(Shapes.Crystal, new Vector3(0f, 0.17f, 0.08f), new Vector3(0f, 0.3f, 0.05f), 0.07f, look.Glow);
                }

                if (look.Stage >= 3)
                {
                    // Two smaller crystals flank the middle one from stage 2. They are a
                    // hand-written mirror pair, so a change to one needs the same change in the
                    // other with x negated.
                    kit.Span(Shapes.Crystal, new Vector3(0.05f, 0.16f, 0.06f), new Vector3(0.1f, 0.26f, 0.03f), 0.05f, look.Glow);
                    kit.Span(Shapes.Crystal, new Vector3(-0.05f, 0.16f, 0.06f), new Vector3(-0.1f, 0.26f, 0.03f), 0.05f, look.Glow);
                }

                break;
            case PetKind.Lion:
                LionHead(kit, look, eyeColor);
                break;
            default:
                kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.06f, 0.02f), new Vector3(0.34f, 0.3f, 0.3f), look.Body);
                kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.0f, 0.16f), new Vector3(0.18f, 0.13f, 0.16f), look.Belly);
                kit.Add(Shapes.Bead, new Vector3(0f, 0.04f, 0.245f), new Vector3(0.06f, 0.05f, 0.05f), Palette.Ink);
                Eyes(kit, new Vector3(0.085f, 0.1f, 0.14f), 0.075f, eyeColor);
                Ears(kit, look, new Vector3(0.1f, 0.14f, -0.01f), new Vector3(0.16f, 0.28f, -0.04f), 0.1f);
                Flames(kit, look, new Vector3(0f, 0.2f, 0.02f));
                break;
        }
    }

    public static void Tail(MeshKit kit, PetLook look)
    {
        switch (look.Kind)
        {
            case PetKind.Bird:
                // Gives 1, 3 or 5 feathers; the odd count keeps one feather in the middle of the
                // fan.
                var feathers = (look.Stage * 2) - 1;
                for (var i = 0; i < feathers; i++)
                {
                    // Centres the fan on x = 0: at stage 2 the three tips lie at -0.06, 0 and
                    // 0.06.
                    var x = (i - ((feathers - 1) * 0.5f)) * 0.06f;
                    var color = i % 2 == 0 ? look.Accent : look.Stage >= 2 ? look.Glow : look.Body;
                    kit.Span(Shapes.Fin, Vector3.Zero, new Vector3(x, 0.12f + (0.02f * look.Stage), -0.16f - (0.03f * look.Stage)), 0.03f, 0.1f, color);
                }

                break;
            case PetKind.Turtle:
                kit.Span(Shapes.Cone, Vector3.Zero, new Vector3(0f, -0.02f, -0.12f), 0.07f, look.Body);
                break;
            case PetKind.Fox:
                // One bushy tail per stage, fanned out.
                for (var i = 0; i < look.Stage; i++)
                {
                    // Spreads the tails evenly around straight back: 0 degrees at stage 1, -14 and
                    // 14 at stage 2, -28, 0 and 28 at stage 3.
                    var yaw = (i - ((look.Stage - 1) * 0.5f)) * 28f;
                    var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
                    var centre = Vector3.Transform(new Vector3(0f, 0.08f, -0.15f), turn);
                    var tip = Vector3.Transform(new Vector3(0f, 0.15f, -0.3f), turn);
                    // The tail runs from the pivot to twice its centre, (0, 0.16, -0.3) before the
                    // turn, which puts its end close to the tip ball. Both points get the same
                    // turn, so ball and tail stay together.
                    kit.Span(Shapes.SmallSphere, Vector3.Zero, centre * 2f, 0.17f, look.Body);
                    kit.Add(Shapes.SmallSphere, tip, new Vector3(0.11f), look.Stage >= 3 ? look.Glow : look.Belly);
                }

                break;
            case PetKind.Lion:
                kit.Span(Shapes.Cylinder, Vector3.Zero, new Vector3(0f, 0.02f, -0.2f), 0.045f, look.Body);
                kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.03f, -0.22f), new Vector3(0.09f + (0.02f * look.Stage)), look.Stage >= 3 ? look.Glow : look.Accent);
                break;
            default:
                kit.Span(Shapes.Cone, Vector3.Zero, new Vector3(0f, 0.12f, -0.12f), 0.08f, look.Body);
                if (look.Stage >= 2)
                {
                    // The tail's tip catches fire: a flame ball with a bright core, bigger at the last stage.
                    var tip = new Vector3(0f, 0.12f, -0.13f);
                    // The measure for the whole flame, 0.12 at stage 2 and 0.145 at stage 3; ball,
                    // cone and core scale with it.
                    var size = 0.07f + (0.025f * look.Stage);
                    kit.Add(Shapes.SmallSphere, tip, new Vector3(size, size * 1.3f, size), look.Accent, new Vector3(-35f, 0f, 0f));
                    kit.Span(Shapes.Cone, tip, tip + new Vector3(0f, size * 1.1f, -size * 0.6f), size * 0.8f, Palette.Lava);
                    kit.Add(Shapes.Bead, tip + new Vector3(0f, 0f, -0.01f), new Vector3(size * 0.6f), look.Glow);
                }

                break;
        }
    }

    /// <summary>
    /// Hangs the leg from the hip at the origin down to -length. In PetFrame the hip's height
    /// equals LegLength for each kind, so -length is ground level at rest; changing one without the
    /// other lifts or sinks the feet. PetModels uses this one mesh for left and right legs alike,
    /// so the shapes stay centred on x = 0.
    /// </summary>
    public static void Leg(MeshKit kit, PetLook look, PetFrame frame)
    {
        var length = frame.LegLength;
        switch (look.Kind)
        {
            case PetKind.Bird:
                kit.Span(Shapes.Cylinder, Vector3.Zero, new Vector3(0f, -length, 0f), 0.035f, Palette.Orange);
                kit.Add(Shapes.SmallSphere, new Vector3(0f, -length, 0.03f), new Vector3(0.09f, 0.03f, 0.1f), Palette.Orange);
                break;
            case PetKind.Turtle:
                kit.Add(Shapes.SmallSphere, new Vector3(0f, -length * 0.45f, 0f), new Vector3(0.15f, length + 0.06f, 0.15f), look.Body);
                break;
            default:
                var width = look.Kind == PetKind.Lion ? 0.12f : 0.1f;
                // Centred slightly above the leg's midpoint and taller than the leg, so that the
                // upper end merges with the body.
                kit.Add(Shapes.SmallSphere, new Vector3(0f, -length * 0.45f, 0f), new Vector3(width, length + 0.05f, width), look.Body);
                kit.Add(Shapes.Bead, new Vector3(0f, -length + 0.02f, 0.02f), new Vector3(width + 0.02f, 0.06f, width + 0.04f), look.Belly);
                break;
        }
    }

    /// <summary>A bird's wing on the given side (-1 left, +1 right), hanging from its shoulder; longer and brighter with each stage.</summary>
    public static void Wing(MeshKit kit, PetLook look, float side)
    {
        // Gives 0.23, 0.26 and 0.29 for the three stages.
        var length = 0.2f + (0.03f * look.Stage);
        // The side factor flips both the x offset and the roll, which makes the two wings mirror
        // images. The mirroring is baked into the vertices, so each wing needs a mesh of its own.
        kit.Add(Shapes.SmallSphere, new Vector3(side * 0.02f, -0.02f, -0.03f), new Vector3(0.06f, length, 0.26f), Palette.Darken(look.Body, 0.08f), new Vector3(0f, 0f, side * 20f));
        if (look.Stage >= 2)
        {
            // The feather's lower end follows the wing's length: y is -0.21 at stage 2 and -0.225
            // at stage 3.
            kit.Span(Shapes.Fin, new Vector3(side * 0.04f, -0.04f, -0.06f), new Vector3(side * 0.08f, -0.08f - length * 0.5f, -0.14f), 0.03f, 0.12f, look.Accent);
        }

        if (look.Stage >= 3)
        {
            kit.Span(Shapes.Fin, new Vector3(side * 0.04f, 0.02f, -0.1f), new Vector3(side * 0.1f, 0.12f, -0.24f), 0.03f, 0.1f, look.Glow);
        }
    }

    /// <summary>
    /// Places belly, collar and armour as fractions of the body size, so changing a build's size
    /// carries them along. For the fox, (0.32, 0.3, 0.5), the belly is centred at y = -0.045 and z
    /// = 0.07. The bead and gem sizes are fixed and do not scale.
    /// </summary>
    private static void Quadruped(MeshKit kit, PetLook look)
    {
        var lion = look.Kind == PetKind.Lion;
        var fox = look.Kind == PetKind.Fox;
        var size = lion ? new Vector3(0.44f, 0.38f, 0.56f) : fox ? new Vector3(0.32f, 0.3f, 0.5f) : new Vector3(0.38f, 0.34f, 0.5f);
        kit.Add(Shapes.SmallSphere, Vector3.Zero, size, look.Body);
        kit.Add(Shapes.SmallSphere, new Vector3(0f, -size.Y * 0.15f, size.Z * 0.14f), new Vector3(size.X * 0.8f, size.Y * 0.7f, size.Z * 0.7f), look.Belly);
        if (look.Stage >= 2)
        {
            // A collar at the neck: the first sign of a grown pet.
            var collar = lion || !fox ? Palette.Red : look.Accent;
            // The pitch of -25 degrees tilts the ring to follow the neck. Dog and lion wear red,
            // the fox its accent colour.
            kit.Add(Shapes.Cylinder, new Vector3(0f, size.Y * 0.18f, size.Z * 0.36f), new Vector3(size.X * 0.78f, 0.05f, size.Z * 0.42f), collar, new Vector3(-25f, 0f, 0f));
            kit.Add(Shapes.Bead, new Vector3(0f, 0f, size.Z * 0.52f), new Vector3(0.06f), Palette.Gold);
        }

        if (look.Stage >= 3)
        {
            // Armour on the back, a trim of gold and a gem of the pet's glow.
            kit.Add(Shapes.SmallSphere, new Vector3(0f, size.Y * 0.3f, -size.Z * 0.04f), new Vector3(size.X * 0.86f, size.Y * 0.4f, size.Z * 0.62f), fox ? Palette.Sky : Palette.Steel);
            // Armour, trim and gem share one z, so they must move together; the gem is centred
            // highest, at 0.52 of the body height, to stand out of the plate.
            kit.Add(Shapes.Cylinder, new Vector3(0f, size.Y * 0.24f, -size.Z * 0.04f), new Vector3(size.X * 0.9f, 0.03f, size.Z * 0.66f), Palette.Gold);
            kit.Add(Shapes.Gem, new Vector3(0f, size.Y * 0.52f, -size.Z * 0.04f), new Vector3(0.09f), look.Glow);
        }

        if (fox && look.Stage >= 2)
        {
            for (var i = 0; i < look.Stage; i++)
            {
                // Sets the crystals along the spine from front to back, scaled to a body length of
                // 0.5: at stage 3 the fox has them at z = 0.08, -0.04 and -0.16.
                var z = (0.08f - (i * 0.12f)) * size.Z / 0.5f;
                kit.Span(Shapes.Crystal, new Vector3(0f, size.Y * 0.4f, z), new Vector3(0f, size.Y * 0.75f, z - 0.04f), 0.06f, look.Glow);
            }
        }
    }

    private static void Shell(MeshKit kit, PetLook look)
    {
        kit.Add(Shapes.SmallSphere, new Vector3(0f, -0.06f, 0f), new Vector3(0.5f, 0.14f, 0.56f), look.Belly);
        // The dome's centre, (0, 0.04, 0), is repeated below as the point from which spots and
        // peaks are directed outwards; move them together.
        kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.04f, 0f), new Vector3(0.56f, 0.36f, 0.62f), look.Accent);
        ReadOnlySpan<Vector3> spots = [new(0f, 0.22f, 0f), new(0.15f, 0.15f, 0.12f), new(-0.15f, 0.15f, 0.12f), new(0.15f, 0.15f, -0.13f), new(-0.15f, 0.15f, -0.13f)];
        foreach (var spot in spots)
        {
            var outward = Vector3.Normalize(spot - new Vector3(0f, 0.04f, 0f));
            // Turns the bead's z axis, its thin one at 0.03, along the outward direction so that
            // the spot lies flat on the shell. The kit takes Euler angles, hence the conversion.
            var rotation = EulerMath.ToEuler(EulerMath.LookRotation(outward, Vector3.UnitY));
            kit.Add(Shapes.Bead, spot, new Vector3(0.14f, 0.14f, 0.03f), Palette.Darken(look.Accent, 0.25f), rotation);
        }

        if (look.Stage >= 2)
        {
            // Rocks grow out of the shell, then turn to glowing crystal.
            ReadOnlySpan<Vector3> peaks = [new(0f, 0.2f, 0.02f), new(0.12f, 0.14f, -0.1f), new(-0.12f, 0.14f, -0.1f)];
            for (var i = 0; i < peaks.Length; i++)
            {
                var outward = Vector3.Normalize(peaks[i] - new Vector3(0f, 0.04f, 0f));
                // The middle peak is the tallest: 0.16 against 0.11 at stage 2, and 0.21 against
                // 0.16 at stage 3.
                var height = (i == 0 ? 0.16f : 0.11f) + (look.Stage >= 3 ? 0.05f : 0f);
                if (look.Stage >= 3)
                {
                    kit.Span(Shapes.Crystal, peaks[i], peaks[i] + (outward * height), 0.1f, look.Glow);
                }
                else
                {
                    // Starts 0.02 below the peak point so that the rock's base is sunk into the
                    // shell.
                    kit.Span(Shapes.Rock, peaks[i] - (outward * 0.02f), peaks[i] + (outward * height), 0.13f, Palette.Grey);
                }
            }
        }

        if (look.Stage >= 3)
        {
            // The rim is made 0.02 wider and longer than the dome's 0.56 by 0.62, so it shows
            // around the edge.
            kit.Add(Shapes.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(0.58f, 0.04f, 0.64f), Palette.Gold);
        }
    }

    private static void LionHead(MeshKit kit, PetLook look, Vector4 eyeColor)
    {
        // The mane is a ring of tufts behind the face, fuller at every stage.
        var tufts = 6 + (look.Stage * 2);
        // How far the tuft tips lie from the face's centre: 0.195, 0.24 and 0.285 by stage. It has
        // to stay above the root radius of 0.14, or the tufts would point inwards. Their number,
        // 8, 10 or 12, is even, so the two alternating colours meet cleanly where the ring closes.
        var reach = 0.15f + (0.045f * look.Stage);
        kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.06f, -0.02f), new Vector3(0.3f + (0.08f * look.Stage), 0.28f + (0.08f * look.Stage), 0.2f), look.Accent);
        for (var i = 0; i < tufts; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / tufts);
            // The ring is centred on y = 0.06, the height of the head sphere, and the tips lie
            // 0.04 further back, which sweeps the mane away from the face.
            var at = new Vector3(cos * 0.14f, 0.06f + (sin * 0.14f), -0.02f);
            var tip = new Vector3(cos * reach, 0.06f + (sin * reach), -0.06f);
            kit.Span(Shapes.Cone, at, tip, 0.12f, i % 2 == 0 ? look.Accent : Palette.Darken(look.Accent, 0.15f));
        }

        kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.06f, 0.04f), new Vector3(0.3f, 0.28f, 0.26f), look.Body);
        kit.Add(Shapes.SmallSphere, new Vector3(0f, 0.0f, 0.15f), new Vector3(0.17f, 0.12f, 0.12f), look.Belly);
        kit.Add(Shapes.Bead, new Vector3(0f, 0.04f, 0.215f), new Vector3(0.06f, 0.04f, 0.04f), Palette.DarkBrown);
        kit.AddMirrored(Shapes.Bead, new Vector3(0.11f, 0.19f, 0.02f), new Vector3(0.08f, 0.08f, 0.04f), look.Body);
        Eyes(kit, new Vector3(0.07f, 0.1f, 0.15f), 0.07f, eyeColor);
        if (look.Stage >= 3)
        {
            kit.Add(Shapes.Cylinder, new Vector3(0f, 0.23f, 0.02f), new Vector3(0.18f, 0.05f, 0.16f), Palette.Gold);
            for (var i = 0; i < 5; i++)
            {
                // Five crown spikes stand 72 degrees apart on an oval of 0.08 by 0.07 and lean
                // outwards by 0.01 as they rise from y = 0.24 to 0.32.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 5f);
                kit.Span(Shapes.Cone, new Vector3(cos * 0.08f, 0.24f, 0.02f + (sin * 0.07f)), new Vector3(cos * 0.09f, 0.32f, 0.02f + (sin * 0.08f)), 0.05f, Palette.Gold);
            }

            kit.Add(Shapes.Gem, new Vector3(0f, 0.24f, 0.1f), new Vector3(0.06f), Palette.Red, new Vector3(90f, 0f, 0f));
        }
    }

    /// <summary>Flames standing on the head: one at the first stage, three, then five with glowing cores.</summary>
    private static void Flames(MeshKit kit, PetLook look, Vector3 top)
    {
        var count = (look.Stage * 2) - 1;
        for (var i = 0; i < count; i++)
        {
            // Signed distance from the middle flame: 0 at stage 1, -1 to 1 at stage 2, -2 to 2 at
            // stage 3. Its absolute value lowers, sets back and shortens the outer flames.
            var offset = i - ((count - 1) * 0.5f);
            var root = top + new Vector3(offset * 0.045f, -0.02f * MathF.Abs(offset), -0.04f * MathF.Abs(offset));
            // At stage 3 the flames measure 0.19 in the middle, then 0.165 and 0.14 towards the
            // sides.
            var height = 0.1f + (0.03f * look.Stage) - (0.025f * MathF.Abs(offset));
            kit.Span(Shapes.Cone, root, root + new Vector3(offset * 0.02f, height, -0.04f), 0.08f, i % 2 == 0 ? look.Accent : Palette.Lava);
            // The cores go into the accent-coloured flames, those with an even index: three of the
            // five at stage 3.
            if (look.Stage >= 3 && i % 2 == 0)
            {
                kit.Span(Shapes.Cone, root, root + new Vector3(offset * 0.02f, height * 0.6f, -0.02f), 0.05f, look.Glow);
            }
        }
    }

    private static void BirdCrest(MeshKit kit, PetLook look)
    {
        var feathers = (look.Stage * 2) - 1;
        for (var i = 0; i < feathers; i++)
        {
            // Feathers are counted from the middle, as in Flames. At stage 3 the middle one rises
            // 0.19 above its root and the outermost 0.15, with roots stepping back 0.04 at a time.
            var offset = i - ((feathers - 1) * 0.5f);
            var root = new Vector3(0f, 0.18f, 0.02f - (MathF.Abs(offset) * 0.04f));
            var tip = root + new Vector3(offset * 0.03f, 0.1f + (0.03f * look.Stage) - (MathF.Abs(offset) * 0.02f), -0.05f);
            kit.Span(Shapes.Fin, root, tip, 0.03f, 0.08f, i % 2 == 0 ? look.Accent : look.Glow);
        }

        if (look.Stage >= 3)
        {
            kit.Span(Shapes.Crystal, new Vector3(0f, 0.2f, 0.06f), new Vector3(0f, 0.34f, 0.04f), 0.06f, look.Glow);
        }
    }

    private static void Ears(MeshKit kit, PetLook look, Vector3 root, Vector3 tip, float width)
    {
        // Multiplying by this negates x, which gives the ear on the -x side.
        var mirror = new Vector3(-1f, 1f, 1f);
        kit.Span(Shapes.Cone, root, tip, width, look.Body);
        kit.Span(Shapes.Cone, root * mirror, tip * mirror, width, look.Body);
        if (look.Stage >= 2)
        {
            // The coloured tip covers the last 40 percent of the ear. A cone has narrowed to 0.4
            // of its width there, so the factor 0.45 keeps the tip just outside the ear's own
            // surface.
            var tipRoot = Vector3.Lerp(root, tip, 0.6f);
            kit.Span(Shapes.Cone, tipRoot, tip, width * 0.45f, look.Accent);
            kit.Span(Shapes.Cone, tipRoot * mirror, tip * mirror, width * 0.45f, look.Accent);
        }
    }

    /// <summary>Big round eyes with a white glint, at a point and its mirror across x = 0.</summary>
    private static void Eyes(MeshKit kit, Vector3 at, float size, Vector4 color)
    {
        kit.AddMirrored(Shapes.Bead, at, new Vector3(size, size * 1.15f, size * 0.6f), color);
        // The glint is shifted by fractions of the eye's size, towards the middle, up and forward,
        // so it keeps its place on eyes of any size and stands out in front of the pupil. For a
        // size of 0.07 the shift is (-0.0105, 0.0175, 0.0175).
        kit.AddMirrored(Shapes.Bead, at + new Vector3(-size * 0.15f, size * 0.25f, size * 0.25f), new Vector3(size * 0.35f), Palette.White);
    }
}
