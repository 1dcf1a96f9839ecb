using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>A <see cref="TestGame"/> on a 1080 x 1920 screen (canvas scale 1) with a headless host and small interface builders.</summary>
internal sealed class UiDriver : IDisposable
{
    private readonly TestGame game = new(new() { ScreenWidth = 1080, ScreenHeight = 1920 });

    public UiDriver() => Root = Engine.Canvas.Create(Context, "UI").Node;

    public EngineContext Context => game.Context;

    public HeadlessHost Host => game.Host;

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

    public void Dispose() => game.Dispose();
}
