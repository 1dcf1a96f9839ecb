using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Reads the story dialogs as a player would: each line stays on screen for a moment that grows with its length, then
/// the finger presses continue; every third dialog is skipped after its first line, as an impatient player does.
/// </summary>
public sealed class DialogReader : IPanelHand
{
    public const float BaseReadSeconds = 0.6f;
    public const float SecondsPerCharacter = 0.04f;
    public const int SkipEvery = 3;

    private const string ContinueBtn = "ContinueBtn";
    private const string SkipBtn = "SkipBtn";

    private readonly EngineContext context;
    private string shownDialog = string.Empty;
    private int shownLine = -1;
    private double shownSince;
    private int dialogsSeen;

    public DialogReader(EngineContext context) => this.context = context;

    /// <summary>Seconds a line of that many characters is read before the finger goes for a button.</summary>
    public static float ReadSeconds(int characters) => BaseReadSeconds + (SecondsPerCharacter * characters);

    public bool Wants(GameState state, UIManager manager) => manager.IsShown(PanelType.DialogPanel);

    public (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager, GameState state)
    {
        if (DialogPanel.Instance is not { } panel)
        {
            return (string.Empty, PanelType.None);
        }

        var now = context.Time.Time;
        var line = panel.curDialogCon;
        if (panel.curDialogKey != shownDialog)
        {
            // The same key never opens twice in a row, so a new key is a new dialog.
            shownDialog = panel.curDialogKey;
            dialogsSeen++;
            shownLine = -1;
        }

        if (line.id != shownLine)
        {
            shownLine = line.id;
            shownSince = now;
        }

        if (now - shownSince < ReadSeconds(line.dialogText?.Length ?? 0))
        {
            return (string.Empty, PanelType.None);
        }

        var name = dialogsSeen % SkipEvery == 0 ? SkipBtn : ContinueBtn;
        return buttons.Find(name, PanelType.DialogPanel) != null ? (name, PanelType.DialogPanel) : (string.Empty, PanelType.None);
    }

    public void Pressed(string name)
    {
    }
}
