using System.Numerics;
using static Hatchling.Content.Toy;

namespace Hatchling.Content;

/// <summary>
/// The unlock panel's title plates: a ribbon with the emblem of what was unlocked (a hatchling, a skill badge,
/// a weapon, a paw) in a round medal at its centre. The title words themselves are the panel's text.
/// </summary>
internal static class TitleSprites
{
    private const float Units = 480f / 1.4f;

    public static void Add(List<SpriteJob> jobs)
    {
        jobs.Add(Title(UiSprites.TitleSkin, Palette.Rgb(0x4FB85A), p => CreatureIcons.Dino(p, HeroLooks.All[0])));
        jobs.Add(Title(UiSprites.TitleSkill, Palette.Rgb(0x3F7BF5), p => SkillIcons.Draw(p, 1)));
        jobs.Add(Title(UiSprites.TitleWeapon, Palette.Rgb(0xF05A3F), p => WeaponIcons.Draw(p, 1, V((Units * 0.5f) - 50f, 20f))));
        jobs.Add(Title(UiSprites.TitlePet, Palette.Rgb(0xB060E8), Paw));
    }

    private static SpriteJob Title(string name, Vector4 color, Action<Painter> emblem) =>
        new(name, 480, 140, 1.4f, p =>
        {
            InterfaceSprites.Ribbon(p, Units, 100f, color);
            var medal = new Disc(V(Units * 0.5f, 50), 48);
            p.Outlined(medal, Shade(Palette.Gold, 2, 98), Ink, Outline);
            p.Fill(new Disc(V(Units * 0.5f, 50), 40), Palette.Cream);
            p.Origin = V((Units * 0.5f) - 50f, 0f);
            emblem(p);
            p.Origin = Vector2.Zero;
        });

    private static void Paw(Painter p)
    {
        var brown = Shade(Palette.Rgb(0xB0703A), 20, 84);
        p.Figure(Ink, Outline,
            (new Oval(V(50, 64), V(18, 15)), brown),
            (new Oval(V(28, 46), V(7, 9), -20f), brown),
            (new Oval(V(42, 34), V(7, 9), -8f), brown),
            (new Oval(V(58, 34), V(7, 9), 8f), brown),
            (new Oval(V(72, 46), V(7, 9), 20f), brown));
    }
}
