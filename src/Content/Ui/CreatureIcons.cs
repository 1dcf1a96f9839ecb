/*
 * Queues and paints the character faces that become sprites. Add only registers named jobs, and
 * each job carries a lambda that is handed a Painter and calls Dino, Pet, Doctor or
 * SymbolIcons.EnemyHead. The painters share a grid whose y grows downwards and work from back to
 * front, so the order of statements decides which feature covers which. Pet wraps one of five
 * species painters with the halo and star of its level, and those painters draw on the small
 * helpers Eye, Face and Lit. No state is kept between pictures.
 */
using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>
/// Faces on a 100-unit grid: each skin's hatchling head in its model's colours and features ("icon-skin-N"),
/// the five pets at three levels ("icon-pet-N-L", bigger badges and a halo as they grow), and the dialog portraits.
/// </summary>
internal static class CreatureIcons
{
    /// <summary>
    /// Drives the job loop in Add and also marks the top level in Pet, which alone gets the halo
    /// and the gold star. Brightness and badge follow from the level number, so raising this moves
    /// the gold star to the new top level.
    /// </summary>
    private const int PetLevels = 3;

    public static void Add(List<SpriteJob> jobs)
    {
        // Sprite names count from 1 while the list counts from 0, so All[0] becomes "icon-skin-1".
        // Reordering the list changes which look each name shows.
        for (var i = 0; i < HeroLooks.All.Count; i++)
        {
            // The lambda captures this per-iteration local. Capturing i would share one variable
            // between the jobs, and a job run after the loop would index the list at Count and
            // throw.
            var look = HeroLooks.All[i];
            jobs.Add(SpriteJob.Icon("icon-skin-" + (i + 1), 192, p => Dino(p, look)));
        }

        for (var pet = 1; pet <= 5; pet++)
        {
            for (var level = 1; level <= PetLevels; level++)
            {
                // Copied for the same reason: the lambdas would otherwise share the loop counters,
                // which end at 6 and 4, so a job run after the loops would paint the default
                // species with no halo.
                var (kind, lv) = (pet, level);
                jobs.Add(SpriteJob.Icon("icon-pet-" + pet + "-" + level, 192, p => Pet(p, kind, lv)));
            }
        }

        // The hero portrait is the first look, so the list must hold at least one entry by the
        // time this lambda runs.
        jobs.Add(SpriteJob.Icon("icon-role-hero", 320, static p => Dino(p, HeroLooks.All[0])));
        jobs.Add(SpriteJob.Icon("icon-role-doctor", 320, static p => Doctor(p)));
        jobs.Add(SpriteJob.Icon("icon-role-boss", 320, static p => SymbolIcons.EnemyHead(p, Palette.Rgb(0xC0304A), crown: true)));
    }

