/*
 * Slides the home screen's side buttons in and out and keeps their red dots current. Awake must
 * come first: it registers the instance, finds the nodes by path, wires the clicks and wraps both
 * buttons in the tween data whose original position the slides use. HomePanel then calls ShowLeft
 * when the bars return and HideLeft when a content page opens. CheckRedPoint sets the dots and
 * hands over to HomePanel, which picks the pointing hand from them. A click goes through
 * OpenPanel, which checks that the panel is loaded.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The home screen's left column: the sign-in and daily-task buttons (from level 4) with their red dots, and
/// the "more games" button when the build shows it. The buttons slide in from the left and out again.
/// </summary>
public sealed class LeftPage : Component
{
    public const string SignInNodeName = "BtnSignIn";
    public const string TaskNodeName = "BtnTask";
    public const string SignInButtonPath = "BtnSignIn/Content/btn_SignIn";
    public const string TaskButtonPath = "BtnTask/Content/btn_Task";
    public const string SignRedPointPath = "BtnSignIn/Content/img_RedPoint";
    public const string TaskRedPointPath = "BtnTask/Content/img_RedPoint";
    public const string SignTipHandPath = "BtnSignIn/Content/SignTipHand";
    public const string TaskTipHandPath = "BtnTask/Content/TaskTipHand";
    public const int LeftLevel = 4;
    /// <summary>
    /// Distance left of the resting position, not an absolute x; the "more games" button uses the
    /// fixed MoreGameHidden and MoreGameShownX instead.
    /// </summary>
    public const float HideOffset = 300f;
    private const float SlideTime = 0.35f;
    private const float TaskDelay = 0.2f;
    private const float HideTime = 0.1f;
    private static readonly Vector2 MoreGameHidden = new(-300f, 244f);
    private const float MoreGameShownX = 5f;

    public Node? trans_BtnSign;
    public Node? trans_BtnTask;
    public Button? btn_SignIn;
    public Button? btn_Task;
    public UITweenData? btnSignIn;
    public UITweenData? btnTask;
    public Node? goMoreGameBtn;
    public TrackPoint? redPoint_SignIn;
    public TrackPoint? redPoint_Mission;

    public static LeftPage? Instance => ContextInstance.Get<LeftPage>();

    private static bool ShowMoreGame => BuildSetting.Instance.showMoreGame;

    /// <summary>Both buttons start off-screen; from level 4 they slide back to where the layout put them.</summary>
    public void ShowLeft()
    {
        // Both are placed before the level check, so below level 4 they stay off-screen and the
        // method ends there.
        PlaceHidden(btnSignIn);
        PlaceHidden(btnTask);
        if (PlayerData.Instance.CurLv < LeftLevel)
        {
            return;
        }

        SlideTo(btnSignIn, 0f);
        // Starts 0.2 s after the sign-in button, so the pair arrives one after the other and the
        // task button settles at 0.2 + 0.35 = 0.55 s.
        SlideTo(btnTask, TaskDelay);
        if (ShowMoreGame && goMoreGameBtn != null)
        {
            goMoreGameBtn.LocalPosition = new Vector3(MoreGameHidden, 0f);
            goMoreGameBtn.DOLocalMoveX(MoreGameShownX, SlideTime).SetEase(Ease.InOutBack);
        }

        CheckRedPoint();
    }

    public void HideLeft()
    {
        foreach (var data in (ReadOnlySpan<UITweenData?>)[btnSignIn, btnTask])
        {
            if (data != null)
            {
                // Stops a slide-in that is still running or waiting out its delay; otherwise both
                // tweens would drive the same x.
                data.transform.DOKill();
                data.transform.DOLocalMoveX(data.GetOriPos().X - HideOffset, HideTime).SetEase(Ease.Linear);
            }
        }

        if (ShowMoreGame && goMoreGameBtn != null)
        {
            goMoreGameBtn.DOLocalMoveX(MoreGameHidden.X, SlideTime).SetEase(Ease.InOutBack);
        }
    }

    /// <summary>The sign-in dot until today's sign-in, the task dot while a task reward waits; then the pointing hand.</summary>
    public void CheckRedPoint()
    {
        // The dots must be set before the call to HomePanel, because it reads their active state
        // to choose the hand.
        redPoint_SignIn?.Show(!PlayerSignInData.Instance.GetSignInState());
        redPoint_Mission?.Show(PlayerData.Instance.IsCanGetReward());
        HomePanel.Instance?.CheckRedPointShowHand();
    }

    public void MoreGameOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        PlatformSetting.Instance.MoreGame();
    }

    protected override void Awake()
    {
        ContextInstance.Set(this);
        trans_BtnSign = Node.Find(SignInNodeName);
        trans_BtnTask = Node.Find(TaskNodeName);
        btn_SignIn = Node.Find(SignInButtonPath)?.GetComponent<Button>();
        btn_Task = Node.Find(TaskButtonPath)?.GetComponent<Button>();
        btn_SignIn?.OnClick.AddListener(SignInOnClick);
        btn_Task?.OnClick.AddListener(TaskOnClick);
        // A missing node gives null tween data, which PlaceHidden, SlideTo and HideLeft skip.
        // Instance is set in this same method, so callers going through it find the data ready
        // before they move a button.
        btnSignIn = trans_BtnSign == null ? null : new UITweenData(trans_BtnSign);
        btnTask = trans_BtnTask == null ? null : new UITweenData(trans_BtnTask);
        var tree = TrackPointMgr.Instance;
        redPoint_SignIn = tree.RegistTrackPoint(Node.Find(SignRedPointPath), TrackPointType.LeftSignIn, TrackPointType.None);
        redPoint_Mission = tree.RegistTrackPoint(Node.Find(TaskRedPointPath), TrackPointType.LeftTask, TrackPointType.None);
        goMoreGameBtn?.SetActive(ShowMoreGame);
        // Needs both track points from the lines above; before they are registered the null checks
        // would skip the dots.
        CheckRedPoint();
    }

    private static void SignInOnClick() => OpenPanel(PanelType.SignInPanel);

    private static void TaskOnClick() => OpenPanel(PanelType.MissionPanel);

    /// <summary>A panel that did not load is logged instead of opened.</summary>
    private static void OpenPanel(PanelType type)
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        // Covers both a missing manager and a panel it does not have, so ShowPanel is reached with
        // a loaded panel.
        if (UIManager.Instance is not { } manager || manager.GetPanel(type) == null)
        {
            Log.Warning("LeftPage: the " + type + " is not loaded; nothing opens");
            return;
        }

        manager.ShowPanel(type, null);
    }

    private static void PlaceHidden(UITweenData? data)
    {
        if (data != null)
        {
            data.transform.DOKill();
            var rest = data.GetOriPos();
            // Counts from the resting position rather than the current one, so repeated calls do
            // not drift: a button resting at x 120 goes to -180 each time, its y kept.
            data.transform.LocalPosition = new Vector3(rest.X - HideOffset, rest.Y, 0f);
        }
    }

    private static void SlideTo(UITweenData? data, float delay)
    {
        // With null data the whole chain is skipped, GetOriPos included.
        data?.transform.DOLocalMoveX(data.GetOriPos().X, SlideTime).SetEase(Ease.InOutBack).SetDelay(delay);
    }
}
