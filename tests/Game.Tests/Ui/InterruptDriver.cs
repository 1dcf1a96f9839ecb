using System.Numerics;
using Hatchling.Autopilot;
using Hatchling.Engine;
using Hatchling.Game.Tests.Scene;

namespace Hatchling.Game.Tests.Ui;

/// <summary>
/// The real main scene with its panels loaded (the loading screen gone), a level in play and a finger that presses
/// the panels' buttons through the pointer. Deaths are real: an enemy is put where the hero stands.
/// </summary>
internal sealed class InterruptDriver : IDisposable
{
    public const int Second = 30;

    private readonly SceneDriver scene;

    public InterruptDriver(int playerLv = 1)
    {
        scene = new SceneDriver(playerLv);
        Finger = new ButtonFinger(Context);
        Assert.True(Host.StepUntil(() => Manager.IsLoadingFinished, 10 * Second), "the panels did not load");
    }

    public EngineContext Context => scene.Context;

    public HeadlessHost Host => scene.Host;

    public SimulatedPlatformBridge Platform => scene.Bridge.Inner;

    public ButtonFinger Finger { get; }

    public static UIManager Manager => UIManager.Instance!;

    public static GameState State => GameData.Instance.gameState;

    public int Requests(string fragment) => scene.Requests(fragment);

    public string ReadSave(string name) => scene.ReadSave(name);

    /// <summary>The first touch starts the level; the finger comes up again so the panels' buttons can be pressed.</summary>
    public void StartPlay()
    {
        scene.Drag(Vector2.UnitY, 3);
        scene.Lift();
        Assert.Equal(GameState.Playing, State);
    }

    /// <summary>Puts the nearest living enemy on the hero until the hero dies, then steps until the reborn panel is asked for (it starts opening).</summary>
    public void DieAndWaitForRebornPanel()
    {
        Assert.True(Host.StepUntil(() => { InPlay.PutEnemyOnHero(); return State == GameState.End_Lose; }, 5 * Second), "the hero did not die");
        Assert.True(Host.StepUntil(() => Manager.IsShown(PanelType.RebornPanel), 2 * Second), "no reborn panel");
    }

    /// <summary>Steps until the panel is on the stack and has finished opening.</summary>
    public bool StepUntilShown(PanelType type, int maxFrames) =>
        Host.StepUntil(() => Manager.IsShown(type) && !Manager.GetPanel(type)!.isOpening, maxFrames);

    /// <summary>Waits (up to a second) for the named button to be pressable, presses it through the pointer and steps until the press has been handled.</summary>
    public void Press(string name, PanelType panel)
    {
        Host.StepUntil(() => Finger.Find(name, panel) != null, Second);
        Assert.True(Finger.Press(name, panel), name + " is not pressable");
        while (Finger.IsBusy)
        {
            Host.Step();
            Finger.Step();
        }

        Host.Step();
    }

    public T Panel<T>(PanelType type)
        where T : BasePanel => (T)Manager.GetPanel(type)!;

    public void Dispose() => scene.Dispose();
}
