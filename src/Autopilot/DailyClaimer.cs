using System.Globalization;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Takes the day's gifts on the home screen as a player would: opens the sign-in calendar while today's tile
/// waits and takes it (after the video when shopping), opens the task list while a finished task's reward
/// waits and takes each such reward, and closes either panel when nothing is left in it.
/// </summary>
public sealed class DailyClaimer : IPanelHand
{
    private const int MaxTakesPerVisit = 3;

    private readonly bool watchVideos;
    private int takesThisVisit;

    public DailyClaimer(bool watchVideos) => this.watchVideos = watchVideos;

    public bool Wants(GameState state, UIManager manager)
    {
        if (state != GameState.UnStart || !manager.IsLoadingFinished)
        {
            return false;
        }

        if (manager.IsShown(PanelType.SignInPanel) || manager.IsShown(PanelType.MissionPanel) || UISignInPanel.Instance is { isClick: true })
        {
            return true;
        }

        takesThisVisit = 0;
        return IsHomeFree(manager) && PlayerData.Instance.CurLv >= LeftPage.LeftLevel && (SignInWaits() || RewardWaits());
    }

    public (string Name, PanelType Panel) Next(ButtonFinger buttons, UIManager manager, GameState state)
    {
        _ = state;
        if (UISignInPanel.Instance is { isClick: true })
        {
            return None;
        }

        if (manager.IsShown(PanelType.SignInPanel))
        {
            return SignIn(buttons);
        }

        if (manager.IsShown(PanelType.MissionPanel))
        {
            return takesThisVisit < MaxTakesPerVisit && RewardWaits()
                ? Pressable(buttons, "getBtn", PanelType.MissionPanel)
                : Pressable(buttons, "CloseBtn", PanelType.MissionPanel);
        }

        if (!IsHomeFree(manager))
        {
            return None;
        }

        if (SignInWaits())
        {
            return Pressable(buttons, "btn_SignIn", PanelType.HomePanel);
        }

        return RewardWaits() ? Pressable(buttons, "btn_Task", PanelType.HomePanel) : None;
    }

    public void Pressed(string name)
    {
        var record = PlayerSignInData.Instance;
        switch (name)
        {
            case "btn_Get" or "btn_Ads":
                Log.Info("Autopilot: takes sign-in day " + record.DayIndex.ToString(CultureInfo.InvariantCulture) + (name == "btn_Ads" ? " with the video bonus" : string.Empty));
                break;
            case "getBtn":
                takesThisVisit++;
                Log.Info("Autopilot: takes the reward of a finished daily task");
                break;
        }
    }

    private static (string Name, PanelType Panel) None => (string.Empty, PanelType.None);

    private static bool SignInWaits() => !PlayerSignInData.Instance.GetSignInState() && !PlayerSignInData.Instance.IsAllSignIn();

    private static bool RewardWaits()
    {
        var player = PlayerData.Instance;
        foreach (var id in player.GetMissionData().curMissionIdList)
        {
            if (player.GetMissionItemInfo(id) is { isFinish: true, isGetReward: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The home screen is the top of the stack (a panel it opened by itself may sit over it) with no page open.</summary>
    private static bool IsHomeFree(UIManager manager) =>
        HomePanel.Instance is { } home && manager.panelStack.TryPeek(out var top) && top == home && home.Node.ActiveInHierarchy
        && home.GetCurHomePageType() == HomePageType.NonePage;

    private static (string Name, PanelType Panel) Pressable(ButtonFinger buttons, string name, PanelType panel) =>
        buttons.Find(name, panel) != null ? (name, panel) : None;

    /// <summary>The calendar: the video take when shopping, else the plain take once it shows; closed when nothing is left to take.</summary>
    private (string Name, PanelType Panel) SignIn(ButtonFinger buttons)
    {
        if (UISignInPanel.Instance is { isAnimPlaying: true })
        {
            return None;
        }

        if (!SignInWaits())
        {
            return Pressable(buttons, "btn_Close", PanelType.SignInPanel);
        }

        var take = watchVideos ? Pressable(buttons, "btn_Ads", PanelType.SignInPanel) : None;
        return take.Name.Length > 0 ? take : Pressable(buttons, "btn_Get", PanelType.SignInPanel);
    }
}
