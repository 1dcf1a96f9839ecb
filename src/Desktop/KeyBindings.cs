using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Which physical keys report which of the engine's keys: the player's bindings for the move, skill and pause
/// actions (from the desktop settings, by raylib key name), then the fixed keys: the arrows (moving and the panels'
/// focus), Escape (back), Enter (press), Tab (next button), F11 (full screen). A stored name raylib does not know
/// falls back to the action's default with a warning.
/// </summary>
internal sealed class KeyBindings
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] FixedKeys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F11, Key.F11),
    ];

    private static readonly Dictionary<int, string> Names = Enum.GetValues<KeyboardKey>()
        .Where(static k => k != KeyboardKey.Null)
        .GroupBy(static k => (int)k)
        .ToDictionary(static g => g.Key, static g => g.First().ToString());

    private readonly (KeyboardKey Raylib, Key Engine)[] table;

    private KeyBindings((KeyboardKey, Key)[] table) => this.table = table;

    /// <summary>Every (physical key, engine key) pair, the bound actions first.</summary>
    public IReadOnlyList<(KeyboardKey Raylib, Key Engine)> Table => table;

    /// <summary>The keys the player may not bind: they keep their fixed meaning.</summary>
    public static bool IsReserved(KeyboardKey key) => DesktopSettingData.IsReservedKey(key.ToString());

    /// <summary>The raylib name of a key code, or null for a code raylib does not name.</summary>
    public static string? NameOf(int keyCode) => Names.GetValueOrDefault(keyCode);

    public static KeyBindings From(DesktopSettingData settings)
    {
        var list = new List<(KeyboardKey, Key)>();
        foreach (var action in Enum.GetValues<KeyAction>())
        {
            var name = settings.GetKey(action);
            if (!Enum.TryParse<KeyboardKey>(name, ignoreCase: false, out var key) || key == KeyboardKey.Null || IsReserved(key) || int.TryParse(name, out _))
            {
                var fallback = DesktopSettingData.DefaultKey(action);
                Log.Warning($"Key binding {action} = '{name}' is not a key that can be bound; using {fallback}.");
                key = Enum.Parse<KeyboardKey>(fallback);
            }

            list.Add((key, EngineKey(action)));
        }

        list.AddRange(FixedKeys);
        return new KeyBindings(list.ToArray());
    }

    /// <summary>The engine key an action is reported as.</summary>
    public static Key EngineKey(KeyAction action) => action switch
    {
        KeyAction.MoveUp => Key.W,
        KeyAction.MoveDown => Key.S,
        KeyAction.MoveLeft => Key.A,
        KeyAction.MoveRight => Key.D,
        KeyAction.Skill => Key.Space,
        KeyAction.Pause => Key.P,
        _ => Key.None,
    };
}