    public static void Dino(Painter p, HeroLook look)
    {
        // Frill, wings, plates, spikes and crystals come before the head so that it hides their
        // inner ends; horns, cracks, eyes, mouth and crown come after it because they lie on top.
        var body = look.Body;
        var accent = Shade(look.Accent, 0, 40);
        if (look.Has(HeroFeature.Frill))
        {
            p.Outlined(new Oval(V(50, 46), V(47, 38)), Shade(look.Accent, 8, 84), Ink, Outline);
            for (var i = 0; i < 5; i++)
            {
                // The angles run from 1.1π to 1.9π, where the sine is negative, so the dots follow
                // the upper arc of the frill. For i = 2 the angle is 1.5π and the dot lands at
                // (50, 16), straight above the centre.
                var a = MathF.PI * (1.1f + (i * 0.2f));
                p.Fill(new Disc(V(50 + (MathF.Cos(a) * 38), 46 + (MathF.Sin(a) * 30)), 4), look.Extra);
            }
        }

        if (look.Has(HeroFeature.Wings))
        {
            p.Outlined(Poly.Of(18, 50, 2, 26, 8, 52, 0, 60, 18, 66), Shade(look.Accent, 26, 66), Ink, Outline);
            p.Outlined(Poly.Of(82, 50, 98, 26, 92, 52, 100, 60, 82, 66), Shade(look.Accent, 26, 66), Ink, Outline);
            p.Outlined(Poly.Of(44, 26, 62, 2, 58, 28), Shade(look.Extra, 2, 28), Ink, Outline);
        }

        if (look.Has(HeroFeature.Plates))
        {
            foreach (var x in new[] { 28f, 50f, 72f })
            {
                // The middle plate peaks at y 4 and its neighbours at 12. The head's top is at y
                // 23, so the base of the middle plate at y 34 disappears behind it.
                p.Outlined(new Poly(V(x - 10, 34), V(x, x == 50 ? 4 : 12), V(x + 10, 34)), accent, Ink, Outline);
            }
        }

        // Spikes and crystals stand in the same place, so a look that has both shows only the
        // crystals. Plates are not part of this rule.
        if (look.Has(HeroFeature.Spikes) && !look.Has(HeroFeature.Crystals))
        {
            foreach (var x in new[] { 34f, 50f, 66f })
            {
                p.Outlined(new Poly(V(x - 8, 30), V(x, x == 50 ? 10 : 16), V(x + 8, 30)), accent, Ink, Outline);
            }
        }

        if (look.Has(HeroFeature.Crystals))
        {
            // One gradient serves all three shards and is fixed to the grid, not to each shape:
            // the side tips at y 14 start a third of the way from white to the extra colour, since
            // (14 - 4) / 30 = 0.33.
            var ice = Brush.Vertical(4, Palette.White, 34, look.Extra);
            p.Outlined(Poly.Of(40, 32, 46, 4, 54, 32), ice, Ink, Outline);
            p.Outlined(Poly.Of(26, 36, 24, 14, 38, 30), ice, Ink, Outline);
            p.Outlined(Poly.Of(74, 36, 76, 14, 62, 30), ice, Ink, Outline);
        }

        var jaw = look.Has(HeroFeature.BigJaw);
        // HeadScale stretches the width only. At 1 the head spans x 12 to 88, while the eyes,
        // cheeks and mouth below stay at fixed positions, so a much narrower head would leave them
        // over its edge.
        var head = new Oval(V(50, 56), V(38 * look.HeadScale, 33));
        var snout = new Oval(V(50, jaw ? 76 : 73), V(jaw ? 30 : 25, jaw ? 17 : 15));
        p.Figure(Ink, Outline, (head, Brush.Vertical(22, Palette.Lighten(body, 0.3f), 90, Palette.Darken(body, 0.1f))), (snout, Shade(look.Belly, 60, 92)));
        // The horns take nearly the same corners as the side crystals and are painted later, so
        // they cover those crystals on a look with both features.
        if (look.Has(HeroFeature.Horns))
        {
            p.Outlined(Poly.Of(28, 34, 24, 14, 38, 30), Shade(look.Extra, 14, 34), Ink, Outline * 0.8f);
            p.Outlined(Poly.Of(72, 34, 76, 14, 62, 30), Shade(look.Extra, 14, 34), Ink, Outline * 0.8f);
        }

        // The frill is tested a second time because its nose horn has to lie over the head,
        // whereas the frill itself had to be painted before it.
        if (look.Has(HeroFeature.Frill))
        {
            p.Outlined(Poly.Of(46, 60, 50, 42, 54, 60), Shade(look.Extra, 42, 60), Ink, 2f);
        }

        if (look.Has(HeroFeature.Cracks))
        {
            // Within clips the marks to the head, whose width varies by look. The first two
            // strokes meet at (32, 60) to form one bent crack, and the left eye, painted later,
            // covers that bend.
            p.Fill(new Within(new Stroke(V(22, 48), V(32, 60), 2.5f), head), look.Accent);
            p.Fill(new Within(new Stroke(V(32, 60), V(28, 70), 2.5f), head), look.Accent);
            p.Fill(new Within(new Stroke(V(78, 46), V(70, 58), 2.5f), head), look.Accent);
            p.Fill(new Within(new Stroke(V(44, 30), V(52, 38), 2.5f), head), look.Accent);
        }

        Eye(p, V(35, 52));
        Eye(p, V(65, 52));
        p.Fill(new Oval(V(24, 66), V(6, 4)), Palette.WithAlpha(Palette.Pink, 0.6f));
        p.Fill(new Oval(V(76, 66), V(6, 4)), Palette.WithAlpha(Palette.Pink, 0.6f));
        p.Fill(new Disc(V(44, 70), 2), Ink);
        p.Fill(new Disc(V(56, 70), 2), Ink);
        if (jaw)
        {
            p.Fill(RoundBox.At(30, 79, 40, 8, 4), Palette.Rgb(0x8A2030));
            for (var i = 0; i < 4; i++)
            {
                // Each tooth is 6 wide on a step of 9, so the four span x 33 to 66 and stay inside
                // the mouth, which runs from 30 to 70. Their tips at y 85 stop short of its lower
                // edge at 87.
                p.Fill(Poly.Of(33 + (i * 9), 79, 39 + (i * 9), 79, 36 + (i * 9), 85), Palette.White);
            }
        }
        else
        {
            p.Fill(new Stroke(V(42, 80), V(50, 84), 2.5f), Ink);
            p.Fill(new Stroke(V(50, 84), V(58, 80), 2.5f), Ink);
        }

        // The crown's base at y 28 lies below the head's top at 23, so it looks worn instead of
        // floating. Painting it this late also puts it in front of any plates, spikes or crystals.
        if (look.Has(HeroFeature.Crown))
        {
            p.Outlined(Poly.Of(36, 28, 38, 10, 44, 20, 50, 6, 56, 20, 62, 10, 64, 28), Shade(Palette.Gold, 6, 28), Ink, Outline);
            p.Fill(new Disc(V(50, 22), 3), Palette.Red);
        }

        Gloss(p, head, V(38, 34), V(14, 6), -15f, 0.35f);
    }

