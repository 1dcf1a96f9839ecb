using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>The real main scene with its panels loaded and the loading screen gone; the HUD and the score panel at hand.</summary>
internal sealed class PanelSceneDriver : IDisposable
{
    private readonly TestGame scene;

    public PanelSceneDriver(int level = 1)
    {
        scene = new TestGame(TestGameOptions.InScene(level) with { Ready = SceneReady.PanelsLoaded });
    }

    public EngineContext Context => scene.Context;

    public HeadlessHost Host => scene.Host;

    public static GameData Data => GameData.Instance;

    public static PlayerData Player => PlayerData.Instance;

    public static GameUIPanel Hud => GameUIPanel.Instance!;

    public static UIManager Panels => UIManager.Instance!;

    public static ScorePanel Score => (ScorePanel)Panels.GetPanel(PanelType.ScorePanel)!;

    /// <summary>Opens the score panel for a won level as the game flow does (the record already on the next level).</summary>
    public void ShowScore(int kills, int total, int jewels)
    {
        Data.maxEnemyCount = total;
        Data.enemyKillCount = kills;
        Data.curLvJewelCount = jewels;
        Panels.ShowPanel(PanelType.ScorePanel, null);
    }

    /// <summary>Presses and releases a finger on the centre of the named node's rectangle, as a player taps a button.</summary>
    public void Tap(Node root, string name)
    {
        var node = root.FindDeep(name) ?? throw new InvalidOperationException(name + " is not under " + root.Name);
        var rect = node.GetComponent<RectTransform>()!;
        Host.PressAt(rect.ScreenRect.Center);
        Host.Step();
        Host.Release();
        Host.Step();
    }

    public void Dispose() => scene.Dispose();
}
