using System.Drawing;
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Diagnostic frame-rate counter: the frames of each interval of real time over its length.
/// The host draws <see cref="FpsText"/> in <see cref="LabelRect"/> (screen points from the top-left)
/// while one is enabled; <see cref="Active"/> finds it without searching the scene.
/// </summary>
public sealed class ShowFPS : Component, IUpdate
{
    public float f_UpdateInterval = 0.5f;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    public Vector4 LabelColor { get; private set; }

    public int LabelFontSize { get; private set; }

    public RectangleF LabelRect { get; private set; }

    /// <summary>f_Fps with two decimals, rebuilt only when f_Fps changes.</summary>
    public string FpsText { get; private set; } = "0.00";

    /// <summary>The enabled counter of the current context, or null.</summary>
    public static ShowFPS? Active(EngineContext context) =>
        context.Singletons.TryGet<ShowFPS>(out var counter) && counter.IsActiveAndEnabled ? counter : null;

    protected override void OnEnable() => Context.Singletons.Set(this);

    protected override void OnDisable()
    {
        if (Context.Singletons.TryGet<ShowFPS>(out var counter) && counter == this)
        {
            Context.Singletons.Remove<ShowFPS>();
        }
    }

    protected override void Awake()
    {
        f_LastInterval = (float)Context.Time.RealtimeSinceStartup;
        i_Frames = 0;
        LabelColor = new Vector4(1f, 0f, 0f, 1f);
        LabelFontSize = 50;
        LabelRect = new RectangleF(0, 100, 200, 200);
    }

    public void Update()
    {
        i_Frames++;
        var now = (float)Context.Time.RealtimeSinceStartup;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            f_Fps = i_Frames / (now - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = now;
            FpsText = f_Fps.ToString("F2", CultureInfo.InvariantCulture);
        }
    }
}