    private static void Eye(Painter p, Vector2 c)
    {
        p.Outlined(new Oval(c, V(9, 11)), Palette.White, Ink, 2f);
        // The pupil's offset is not mirrored between the eyes, so both look the same way, right
        // and down. It reaches 1.5 + 6 = 7.5 to the side, inside the white's half-width of 9.
        p.Fill(new Disc(c + V(1.5f, 2), 6), Ink);
        p.Fill(new Disc(c + V(-0.5f, -1), 2.4f), Palette.White);
    }

    private static void Pet(Painter p, int kind, int level)
    {
        // Levels 1, 2 and 3 lighten the main colours by 0, 0.12 and 0.24.
        var bright = (level - 1) * 0.12f;
        if (level == PetLevels)
        {
            // The halo has to be painted before the species, or it would wash over the face.
            p.Glow(new Disc(V(50, 52), 34), Palette.WithAlpha(Palette.Gold, 0.5f), 16f);
        }

        switch (kind)
        {
            case 1: FireDog(p, bright); break;
            case 2: ThunderBird(p, bright); break;
            case 3: RockTurtle(p, bright); break;
            case 4: IceFox(p, bright); break;
            // Kind 5 lands here, as does any number without a case of its own.
            default: GoldLion(p, bright); break;
        }

        // Level 1 has no badge. Levels 2 and 3 get a star of the same size, grey and then gold,
        // painted last so that it lies over the pet.
        if (level > 1)
        {
            var star = Poly.Star(V(82, 82), 14, 6.5f);
            p.Outlined(star, level == PetLevels ? Shade(Palette.Gold, 68, 96) : Shade(Palette.LightGrey, 68, 96), Ink, 2.5f);
        }
    }

    private static Vector4 Lit(Vector4 c, float bright) => Palette.Lighten(c, bright);

    private static void Face(Painter p, float y = 54f)
    {
        // The eyes sit closer together than in Dino, and the cheeks follow them 14 units lower, so
        // y moves the whole group.
        Eye(p, V(38, y));
        Eye(p, V(62, y));
        p.Fill(new Oval(V(28, y + 14), V(5, 3.5f)), Palette.WithAlpha(Palette.Pink, 0.6f));
        p.Fill(new Oval(V(72, y + 14), V(5, 3.5f)), Palette.WithAlpha(Palette.Pink, 0.6f));
    }

