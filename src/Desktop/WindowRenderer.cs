using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// The frame's drawing in the window: into the canvas (a texture the size of the letterbox): clear to the main
/// camera's colour, the 3D pass, then the <see cref="IDrawLayer"/>s in the order they were added; then the canvas
/// onto the window between its bars, unstretched. Optionally saves the finished window as a PNG.
/// </summary>
public sealed class WindowRenderer : IFrameRenderer, IDisposable
{
    private SceneRenderer? scene;
    private EffectRenderer? effects;
    private readonly List<IDrawLayer> layers = new();
    private string? screenshotPath;
    private bool rendererFailed;
    private RenderTexture2D canvas;
    private bool hasCanvas;

    /// <summary>Where the canvas goes in the window; the host sets it before each frame.</summary>
    public Letterbox Viewport { get; set; } = Letterbox.Fit(RaylibHost.DefaultWidth, RaylibHost.DefaultHeight);

    public IReadOnlyList<IDrawLayer> Layers => layers;

    /// <summary>Instanced draw calls of the last 3D pass.</summary>
    public int DrawCalls => scene?.DrawCalls ?? 0;

    public int InstancesDrawn => scene?.InstancesDrawn ?? 0;

    /// <summary>Triangles of the last 3D pass.</summary>
    public long Triangles => scene?.Triangles ?? 0;

    /// <summary>Meshes and textures the 3D pass has sent to the GPU so far.</summary>
    public int Uploads => scene?.Uploads ?? 0;

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticlesDrawn => effects?.ParticlesDrawn ?? 0;

    public void AddLayer(IDrawLayer layer) => layers.Add(layer);

    public void RemoveLayer(IDrawLayer layer) => layers.Remove(layer);

    /// <summary>Saves the next rendered frame to this PNG path.</summary>
    public void CaptureNextFrame(string path) => screenshotPath = path;

    public void Render(EngineContext context)
    {
        var box = Viewport;
        EnsureCanvas(box.Width, box.Height);
        var camera = context.Rendering.MainCamera;
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(ToColor(camera?.ClearColor ?? new System.Numerics.Vector4(0f, 0f, 0f, 1f)));
        if (camera != null && EnsureRenderers())
        {
            scene!.Draw(context, camera);
            effects!.Draw(context, camera);
        }

        foreach (var layer in layers)
        {
            layer.Draw(context, box.Width, box.Height);
        }

        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        // Render textures are stored bottom-up: the negative source height turns the canvas the right way.
        var source = new Rectangle(0f, 0f, box.Width, -box.Height);
        Raylib.DrawTexturePro(canvas.Texture, source, new Rectangle(box.X, box.Y, box.Width, box.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
        if (screenshotPath != null)
        {
            SaveScreen(screenshotPath);
            screenshotPath = null;
        }

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (hasCanvas)
        {
            Raylib.UnloadRenderTexture(canvas);
            hasCanvas = false;
        }

        scene?.Dispose();
        scene = null;
        effects?.Dispose();
        effects = null;
    }

    // The bars beside the canvas: a deep plum that frames the bright game without competing with it.
    private static readonly Color BarColor = new(28, 22, 34, 255);

    /// <summary>Makes the canvas texture at the letterbox's size, anew only when that size changed.</summary>
    private void EnsureCanvas(int width, int height)
    {
        if (hasCanvas && canvas.Texture.Width == width && canvas.Texture.Height == height)
        {
            return;
        }

        if (hasCanvas)
        {
            Raylib.UnloadRenderTexture(canvas);
        }

        canvas = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Point);
        hasCanvas = true;
    }

    /// <summary>Makes the 3D renderers on first use (their shader needs the window's GL context).</summary>
    private bool EnsureRenderers()
    {
        if (scene != null || rendererFailed)
        {
            return scene != null;
        }

        try
        {
            scene = new SceneRenderer();
            effects = new EffectRenderer();
            return true;
        }
        catch (InvalidOperationException e)
        {
            // Without OpenGL 3.3 shaders there is no 3D; the layers still draw and the game still runs.
            rendererFailed = true;
            Log.Error($"The 3D renderer could not start: {e.Message}");
            return false;
        }
    }

    private static void SaveScreen(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Couldn't make the folder for the screenshot '{path}': {e.Message}");
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();

        // The screen's alpha is whatever the blending left (a veil leaves it below one); a viewer would show
        // the page through it, so the picture keeps only the colours the window shows.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        if (!Raylib.ExportImage(image, path))
        {
            Log.Error($"Couldn't save the screenshot to '{path}'.");
        }
        else
        {
            Log.Info($"Screenshot saved to '{path}'.");
        }

        Raylib.UnloadImage(image);
    }

    internal static Color ToColor(System.Numerics.Vector4 c) => new(
        (byte)Math.Clamp(c.X * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.Y * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.Z * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.W * 255f + 0.5f, 0f, 255f));
}
