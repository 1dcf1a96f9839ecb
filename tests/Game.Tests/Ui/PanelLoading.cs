using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The panel list loads one panel per step behind the loading screen, which takes every press until it is gone.</summary>
internal static class PanelLoading
{
    private const int MaxFrames = 300;

    /// <summary>Steps until the panel manager has loaded every panel and opened the first ones.</summary>
    public static void StepUntilLoaded(HeadlessHost host)
    {
        for (var i = 0; i < MaxFrames && UIManager.Instance?.IsLoadingFinished != true; i++)
        {
            host.Step();
        }

        Assert.True(UIManager.Instance?.IsLoadingFinished, "the panels did not finish loading");
    }
}