    private static void FireDog(Painter p, float bright)
    {
        var fur = Lit(Palette.Orange, bright);
        Fire(p, 50, 34, 26, 34, 4);
        var earL = new Oval(V(20, 52), V(10, 20), 20f);
        var earR = new Oval(V(80, 52), V(10, 20), -20f);
        var head = new Oval(V(50, 58), V(30, 28));
        var muzzle = new Oval(V(50, 72), V(16, 11));
        // The ears are listed before the head and the muzzle after it, from back to front; the
        // other species keep to this order too.
        p.Figure(Ink, Outline, (earL, Shade(Palette.DarkBrown, 32, 72)), (earR, Shade(Palette.DarkBrown, 32, 72)), (head, Shade(fur, 30, 86)), (muzzle, Shade(Palette.Cream, 61, 83)));
        Face(p, 54);
        p.Fill(new Oval(V(50, 68), V(5, 3.5f)), Ink);
        p.Fill(new Stroke(V(50, 71), V(50, 76), 2f), Ink);
        Gloss(p, head, V(40, 38), V(10, 5), -15f, 0.35f);
    }

    private static void ThunderBird(Painter p, float bright)
    {
        var feathers = Lit(Palette.Yellow, bright);
        var crest = Poly.Of(44, 30, 52, 8, 50, 20, 60, 4, 56, 30);
        var wingL = new Oval(V(20, 62), V(10, 18), 30f);
        var wingR = new Oval(V(80, 62), V(10, 18), -30f);
        var body = new Disc(V(50, 58), 30);
        p.Figure(Ink, Outline, (crest, Shade(Palette.Sky, 4, 30)), (wingL, Shade(Palette.Amber, 44, 80)), (wingR, Shade(Palette.Amber, 44, 80)), (body, Shade(feathers, 28, 88)));
        // The belly patch reaches down to y 90 but the body ends at 88, so it is clipped to the
        // body.
        p.Fill(new Within(new Oval(V(50, 78), V(18, 12)), body), Palette.Cream);
        Face(p, 52);
        p.Outlined(Poly.Of(43, 64, 57, 64, 50, 74), Palette.Orange, Ink, 2f);
        var bolt = Poly.Of(76, 24, 70, 36, 76, 36, 72, 48, 84, 32, 78, 32, 82, 24);
        p.Outlined(bolt, Palette.Sky, Ink, 1.8f);
        Gloss(p, body, V(40, 38), V(10, 5), -15f, 0.4f);
    }

    private static void RockTurtle(Painter p, float bright)
    {
        var shellColor = Lit(Palette.Rgb(0x8C7A62), bright);
        // The oval spans y 18 to 90 and the cut removes everything from 58 down, leaving a dome.
        // The rim, from 52 to 62, hides the straight cut edge.
        var shell = new Cut(new Oval(V(50, 54), V(44, 36)), RoundBox.At(0, 58, 100, 50, 0));
        var rim = RoundBox.At(6, 52, 88, 10, 5);
        var head = new Disc(V(50, 70), 18);
        var feetL = new Oval(V(22, 68), V(9, 7));
        var feetR = new Oval(V(78, 68), V(9, 7));
        var skin = Shade(Lit(Palette.Lime, bright), 52, 90);
        p.Figure(Ink, Outline, (feetL, skin), (feetR, skin), (shell, Shade(shellColor, 18, 58)), (rim, Shade(Palette.Sand, 52, 62)), (head, skin));
        p.Fill(new Within(Poly.Of(38, 26, 62, 26, 70, 40, 62, 54, 38, 54, 30, 40), shell), Palette.Darken(shellColor, 0.2f));
        p.Fill(new Within(Poly.Of(42, 30, 58, 30, 64, 40, 58, 50, 42, 50, 36, 40), shell), Palette.Lighten(shellColor, 0.15f));
        // Face would place its eyes at 38 and 62, too wide for this head, which spans only x 32 to
        // 68, so the eyes are placed directly and there are no cheeks.
        Eye(p, V(43, 68));
        Eye(p, V(57, 68));
        p.Fill(new Stroke(V(46, 80), V(54, 80), 2f), Ink);
    }

