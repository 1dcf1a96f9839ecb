using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui;

/// <summary>
/// The panel manager over test panels: a "UI" layer, templates for the given panel types (plain
/// <see cref="BasePanel"/>s) and a panel list of them, on a screen of the given size.
/// </summary>
internal sealed class PanelStackDriver : IDisposable
{
    private readonly TestGame world;

    public PanelStackDriver(IReadOnlyList<PanelType> panels, int screenWidth = 540, int screenHeight = 960, float safeAreaMinY = 0f, Action<EngineContext>? beforeStart = null)
    {
        world = new TestGame(new() { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Context.Input.SafeAreaMinY = safeAreaMinY;
        UiKitAtlas.Register(Context);
        var list = new UIPanelData();
        foreach (var type in panels)
        {
            Context.Templates.Register(ResourcesManager.UIPanelPath + type, c =>
            {
                var root = UiKit.PanelRoot(c, type.ToString());
                root.Node.AddComponent<BasePanel>();
                return root.Node;
            });
            list.MainSceneUIList.Add(new UIPanelStruct { panelType = type, layerType = PanelLayerType.UI });
        }

        Context.Singletons.Set(list);
        beforeStart?.Invoke(Context);
        Manager = UiRootBuilder.Build(Context);
        Host.Step();
    }

    public EngineContext Context => world.Context;

    public HeadlessHost Host => world.Host;

    public UIManager Manager { get; }

    public string DataDirectory => world.DataDirectory;

    public BasePanel Panel(PanelType type) => Manager.panelDict[type];

    public bool Logged(LogLevel level, string fragment) => world.Logged(level, fragment);

    /// <summary>Steps until the loading routine has opened the first panels.</summary>
    public void FinishLoading() => Host.StepUntil(() => Manager.IsLoadingFinished, 300);

    public void Dispose() => world.Dispose();
}
