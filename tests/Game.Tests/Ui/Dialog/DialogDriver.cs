using System.Numerics;
using Hatchling.Autopilot;
using Hatchling.Engine;
using Hatchling.Game.Tests.Scene;

namespace Hatchling.Game.Tests.Ui.Dialog;

/// <summary>
/// The real main scene of a fresh save at a level with the story dialogs of the packaged table, its panels loaded,
/// and a finger that presses the dialog's buttons through the pointer.
/// </summary>
internal sealed class DialogDriver : IDisposable
{
    public const int Second = 30;

    private readonly SceneDriver scene;

    public DialogDriver(int level = 1)
    {
        scene = new SceneDriver(level, storyDialogs: true);
        Finger = new ButtonFinger(Context);
        Assert.True(Host.StepUntil(() => Manager.IsLoadingFinished, 10 * Second), "the panels did not load");
    }

    public EngineContext Context => scene.Context;

    public HeadlessHost Host => scene.Host;

    public ButtonFinger Finger { get; }

    public static UIManager Manager => UIManager.Instance!;

    public static DialogPanel Panel => DialogPanel.Instance!;

    public static GameState State => GameData.Instance.gameState;

    public static bool IsOpen => Manager.IsShown(PanelType.DialogPanel) && Panel.Node.ActiveSelf;

    public static bool CanMove => PlayerController.Instance.joyMove!.canMove;

    public int Requests(string fragment) => scene.Requests(fragment);

    public string ReadSave(string name) => scene.ReadSave(name);

    public bool Logged(LogLevel level, string fragment) => Context.Logger.Contains(level, fragment);

    /// <summary>The first touch of the stick; the finger comes up again.</summary>
    public void Touch()
    {
        scene.Drag(Vector2.UnitY, 3);
        scene.Lift();
    }

    /// <summary>Waits (up to two seconds) for the dialog's button to come up, presses it through the pointer and steps until the press is handled.</summary>
    public void Press(string name)
    {
        Assert.True(Host.StepUntil(() => Finger.Find(name, PanelType.DialogPanel) != null, 2 * Second), name + " did not come up");
        Assert.True(Finger.Press(name, PanelType.DialogPanel), name + " is not pressable");
        while (Finger.IsBusy)
        {
            Host.Step();
            Finger.Step();
        }

        Host.Step();
    }

    public void Dispose() => scene.Dispose();
}
