/*
 * Registers one procedurally painted preview clip per entry in Colours, keyed by the entry's index
 * plus one. Registration paints nothing: each clip calls Paint with a time when a frame is wanted.
 * Paint derives the whole picture from that time and keeps no state, so frames can be painted in
 * any order.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The skill page's preview clips ("Video/skill_N"): a charge circle growing on the ground in the skill's colour
/// and bursting into rings, 1.5 s each, painted frame by frame.
/// </summary>
internal static class SkillClips
{
    private const float Length = 1.5f;
    private static readonly Vector4 Ground = UiPalette.Rgb(70, 110, 170);
    private static readonly Vector4[] Colours =
    [
        UiPalette.Rgb(255, 220, 90),
        UiPalette.Rgb(150, 230, 255),
        UiPalette.Rgb(190, 255, 200),
        UiPalette.Rgb(200, 160, 110),
        UiPalette.Rgb(255, 130, 60),
        UiPalette.Rgb(255, 70, 50),
    ];

    public static void Register(EngineContext context)
    {
        for (var i = 0; i < Colours.Length; i++)
        {
            var name = "skill_" + (i + 1);
            // Declared inside the loop so each lambda captures its own colour; a captured i would
            // be read after the loop had moved on.
            var colour = Colours[i];
            var clip = new VideoClip(name, Length, (canvas, t) => Paint(canvas, t, colour));
            context.Resources.Register("Video/" + name, () => clip);
        }
    }

    private static void Paint(IVideoCanvas canvas, float time, Vector4 colour)
    {
        canvas.Clear(Ground);
        var centre = new Vector2(0.5f, 0.45f);
        // Grows over the first 0.9 s (60% of 1.5 s), then holds at 1: at 0.45 s charge is 0.5 and
        // the radius 0.19.
        var charge = Math.Clamp(time / (Length * 0.6f), 0f, 1f);
        canvas.FillCircle(centre, 0.08f + (0.22f * charge), colour with { W = 0.45f });
        if (charge < 1f)
        {
            return;
        }

        var burst = (time - (Length * 0.6f)) / (Length * 0.4f);
        for (var ring = 0; ring < 3; ring++)
        {
            // Radii start at 0.1, 0.17 and 0.24, and each grows by 0.35 as burst runs from 0 to 1.
            var r = 0.1f + ((burst + (ring * 0.2f)) * 0.35f);
            canvas.FillCircle(centre, r, colour with { W = Math.Max(0f, 0.6f - (burst * 0.5f)) });
        }
    }
}
