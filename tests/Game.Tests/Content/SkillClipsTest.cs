/*
 * Looks up the preview clip of each row of the skill table and paints its first and last moment
 * onto a canvas that only counts calls. The home panel templates are registered in the
 * constructor, because the clips are loaded by path from the resources of that same context. One
 * counting canvas serves both paints of a skill, so the count judged at the end is their sum.
 */
using System.Numerics;
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Content;

/// <summary>The skill page's preview clips: one for every video name of the skill table, each painting its frames.</summary>
public sealed class SkillClipsTest : IDisposable
{
    private readonly TestGame world = new TestGame();

    public SkillClipsTest() => HomePanelTemplates.Register(world.Context);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_skill_has_a_clip_that_paints_its_start_and_end()
    {
        foreach (var id in SkillData.Instance.GetIDList())
        {
            var name = SkillData.Instance.GetVideoName(id);
            var clip = world.Context.Resources.Load<VideoClip>(SkillPage.VideoPath + name);
            Assert.True(clip != null, "no clip for skill " + id + " (" + name + ")");
            var canvas = new CountingCanvas();
            clip.Paint(canvas, 0f);
            clip.Paint(canvas, clip.Length);
            // Clear counts as well, so a clear and one shape at both ends just pass: 2 + 2 = 4.
            Assert.True(canvas.Shapes >= 4, "skill " + id + " paints " + canvas.Shapes + " shapes");
        }
    }

    private sealed class CountingCanvas : IVideoCanvas
    {
        public int Shapes { get; private set; }

        public void Clear(Vector4 color) => Shapes++;

        public void FillRect(Vector2 min, Vector2 max, Vector4 color) => Shapes++;

        public void FillCircle(Vector2 center, float radius, Vector4 color) => Shapes++;
    }
}
