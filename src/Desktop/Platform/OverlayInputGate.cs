using System.Numerics;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// What of the window's pointer and keys the game may see while the platform side's overlays are up.
/// A press or a key that began on an overlay (or while a dialog was open) stays the overlay's until it is
/// let go, so closing a dialog with a click or Enter does not also press whatever lies under it.
/// The host filters each reported state through it, once per frame, before the engine frame runs.
/// </summary>
public sealed class OverlayInputGate
{
    private readonly PlatformOverlayLayer overlay;
    private readonly WindowedPlatformBridge bridge;
    private readonly HashSet<KeyboardKey> takenKeys = new();
    private bool pointerWasDown;
    private bool pointerTaken;

    internal OverlayInputGate(PlatformOverlayLayer overlay, WindowedPlatformBridge bridge)
    {
        this.overlay = overlay;
        this.bridge = bridge;
    }

    /// <summary>True while a platform dialog holds every input.</summary>
    public bool IsModal => bridge.IsModal;

    /// <summary>The pointer state the game sees; point is in canvas pixels from the top-left.</summary>
    public bool PointerDown(bool down, Vector2 point, int screenWidth, int screenHeight)
    {
        if (down && !pointerWasDown)
        {
            pointerTaken = overlay.CapturesPointer(point, screenWidth, screenHeight);
        }

        pointerWasDown = down;
        if (!down)
        {
            pointerTaken = false;
        }

        return down && !pointerTaken && !bridge.IsModal;
    }

    /// <summary>The key state the game sees.</summary>
    public bool KeyDown(KeyboardKey key, bool down)
    {
        if (!down)
        {
            takenKeys.Remove(key);
            return false;
        }

        if (bridge.IsModal)
        {
            takenKeys.Add(key);
        }

        return !takenKeys.Contains(key);
    }
}
