using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Engine.Tests;

/// <summary>A <see cref="TestEngine"/> on a virtual screen of the given size, plus small UI builders.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly TestEngine engine;

    public UiFixture(int screenWidth = 1080, int screenHeight = 1920) => engine = new TestEngine(screenWidth: screenWidth, screenHeight: screenHeight);

    public EngineContext Context => engine.Context;

    public HeadlessHost Host => engine.Host;

    public Canvas NewCanvas(string name = "Canvas", int sortOrder = 0) => Canvas.Create(Context, name, sortOrder);

    /// <summary>A centred-anchor image of the given size at the anchored position.</summary>
    public static Image NewImage(Node parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = RectTransform.Create(parent, name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect.Node.AddComponent<Image>();
    }

    public static T NewControl<T>(Node parent, string name, Vector2 anchoredPosition, Vector2 size)
        where T : Component, new() =>
        NewImage(parent, name, anchoredPosition, size).Node.AddComponent<T>();

    /// <summary>Screen point of the centre of a canvas-space position on a 1080 x 1920 screen at scale 1.</summary>
    public static Vector2 Screen(float x, float y) => new(540f + x, 960f + y);

    public void Press(Vector2 point)
    {
        Host.PressAt(point);
        Host.Step();
    }

    public void MoveTo(Vector2 point)
    {
        Host.MoveTo(point);
        Host.Step();
    }

    public void Release()
    {
        Host.Release();
        Host.Step();
    }

    public void Dispose() => engine.Dispose();
}
