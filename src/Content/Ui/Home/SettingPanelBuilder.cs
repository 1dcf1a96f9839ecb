using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The settings card: four rows of on/off switches (music, sound, vibration, joystick), each a pair of radio
/// toggles in one group, and a volume slider under the music and the sound rows; the close cross at the corner.
/// </summary>
internal static class SettingPanelBuilder
{
    private const float RowStart = 330f;
    private const float RowStep = 150f;
    private const float SliderRowHeight = 90f;

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(SettingPanel));
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        var panel = root.Node.AddComponent<SettingPanel>();
        UiKit.Card(body, "Card", new Vector2(0f, 110f), new Vector2(900f, 1000f));
        UiKit.Banner(body, "Title", "设置", new Vector2(0f, 610f), 520f);
        var content = UiKit.Rect(body, "Content", new Vector2(0f, 0f), new Vector2(860f, 1100f)).Node;
        panel.goContent = content;

        var y = RowStart;
        (panel.musicOpenToggle, panel.musicCloseToggle) = SwitchRow(content, "Music", "音乐", y);
        y -= SliderRowHeight;
        panel.musicVolumeSlider = VolumeRow(content, "MusicVolume", y);
        y -= RowStep;
        (panel.soundOpenToggle, panel.soundCloseToggle) = SwitchRow(content, "Sound", "音效", y);
        y -= SliderRowHeight;
        panel.soundVolumeSlider = VolumeRow(content, "SoundVolume", y);
        y -= RowStep;
        (panel.shakeOpenToggle, panel.shakeCloseToggle) = SwitchRow(content, "Shake", "震动", y);
        y -= RowStep;
        (panel.joyStickOpenToggle, panel.joyStickCloseToggle) = SwitchRow(content, "JoyStick", "摇杆", y);

        var close = UiKit.IconButton(body, "CloseBtn", UiSprites.Close, new Vector2(400f, 560f), 110f);
        InterruptPanelTemplates.Wire(close, panel.CloseBtnOnClick);
        return root.Node;
    }

    private static (Toggle Open, Toggle Close) SwitchRow(Node parent, string name, string caption, float y)
    {
        var row = UiKit.Rect(parent, name + "Row", new Vector2(0f, y), new Vector2(800f, 130f)).Node;
        UiKit.Inset(row, "Bg", Vector2.Zero, new Vector2(800f, 124f));
        UiKit.Label(row, "Caption", caption, 60, new Vector2(-250f, 0f), new Vector2(260f, 100f), UiPalette.Ink);
        var group = row.AddComponent<ToggleGroup>();
        var open = Choice(row, name + "OpenToggle", "开", new Vector2(90f, 0f), UiPalette.Rgb(96, 204, 72), group);
        var shut = Choice(row, name + "CloseToggle", "关", new Vector2(280f, 0f), UiPalette.Rgb(240, 84, 76), group);
        return (open, shut);
    }

    /// <summary>One radio toggle: a grey pill that lights up in its colour while on.</summary>
    private static Toggle Choice(Node parent, string name, string caption, Vector2 position, Vector4 onColor, ToggleGroup group)
    {
        var size = new Vector2(170f, 96f);
        var back = UiKit.Pill(parent, name, position, size, UiPalette.Rgb(200, 190, 176));
        back.RaycastTarget = true;
        var lit = UiKit.Pill(back.Node, "Checkmark", Vector2.Zero, size, onColor);
        UiKit.Label(back.Node, "Text", caption, 52, new Vector2(0f, 2f), size, UiPalette.White, outline: true);
        var toggle = back.Node.AddComponent<Toggle>();
        toggle.Graphic = lit;
        toggle.Group = group;
        return toggle;
    }

    private static Slider VolumeRow(Node parent, string name, float y)
    {
        var row = UiKit.Rect(parent, name + "Row", new Vector2(0f, y), new Vector2(800f, 80f)).Node;
        UiKit.Label(row, "Caption", "音量", 40, new Vector2(-300f, 0f), new Vector2(160f, 60f), UiPalette.SoftInk);
        var slider = UiKit.ProgressBar(row, name + "Slider", new Vector2(90f, 0f), new Vector2(560f, 54f), UiPalette.BarFill);
        slider.MaxValue = SettingPanel.OnVolume;
        var hit = slider.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(parent.Context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);
        slider.Node.AddComponent<SliderInput>();
        return slider;
    }
}
