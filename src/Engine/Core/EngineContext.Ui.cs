namespace Hatchling.Engine;

public sealed partial class EngineContext
{
    private UiSystem? ui;

    /// <summary>Canvases, hit testing, UI pointer events, the joysticks and the text measurer.</summary>
    public UiSystem Ui => ui ??= new UiSystem(this);

    partial void ProcessInput() => ui?.ProcessInput();
}
