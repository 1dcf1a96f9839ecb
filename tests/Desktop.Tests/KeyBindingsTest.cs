/*
 * Checks how KeyBindings builds its table of physical key and game key pairs from
 * DesktopSettingData. Each test changes the stored settings, replaces the engine context with a
 * new one on the same directory, and then reads the table. The context field always holds the
 * current one, so Dispose releases the right context before deleting the directory.
 */
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop.Tests;

/// <summary>The saved bindings become the physical keys the window reports.</summary>
public sealed class KeyBindingsTest : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "hatchling-keys-" + Guid.NewGuid().ToString("N"));
    private EngineContext context;

    public KeyBindingsTest() => context = NewContext();

    public void Dispose()
    {
        context.Release();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void A_binding_saved_in_one_run_is_the_key_reported_in_the_next()
    {
        DesktopSettingData.Instance.SetKey(KeyAction.MoveUp, nameof(KeyboardKey.I));
        DesktopSettingData.Instance.SetKey(KeyAction.Pause, nameof(KeyboardKey.Backspace));
        // Releasing the context and opening another on the same directory acts as a restart.
        context.Release();
        context = NewContext();

        var table = KeyBindings.From(DesktopSettingData.Instance).Table;
        Assert.Contains((KeyboardKey.I, Key.W), table);
        Assert.Contains((KeyboardKey.Backspace, Key.P), table);
        Assert.DoesNotContain((KeyboardKey.W, Key.W), table);
        Assert.Contains((KeyboardKey.Up, Key.Up), table);
        Assert.Contains((KeyboardKey.Space, Key.Space), table);
    }

    [Fact]
    public void A_stored_name_that_is_no_bindable_key_falls_back_to_the_default_with_a_warning()
    {
        Directory.CreateDirectory(directory);
        // Three kinds of bad value: an unknown name, a real key that may not be bound, and a
        // number, 65, which is the enum value of A but not a name. The file must exist before the
        // new context is made.
        File.WriteAllText(Path.Combine(directory, "DesktopSettingData"), "{\"Keys\":{\"MoveLeft\":\"Banana\",\"Skill\":\"Escape\",\"Pause\":\"65\"}}");
        context.Release();
        context = NewContext();

        var table = KeyBindings.From(DesktopSettingData.Instance).Table;
        Assert.Contains((KeyboardKey.A, Key.A), table);
        Assert.Contains((KeyboardKey.Space, Key.Space), table);
        Assert.Contains((KeyboardKey.P, Key.P), table);
        Assert.True(context.Logger.Contains(LogLevel.Warning, "Banana"));
        Assert.Equal("LeftShift", KeyBindings.NameOf((int)KeyboardKey.LeftShift));
    }

    private EngineContext NewContext() => new(new EngineOptions { DataDirectory = directory, Clock = new ManualClock(new DateTime(2026, 12, 24)) });
}
