using Hatchling.Engine;
using Hatchling.Game.Tests.Ui.Home;

namespace Hatchling.Game.Tests.Ui.Daily;

/// <summary>
/// The home screen at level 4 (the left buttons shown, the calendar not opened by itself) on a clock the test
/// moves (23 December 2026, 10:00 at the start), with the daily panels reached through their real buttons.
/// </summary>
internal sealed class DailyDriver : IDisposable
{
    public DailyDriver(int level = 4, Action? beforePanels = null) => Home = new HomeDriver(level, 0, beforePanels);

    public HomeDriver Home { get; }

    public ManualClock Clock => (ManualClock)Home.Context.Clock;

    public static MissionPanel Tasks => MissionPanel.Instance!;

    public static UISignInPanel SignIn => UISignInPanel.Instance!;

    public static PlayerSignInData Record => PlayerSignInData.Instance;

    public static MissionParam Missions => PlayerData.Instance.GetMissionData();

    public static bool Shown(PanelType type) => HomeDriver.Panels.IsShown(type);

    public static bool Active(Component? component) => component != null && component.Node.ActiveInHierarchy;

    public static bool Active(Node? node) => node is { ActiveInHierarchy: true };

    public static MissionItemInfoParam Entry(int id) => PlayerData.Instance.GetMissionItemInfo(id)!;

    /// <summary>Sets the clock, then the application loses and regains focus, as after a pause.</summary>
    public void Focus(DateTime now)
    {
        Clock.Now = now;
        GameMgr.Instance.OnApplicationFocus(false);
        GameMgr.Instance.OnApplicationFocus(true);
        Home.Host.Step();
    }

    /// <summary>Today's tasks, every entry cleared.</summary>
    public static void SetTasks(params int[] ids)
    {
        MissionMgr.Instance.RefreshAllMission();
        Missions.curMissionIdList = [.. ids];
    }

    public void OpenTasks()
    {
        Home.Tap("btn_Task");
        Home.Host.StepSeconds(1f);
        Assert.True(Shown(PanelType.MissionPanel), "the task panel did not open");
    }

    /// <summary>Opens the calendar and waits past its opening animation and the take button's delay.</summary>
    public void OpenSignIn()
    {
        Home.Tap("btn_SignIn");
        Home.Host.StepSeconds(UISignInPanel.GetButtonDelay + 1.5f);
        Assert.True(Shown(PanelType.SignInPanel), "the sign-in panel did not open");
    }

    public void Close(PanelType type, string button)
    {
        Home.Tap(HomeDriver.Panels.GetPanel(type)!.Node, button);
        Home.Host.StepSeconds(0.5f);
    }

    /// <summary>Presses a button of an open panel; a reward panel it opens is closed again.</summary>
    public void Press(PanelType type, string button)
    {
        Home.Tap(HomeDriver.Panels.GetPanel(type)!.Node, button);
        Home.Host.StepSeconds(1.5f);
        if (Shown(PanelType.RewardPanel))
        {
            Close(PanelType.RewardPanel, "ContinueBtn");
        }
    }

    /// <summary>Opens the calendar and takes today's tile plainly.</summary>
    public void TakeToday()
    {
        OpenSignIn();
        Press(PanelType.SignInPanel, "btn_Get");
        Assert.False(Shown(PanelType.SignInPanel));
    }

    public void Dispose() => Home.Dispose();
}
