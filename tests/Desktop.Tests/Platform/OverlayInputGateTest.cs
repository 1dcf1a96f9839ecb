/*
 * Checks which pointer and key presses the gate lets through to the game while an overlay is up.
 * The gate comes from a PlatformOverlayLayer built on the same bridge, so opening or cancelling a
 * dialog on the bridge changes what the gate answers. It remembers held presses between calls, so
 * the order of the calls within each test matters.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop.Tests;

public sealed class OverlayInputGateTest : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);
    private readonly EngineContext context;
    private readonly WindowedPlatformBridge bridge;
    private readonly OverlayInputGate gate;

    public OverlayInputGateTest()
    {
        context = new EngineContext(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-gate-" + Guid.NewGuid().ToString("N")) });
        context.Logger.ClearSinks();
        bridge = new WindowedPlatformBridge(context);
        gate = new PlatformOverlayLayer(bridge).InputGate;
    }

    public void Dispose() => context.Release();

    /// <summary>
    /// True means the game sees the pointer as down; the screen is 540 by 960, which puts Middle at
    /// its exact centre.
    /// </summary>
    private bool Pointer(bool down, Vector2 at) => gate.PointerDown(down, at, 540, 960);

    [Fact]
    public void A_click_that_closes_a_dialog_stays_the_dialogs_until_it_is_let_go()
    {
        bridge.Exit.Open();
        Assert.False(Pointer(true, Middle));

        bridge.Exit.Cancel();
        Assert.False(Pointer(true, Middle));
        Assert.False(Pointer(false, Middle));
        Assert.True(Pointer(true, Middle));
    }

    [Fact]
    public void A_key_that_answers_a_dialog_does_not_reach_the_game_after_it_closes()
    {
        Assert.True(gate.KeyDown(KeyboardKey.Escape, true));
        bridge.Exit.Open();
        // The key was already held and reaching the game when the dialog opened; from then on it
        // is withheld, and only a release frees it.
        Assert.False(gate.KeyDown(KeyboardKey.Escape, true));

        bridge.Exit.Cancel();
        Assert.False(gate.KeyDown(KeyboardKey.Escape, true));
        Assert.False(gate.KeyDown(KeyboardKey.Escape, false));
        Assert.True(gate.KeyDown(KeyboardKey.Escape, true));
        Assert.True(gate.KeyDown(KeyboardKey.W, true));
    }

    [Fact]
    public void An_interstitial_takes_only_the_presses_that_start_on_it()
    {
        bridge.Call(PlatformNames.CurrentActivity, "ADEvent", "CPAD", "HomeStart");

        Assert.False(Pointer(true, new Vector2(270, 50)));
        // The press began on the advertisement near the top, so dragging it to the middle does not
        // hand it to the game; a new press there does.
        Assert.False(Pointer(true, Middle));
        Assert.False(Pointer(false, Middle));
        Assert.True(Pointer(true, Middle));
    }
}