    private static void IceFox(Painter p, float bright)
    {
        var fur = Lit(Palette.Sky, bright);
        var earL = Poly.Of(20, 50, 22, 10, 44, 34);
        var earR = Poly.Of(80, 50, 78, 10, 56, 34);
        var head = new Oval(V(50, 58), V(32, 28));
        var snout = Poly.Of(36, 66, 64, 66, 50, 86);
        p.Figure(Ink, Outline, (earL, Shade(fur, 10, 50)), (earR, Shade(fur, 10, 50)), (head, Shade(fur, 30, 86)), (snout, Shade(Palette.White, 66, 86)));
        p.Fill(Poly.Of(26, 44, 27, 22, 38, 36), Palette.Ice);
        p.Fill(Poly.Of(74, 44, 73, 22, 62, 36), Palette.Ice);
        // Clipped because the cheek patches reach x 18 and 82, beyond the head's sides at that
        // height.
        p.Fill(new Within(new Oval(V(30, 70), V(12, 8)), head), Palette.White);
        p.Fill(new Within(new Oval(V(70, 70), V(12, 8)), head), Palette.White);
        Face(p, 54);
        p.Fill(new Disc(V(50, 82), 3.5f), Ink);
        Sparkle(p, V(82, 80), 7, Palette.White);
    }

    private static void GoldLion(Painter p, float bright)
    {
        var mane = Poly.Star(V(50, 54), 46, 36, 12);
        // The mane's notches lie 36 from its centre, and the head has radius 27 with its centre 2
        // lower, so at least 7 units of mane show all round.
        var head = new Disc(V(50, 56), 27);
        var muzzle = new Oval(V(50, 70), V(14, 10));
        p.Figure(Ink, Outline, (mane, Shade(Lit(Palette.Orange, bright), 8, 100)), (head, Shade(Lit(Palette.Gold, bright), 30, 84)), (muzzle, Shade(Palette.Cream, 60, 80)));
        p.Fill(new Disc(V(30, 34), 6), Lit(Palette.Gold, bright), Outline);
        p.Fill(new Disc(V(70, 34), 6), Lit(Palette.Gold, bright), Outline);
        Face(p, 52);
        p.Fill(Poly.Of(45, 64, 55, 64, 50, 70), Ink);
        p.Fill(new Stroke(V(50, 70), V(50, 75), 2f), Ink);
        Gloss(p, head, V(42, 38), V(9, 4), -15f, 0.4f);
    }

    private static void Doctor(Painter p)
    {
        var coat = Poly.Of(14, 100, 22, 78, 50, 72, 78, 78, 86, 100);
        var head = new Oval(V(50, 46), V(28, 34));
        var hairL = new Oval(V(22, 50), V(8, 12));
        var hairR = new Oval(V(78, 50), V(8, 12));
        // The light is centred up and to the left of the face. Points 44 or more away, such as the
        // chin at (50, 80), get plain sand because the brush clamps there.
        p.Figure(Ink, Outline, (coat, Shade(Palette.White, 72, 100)), (hairL, Palette.LightGrey), (hairR, Palette.LightGrey), (head, Brush.Radial(V(42, 34), 44, Palette.Lighten(Palette.Cream, 0.5f), Palette.Sand)));
        p.Fill(Poly.Of(46, 76, 54, 76, 56, 96, 50, 100, 44, 96), Palette.Red);
        p.Fill(new Ring(new Disc(V(39, 46), 9), 3), Ink);
        p.Fill(new Ring(new Disc(V(61, 46), 9), 3), Ink);
        // The bridge joins the lens rims exactly: 39 + 9 = 48 and 61 - 9 = 52.
        p.Fill(new Stroke(V(48, 46), V(52, 46), 3), Ink);
        p.Fill(new Disc(V(39, 47), 3.5f), Ink);
        p.Fill(new Disc(V(61, 47), 3.5f), Ink);
        p.Fill(new Oval(V(42, 64), V(9, 4), 10f), Palette.White, 1.5f);
        p.Fill(new Oval(V(58, 64), V(9, 4), -10f), Palette.White, 1.5f);
        p.Fill(new Oval(V(42, 64), V(9, 4), 10f), Palette.OffWhite);
        p.Fill(new Oval(V(58, 64), V(9, 4), -10f), Palette.OffWhite);
        Gloss(p, head, V(40, 24), V(10, 6), -20f, 0.5f);
    }
}
