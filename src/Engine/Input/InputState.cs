using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// The pointer (mouse or one touch) and the keys, as the platform reports them each frame.
/// Positions are screen points with the origin at the bottom-left, y up.
/// A press held when the window loses focus or the pointer leaves it ends as a release.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private bool nextDown;
    private Vector2 nextPosition;
    private bool forcedRelease;
    private bool lostPending;
    private string? nextPressedKeyName;

    /// <summary>Screen size in pixels (window or virtual headless screen).</summary>
    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    /// <summary>Lower edge of the screen's safe area in pixels as the device reports it; 0 where the whole screen is safe.</summary>
    public float SafeAreaMinY { get; set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>True with <see cref="PointerReleased"/> when the release came from a lost focus or pointer, not a lift.</summary>
    public bool PointerCancelled { get; private set; }

    /// <summary>Stick deflections shorter than this count as centred (worn sticks rest a little off centre).</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>A gamepad's left stick (y up, length at most 1); zero when none is connected.</summary>
    public Vector2 GamepadStick { get; private set; }

    /// <summary>The gamepad's hold button (the skill's charge) is down.</summary>
    public bool GamepadHold { get; private set; }

    /// <summary>
    /// True while the panels own the keys and the gamepad (a panel is being worked with them): the joystick then
    /// ignores them. The game sets it; the pointer is never captured this way.
    /// </summary>
    public bool DevicesCaptured { get; set; }

    /// <summary>The platform's name of a key that went down this frame (for binding keys), or null.</summary>
    public string? PressedKeyName { get; private set; }

    /// <summary>
    /// The second finger the keys and the gamepad make together: the stick when it is out of its dead zone, else the
    /// move keys. At most length 1, y up.
    /// </summary>
    public Vector2 DeviceAxis => GamepadStick.LengthSquared() > StickDeadZone * StickDeadZone ? GamepadStick : MoveKeysAxis;

    /// <summary>The keys or the gamepad hold the second finger down: moving, or the skill key or hold button down.</summary>
    public bool DeviceHeld => DeviceAxis != Vector2.Zero || GamepadHold || IsKeyDown(Key.Space);

    /// <summary>The platform reports the pointer as it is now; applied at the next frame's input phase.</summary>
    public void ReportPointer(bool down, Vector2 position)
    {
        nextDown = down;
        nextPosition = position;
        if (!down)
        {
            forcedRelease = false;
        }
    }

    /// <summary>The window lost focus or the pointer left it: a held press ends as a release.</summary>
    public void ReportPointerLost()
    {
        nextDown = false;
        forcedRelease = true;
        lostPending = true;
    }

    /// <summary>The gamepad as it is now; a pad unplugged is reported as centred and let go.</summary>
    public void ReportGamepad(Vector2 stick, bool hold)
    {
        GamepadStick = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        GamepadHold = hold;
    }

    /// <summary>The name of a key that went down, kept for the next frame.</summary>
    public void ReportPressedKeyName(string name) => nextPressedKeyName = name;

    /// <summary>
    /// The window lost focus: everything held ends as a release (the pointer as a lost press, the keys and the
    /// gamepad let go), so nothing stays held while the player is elsewhere.
    /// </summary>
    public void ReportInputLost()
    {
        ReportPointerLost();
        Array.Clear(keysDown);
        GamepadStick = Vector2.Zero;
        GamepadHold = false;
        nextPressedKeyName = null;
    }

    public void ReportKey(Key key, bool down)
    {
        if (down && !keysDown[(int)key])
        {
            keysPressed[(int)key] = true;
        }

        keysDown[(int)key] = down;
    }

    public bool IsKeyDown(Key key) => keysDown[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool WasKeyPressed(Key key) => keysPressed[(int)key];

    /// <summary>The direction WASD and the arrow keys point (y up on the screen), at most length 1; zero when none is held.</summary>
    public Vector2 MoveKeysAxis
    {
        get
        {
            var x = Held(Key.D, Key.Right) - Held(Key.A, Key.Left);
            var y = Held(Key.W, Key.Up) - Held(Key.S, Key.Down);
            var axis = new Vector2(x, y);
            return x != 0f && y != 0f ? Vector2.Normalize(axis) : axis;
        }
    }

    /// <summary>Applies the reported state: edges are true for exactly one frame.</summary>
    internal void BeginFrame()
    {
        // While a lost press is pending, the platform still reporting "down" must not restart it.
        var down = nextDown && !forcedRelease;
        PointerPressed = down && !PointerHeld;
        PointerReleased = !down && PointerHeld;
        PointerCancelled = PointerReleased && lostPending;
        lostPending = false;
        PointerHeld = down;
        PointerDelta = nextPosition - PointerPosition;
        PointerPosition = nextPosition;
        PressedKeyName = nextPressedKeyName;
        nextPressedKeyName = null;
    }

    internal void EndFrame() => Array.Clear(keysPressed);

    private float Held(Key key, Key other) => IsKeyDown(key) || IsKeyDown(other) ? 1f : 0f;
}
