/*
 * Builds the settings panel from top to bottom and hands each control to SettingPanel, which owns
 * the values and the handlers. Build keeps a running y that drops after each row, and SwitchRow,
 * VolumeRow, KeyRows and FilesRow place their parts at the y they are given. No switch is turned
 * on and no slider value is set here; the layout leaves the current state to other code. Inserting
 * a row shifts everything below it, and the card is nearly full.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The settings card: rows of on/off switches (language, music, sound, vibration, joystick, then the desktop's full screen and
/// what a focus loss does), each a pair of radio toggles in one group, a volume slider under the music and the sound
/// rows; the key bindings as two rows of three buttons; where the files are and a button opening their folder; the
/// close cross at the corner.
/// </summary>
internal static class SettingPanelBuilder
{
    private const float RowStart = 700f;
    /// <summary>
    /// Switch rows are 100 high and 110 apart. Their backgrounds are 6 lower than the row, which
    /// leaves a visible gap of 16.
    /// </summary>
    private const float RowStep = 110f;
    /// <summary>
    /// The shorter step from a switch row to its volume slider keeps the two together as a pair.
    /// </summary>
    private const float SliderRowHeight = 80f;
    private const float RowHeight = 100f;

    private static readonly Vector4 Go = UiPalette.Rgb(96, 204, 72);

    /// <summary>
    /// The order fills the key grid row by row, three to a row: up, down, left, then right, skill,
    /// pause. A seventh entry would start a third row, outside the background that KeyRows draws.
    /// </summary>
    private static readonly (KeyAction Action, string Caption)[] KeyCaptions =
    [
        (KeyAction.MoveUp, "上"),
        (KeyAction.MoveDown, "下"),
        (KeyAction.MoveLeft, "左"),
        (KeyAction.MoveRight, "右"),
        (KeyAction.Skill, "技能"),
        (KeyAction.Pause, "暂停"),
    ];

    public static Node Build(EngineContext context)
    {
        var root = UiKit.PanelRoot(context, nameof(SettingPanel));
        // The dimmer hangs on the root rather than on the body, so it lies behind the card and is
        // not part of what pops in.
        UiKit.Dimmer(root.Node);
        var body = InterruptPanelTemplates.PopInBody(root);
        // Added before the rows because the listeners bind to this instance and the rows are
        // stored in its fields.
        var panel = root.Node.AddComponent<SettingPanel>();
        UiKit.Card(body, "Card", new Vector2(0f, 60f), new Vector2(960f, 1600f));
        UiKit.Banner(body, "Title", "设置", new Vector2(0f, 850f), 520f);
        var content = UiKit.Rect(body, "Content", new Vector2(0f, 0f), new Vector2(900f, 1700f)).Node;
        panel.goContent = content;

        // The running y goes from 700 for language through 590 and 510 for music and its slider,
        // 400 and 320 for sound, then in steps of 110 from 210 to -230 for the last five switches.
        // The keys start at -340 and the files at -560.
        var y = RowStart;
        (panel.languageChineseToggle, panel.languageEnglishToggle) = SwitchRow(content, "Language", "语言", y, "中文", "English", Go);
        y -= RowStep;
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
        y -= RowStep;
        (panel.fullscreenOpenToggle, panel.fullscreenCloseToggle) = SwitchRow(content, "Fullscreen", "全屏", y);
        y -= RowStep;
        (panel.focusPauseOpenToggle, panel.focusPauseCloseToggle) = SwitchRow(content, "FocusPause", "离开时暂停", y);
        y -= RowStep;
        (panel.focusMuteOpenToggle, panel.focusMuteCloseToggle) = SwitchRow(content, "FocusMute", "离开时静音", y);
        y -= RowStep;
        KeyRows(content, panel, y);
        // The key block takes the height of two rows, so the step is doubled.
        y -= 2 * RowStep;
        // With y at -560 the folder button ends at -730, and the card's lower edge is at -740.
        // Another row needs a taller card or smaller steps.
        FilesRow(content, panel, y);

        // A child of the body, not of the content node, so it stays in place if the content is
        // hidden or swapped.
        var close = UiKit.IconButton(body, "CloseBtn", UiSprites.Close, new Vector2(440f, 800f), 110f);
        InterruptPanelTemplates.Wire(close, panel.CloseBtnOnClick);
        return root.Node;
    }

    /// <summary>A caption and two radio toggles; the second lights red (off) unless the two are equal choices, as languages are.</summary>
    private static (Toggle Open, Toggle Close) SwitchRow(Node parent, string name, string caption, float y, string open = "开", string shut = "关", Vector4? shutColor = null)
    {
        var row = UiKit.Rect(parent, name + "Row", new Vector2(0f, y), new Vector2(840f, RowHeight)).Node;
        UiKit.Inset(row, "Bg", Vector2.Zero, new Vector2(840f, RowHeight - 6f));
        UiKit.Label(row, "Caption", caption, 52, new Vector2(-210f, 0f), new Vector2(360f, 84f), UiPalette.Ink);
        // The group lives on the row, so the two toggles exclude each other without affecting
        // other rows.
        var group = row.AddComponent<ToggleGroup>();
        var on = Choice(row, name + "OpenToggle", open, new Vector2(110f, 0f), Go, group);
        // A null shutColor falls back to red. The second toggle spans 215 to 385 and the first
        // ends at 195, so they stay 20 apart.
        var off = Choice(row, name + "CloseToggle", shut, new Vector2(300f, 0f), shutColor ?? UiPalette.Rgb(240, 84, 76), group);
        return (on, off);
    }

    /// <summary>One radio toggle: a grey pill that lights up in its colour while on.</summary>
    private static Toggle Choice(Node parent, string name, string caption, Vector2 position, Vector4 onColor, ToggleGroup group)
    {
        var size = new Vector2(170f, 84f);
        var back = UiKit.Pill(parent, name, position, size, UiPalette.Rgb(200, 190, 176));
        // Set explicitly so the grey pill takes the press for the toggle that sits on its node.
        back.RaycastTarget = true;
        // The coloured pill has the same size and covers the grey one while the toggle is on. The
        // caption is created after it and so stays readable in both states.
        var lit = UiKit.Pill(back.Node, "Checkmark", Vector2.Zero, size, onColor);
        UiKit.Label(back.Node, "Text", caption, 48, new Vector2(0f, 2f), size, UiPalette.White, outline: true);
        var toggle = back.Node.AddComponent<Toggle>();
        toggle.Graphic = lit;
        toggle.Group = group;
        return toggle;
    }

    private static Slider VolumeRow(Node parent, string name, float y)
    {
        var row = UiKit.Rect(parent, name + "Row", new Vector2(0f, y), new Vector2(800f, 70f)).Node;
        UiKit.Label(row, "Caption", "音量", 40, new Vector2(-300f, 0f), new Vector2(160f, 60f), UiPalette.SoftInk);
        var slider = UiKit.ProgressBar(row, name + "Slider", new Vector2(90f, 0f), new Vector2(560f, 50f), UiPalette.BarFill);
        // The slider counts in the setting's own units, so a full bar equals SettingPanel.OnVolume
        // and needs no conversion.
        slider.MaxValue = SettingPanel.OnVolume;
        // The transparent image spans the whole bar, so a press can land on the unfilled part as
        // well.
        var hit = slider.Node.AddComponent<Image>();
        hit.Sprite = UiKit.AtlasSprite(parent.Context, UiSprites.White);
        hit.Color = new Vector4(1f, 1f, 1f, 0f);
        slider.Node.AddComponent<SliderInput>();
        return slider;
    }

    /// <summary>The key bindings: a caption, then three buttons a row, each showing its action and key.</summary>
    private static void KeyRows(Node parent, SettingPanel panel, float y)
    {
        // The given y is the centre of the first key row. The block is centred half a step lower,
        // so at -340 its middle is -395 and its upper row lands on -340 again.
        var rows = UiKit.Rect(parent, "KeysRow", new Vector2(0f, y - (RowStep / 2f)), new Vector2(840f, (2 * RowStep) - 6f)).Node;
        UiKit.Inset(rows, "Bg", Vector2.Zero, new Vector2(840f, (2 * RowStep) - 6f));
        UiKit.Label(rows, "Caption", "按键", 52, new Vector2(-330f, 0f), new Vector2(150f, 84f), UiPalette.Ink);
        for (var i = 0; i < KeyCaptions.Length; i++)
        {
            var (action, caption) = KeyCaptions[i];
            // The remainder picks the column and the whole division the row: i = 4 gives column 1
            // and row 1, so x is 100 and y is -55.
            var position = new Vector2(-100f + (i % 3 * 200f), (RowStep / 2f) - (i / 3 * RowStep));
            var button = UiKit.Button(rows, action + "KeyBtn", "", position, new Vector2(190f, 84f), UiButtonStyle.Blue);
            // Each button carries its own slot, which knows its action and caption and handles the
            // click; the panel reaches the slots through keySlots, in table order.
            var slot = button.Node.AddComponent<KeyBindSlot>();
            slot.action = action;
            slot.caption = caption;
            slot.txtCaption = UiKit.Label(button.Node, "Text", caption, 40, new Vector2(0f, 4f), new Vector2(176f, 74f), UiPalette.White, outline: true);
            button.OnClick.AddListener(slot.OnClick);
            panel.keySlots.Add(slot);
        }
    }

    /// <summary>Where the files are (small, wrapped) and the button that opens their folder.</summary>
    private static void FilesRow(Node parent, SettingPanel panel, float y)
    {
        // The label's centre is 10 below y and the button's 125 below, which leaves 15 units
        // between the two.
        var text = UiKit.Label(parent, "PathsText", "", 32, new Vector2(0f, y - 10f), new Vector2(840f, 110f), UiPalette.SoftInk, TextAnchor.MiddleLeft);
        text.Wrap = true;
        // Long paths may shrink from size 32 down to 18 to fit the box.
        text.MinSize = 18;
        panel.txtPaths = text;
        var open = UiKit.Button(parent, "OpenFolderBtn", "打开文件夹", new Vector2(0f, y - 125f), new Vector2(440f, 90f), UiButtonStyle.Blue, 48);
        open.OnClick.AddListener(panel.OpenFolderBtnOnClick);
        // The panel gets the button's node, so it can show or hide the button as a whole.
        panel.goOpenFolder = open.Node;
    }
}
