/*
 * Feeds the frame's particles and trails through raylib's immediate-mode batch. Draw flushes what
 * is already batched, swaps in the camera's matrices with its own depth and culling state, sends
 * one quad per visible particle and trail segment, then flushes again before it restores the
 * matrices. DrawParticle and DrawTrail work out the corners in world space and pass their colours
 * through Fogged. The soft dot texture is made at the first Draw that has something to show and is
 * kept until Dispose.
 */
using System.Numerics;
using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Draws the live particles as camera-facing soft quads and the trails as camera-facing ribbons, all in
/// raylib's one vertex batch (it flushes itself when full), blended over the scene with depth test but
/// no depth writes, fogged like the surfaces.
/// </summary>
internal sealed class EffectRenderer : IDisposable
{
    private const int Quads = 0x0007;

    private Texture2D softDot;

    /// <summary>Particles drawn last frame.</summary>
    public int ParticlesDrawn { get; private set; }

    public void Draw(EngineContext context, Camera camera)
    {
        ParticlesDrawn = 0;
        var effects = context.Effects;
        if (effects.ParticleCount == 0 && effects.Trails.Count == 0)
        {
            return;
        }

        // Id 0 means not loaded, so the texture is made once, and again if Draw follows Dispose.
        // The dot is white out to its edge and only its alpha fades, so the vertex colour alone
        // sets the tint.
        if (softDot.Id == 0)
        {
            var image = Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, new Color(255, 255, 255, 0));
            softDot = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
        }

        // Batched vertices are drawn with the matrices current at the flush, so earlier ones must
        // go out before the swap below.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        // raylib matrices are the transposes of System.Numerics' row-vector ones.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        // Without depth writes, overlapping translucent quads do not cut holes in each other; the
        // depth test still hides them behind the scene.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        var eye = camera.Node.Position;
        var right = camera.Node.Right;
        var up = camera.Node.Up;
        var settings = context.RenderSettings;

        Rlgl.SetTexture(softDot.Id);
        Rlgl.Begin(Quads);
        var systems = effects.ParticleSystems;
        for (var s = 0; s < systems.Count; s++)
        {
            foreach (ref readonly var particle in systems[s].Particles)
            {
                DrawParticle(particle, eye, right, up, settings);
            }

            ParticlesDrawn += systems[s].ParticleCount;
        }

        Rlgl.End();

        // Raylib's default texture is plain white, so a trail's look comes from its vertex colours
        // alone.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        var trails = effects.Trails;
        for (var t = 0; t < trails.Count; t++)
        {
            DrawTrail(trails[t].Points, eye, settings);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // This flush must come before the restore, or the quads still waiting would be drawn with
        // the old matrices.
        Rlgl.DrawRenderBatchActive();

        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (softDot.Id != 0)
        {
            Raylib.UnloadTexture(softDot);
            softDot = default;
        }
    }

    private static void DrawParticle(in Particle particle, Vector3 eye, Vector3 right, Vector3 up, RenderSettings settings)
    {
        var half = particle.Size * 0.5f;
        if (half <= 0f || particle.Color.W <= 0f)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
        // The camera's axes, turned and scaled to half the size: at 0 degrees r points right and u
        // up; at 90 degrees r points up and u left.
        var r = ((cos * right) + (sin * up)) * half;
        var u = ((cos * up) - (sin * right)) * half;
        var p = particle.Position;
        Rlgl.CheckRenderBatchLimit(4);
        SetColor(Fogged(particle.Color, Vector3.Distance(eye, p), settings));
        Vertex(p - r - u, 0f, 1f);
        Vertex(p + r - u, 1f, 1f);
        Vertex(p + r + u, 1f, 0f);
        Vertex(p - r + u, 0f, 0f);
    }

    private static void DrawTrail(ReadOnlySpan<TrailPoint> points, Vector3 eye, RenderSettings settings)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            // At right angles to both the segment and the line to the eye, so the ribbon shows the
            // viewer its flat side. It is near zero when the two points coincide or the segment
            // points at the eye, and normalising that would give no usable direction.
            var side = Vector3.Cross(b.Position - a.Position, eye - a.Position);
            if (side.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Half a unit long, so a width of 2 puts the edges 1 unit either side of the point.
            side = Vector3.Normalize(side) * 0.5f;
            Rlgl.CheckRenderBatchLimit(4);
            var colorA = Fogged(a.Color, Vector3.Distance(eye, a.Position), settings);
            var colorB = Fogged(b.Color, Vector3.Distance(eye, b.Position), settings);
            // The batch gives each vertex the colour current when it is sent, hence the order a,
            // b, b, a: the colour blends along the segment.
            SetColor(colorA);
            Vertex(a.Position - (side * a.Width), 0f, 0f);
            SetColor(colorB);
            Vertex(b.Position - (side * b.Width), 1f, 0f);
            Vertex(b.Position + (side * b.Width), 1f, 1f);
            SetColor(colorA);
            Vertex(a.Position + (side * a.Width), 0f, 1f);
        }
    }

    private static Vector4 Fogged(Vector4 color, float distance, RenderSettings settings)
    {
        // Visibility 0.25 gives a quarter of the colour and three quarters of the fog. Alpha is
        // kept, so fog tints a particle without making it more solid.
        var visibility = settings.Visibility(distance);
        if (visibility >= 1f)
        {
            return color;
        }

        var fog = settings.FogColor;
        return new Vector4(Vector3.Lerp(new Vector3(fog.X, fog.Y, fog.Z), new Vector3(color.X, color.Y, color.Z), visibility), color.W);
    }

    private static void SetColor(Vector4 c) => Rlgl.Color4f(c.X, c.Y, c.Z, c.W);

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
