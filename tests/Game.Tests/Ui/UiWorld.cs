using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>A fresh context on a 1080 x 1920 screen (canvas scale 1) with a headless host and small interface builders.</summary>
internal sealed class UiWorld : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "hatchling-ui-" + Guid.NewGuid().ToString("N"));

    public UiWorld()
    {
        Context = new EngineContext(new EngineOptions { DataDirectory = directory, ScreenWidth = 1080, ScreenHeight = 1920 });
        Context.Logger.ClearSinks();
        Host = new HeadlessHost(Context);
        Root = Engine.Canvas.Create(Context, "UI").Node;
    }

    public EngineContext Context { get; }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    /// <summary>The screen point of a canvas position (the canvas centre is the screen centre).</summary>
    public static Vector2 Screen(Vector2 anchored) => new(540f + anchored.X, 960f + anchored.Y);

    public T Add<T>(string name, Vector2 anchoredPosition, Vector2 size, Node? parent = null)
        where T : Component, new()
    {
        var rect = RectTransform.Create(parent ?? Root, name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect.Node.AddComponent<T>();
    }

    public void Press(Vector2 anchored)
    {
        Host.PressAt(Screen(anchored));
        Host.Step();
    }

    public void Release()
    {
        Host.Release();
        Host.Step();
    }

    public void Dispose()
    {
        Context.Release();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, true);
        }
    }
}
