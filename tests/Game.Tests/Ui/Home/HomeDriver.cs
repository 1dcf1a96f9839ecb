using Hatchling.Engine;

namespace Hatchling.Game.Tests.Ui.Home;

/// <summary>
/// The real main scene at a level with a jewel count, its panels loaded and the home screen's bars slid in (and
/// their unlock animations over); presses go through the pointer onto the buttons' screen rectangles.
/// </summary>
internal sealed class HomeDriver : IDisposable
{
    private readonly TestGame scene;

    /// <summary>The scene at <paramref name="level"/> with <paramref name="jewels"/>; <paramref name="beforePanels"/> runs before the panels load and read the records.</summary>
    public HomeDriver(int level = 3, int jewels = 0, Action? beforePanels = null, bool calendarSeen = false) =>
        scene = new TestGame(TestGameOptions.InScene(level) with
        {
            Jewels = jewels,
            BeforePanels = beforePanels,
            CalendarSeenToday = calendarSeen,
            Ready = SceneReady.HomeSettled,
        });

    public TestGame Game => scene;

    public EngineContext Context => scene.Context;

    public HeadlessHost Host => scene.Host;

    public string DataDirectory => scene.DataDirectory;

    public static PlayerData Player => PlayerData.Instance;

    public static UIManager Panels => UIManager.Instance!;

    public static HomePanel Home => HomePanel.Instance!;

    public static BottomPage Bottom => BottomPage.Instance!;

    public static SkinPage Skins => SkinPage.Instance!;

    public static SkillPage Skills => SkillPage.Instance!;

    public static Node HomeNode => Home.Node;

    public bool Warned(string fragment) => Context.Logger.Contains(LogLevel.Warning, fragment);

    /// <summary>Presses and releases on the centre of the active node of that name under the root, then lets a moment pass.</summary>
    public void Tap(Node root, string name)
    {
        var node = Find(root, name) ?? throw new InvalidOperationException(name + " is not shown under " + root.Name);
        Host.Tap(node.GetComponent<RectTransform>()!.ScreenRect.Center);
        Host.StepSeconds(0.5f);
    }

    public void Tap(string name) => Tap(HomeNode, name);

    public void Dispose() => scene.Dispose();

    private static Node? Find(Node root, string name)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
