using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The story dialog: when a dialog of the table is due for the current level and moment, shows its lines one at a
/// time (the speaker's picture slides in on its side, the bubble points at it), holds a playing level and the
/// stick meanwhile, and on the last line or a skip saves the dialog as the last one finished and hands over to the
/// guide where one follows the dialog.
/// </summary>
public sealed class DialogPanel : BasePanel
{
    public const float PictureY = -205f;
    public const float PictureStartX = 900f;
    public const float PictureX = 276f;
    public const float PictureSlideSeconds = 0.2f;
    public const float BubbleY = -255f;
    public const float LeftBubbleX = -300f;
    public const float RightBubbleX = 298f;
    public static readonly Vector2 LeftBubblePivot = new(0.2f, 1f);
    public static readonly Vector2 RightBubblePivot = new(0.8f, 1f);
    public static readonly Vector3 ContinueBtnPosition = new(415f, -793f, 0f);
    public const float ContinueBtnBobY = -750f;
    public const float ContinueBtnBobSeconds = 0.5f;
    public const float ContinueBtnDelay = 0.4f;

    /// <summary>Seconds from a line's start until its continue button is up.</summary>
    public const float LineEntranceSeconds = PictureSlideSeconds + ContinueBtnDelay;

    /// <summary>The speech bubble (its background, the name and the line).</summary>
    public Node? goDialogContent;

    /// <summary>The bubble's background, mirrored for right-hand lines.</summary>
    public Node? goBgImg;
    public Node? goContinueBtn;
    public Text? roleNameText;
    public Text? dialogText;
    public Image? roleImg;

    /// <summary>The lines of the dialog shown: the table's own list.</summary>
    public List<DialogStru>? dialogList;
    public int dialogIndex;
    public Action? dialogCompleteCallback;
    public string curDialogKey = string.Empty;
    public DialogStru curDialogCon;

    private TweenAnimation? bubbleTween;
    private Action? bobContinueBtn;
    private Action? showContinueBtn;

    public static DialogPanel? Instance => ContextInstance.Get<DialogPanel>();

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        bubbleTween = goDialogContent?.GetComponent<TweenAnimation>();
        bobContinueBtn = BobContinueBtn;
        showContinueBtn = () => goContinueBtn?.SetActive(true);
    }

    /// <summary>Opens the dialog of that type due at the current level, unless it is the last one finished; returns whether one was due.</summary>
    public bool CheckAndShowDialog(DialogType dialogType, Action? dialogCompleteCB)
    {
        dialogCompleteCallback = dialogCompleteCB;
        var lv = Map.Instance.CurLv;
        var key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", lv, dialogType);
        var table = DialogData.Instance;
        if (!table.HasDialog(lv, dialogType) || PlayerData.Instance.FinishDialogKey == key)
        {
            // The key of a dialog still open stays: it is the one saved when that dialog closes.
            return false;
        }

        curDialogKey = key;
        dialogList = table.GetDialogData(lv, dialogType);
        dialogIndex = 0;
        if (dialogList is not { Count: > 0 })
        {
            // A dialog skipped earlier in this run has nothing left to say: it counts as finished at once, and
            // the level is never held for it.
            Finish();
            return true;
        }

        Log.Info("Dialog " + curDialogKey + ": " + dialogList.Count.ToString(CultureInfo.InvariantCulture) + " lines");
        var manager = UIManager.Instance;
        manager?.ShowPanel(PanelType.DialogPanel, null);
        return manager?.IsShown(PanelType.DialogPanel) == true;
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Dialog);

        // Held before the first line: a dialog that closes at once must not leave the level paused behind it.
        GameMgr.Instance.GamePause();
        PlayerController.Instance.joyMove?.SetCanMove(false);
        ShowDialog();
    }

    /// <summary>
    /// The next line, or the close after the last one. The close goes through the panel manager while the panel is on
    /// top, so no stale entry stays on the stack; the manager's own hide (the panel already off the stack) closes.
    /// </summary>
    public override void Hide()
    {
        var manager = UIManager.Instance;
        if (manager != null && manager.panelStack.Contains(this))
        {
            dialogIndex++;
            if (dialogList != null && dialogIndex < dialogList.Count)
            {
                ShowDialog();
                return;
            }

            if (manager.panelStack.Peek() == this)
            {
                manager.HidePanel(PanelType.DialogPanel);
                return;
            }
        }

        base.Hide();
        goContinueBtn?.DOKill();
        roleImg?.Node.DOKill();
        Finish();
    }

    public void ContinueBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    /// <summary>Reports the line skipped at and closes; the table's list for the key stays empty for the rest of the run.</summary>
    public void SkipBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        var label = LineLabel(curDialogCon);
        var content = DialogData.Instance.GetDialogContent(curDialogCon.id);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.NewDialog_Skip, "ID", label, "content", content);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Dialog_Skip, "id", label, "content", content);
        Log.Info("Dialog " + curDialogKey + " skipped at line " + curDialogCon.id.ToString(CultureInfo.InvariantCulture));
        dialogList?.Clear();
        Hide();
    }

    public void ShowDialog()
    {
        if (dialogList == null || dialogList.Count == 0)
        {
            Hide();
            return;
        }

        Node.SetActive(true);
        curDialogCon = dialogList[dialogIndex];
        if (curDialogCon.isLeft)
        {
            ShowLeftDialog();
        }
        else
        {
            ShowRightDialog();
        }

        var label = LineLabel(curDialogCon);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.NewDialog, "ID", label);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.Dialog, "id", label);
        Log.Info("Dialog " + curDialogKey + " line " + curDialogCon.id.ToString(CultureInfo.InvariantCulture) + ": " + curDialogCon.modelName + ": " + curDialogCon.dialogText);
    }

    public void ShowLeftDialog() => LayOut(1f, LeftBubblePivot, LeftBubbleX);

    public void ShowRightDialog() => LayOut(-1f, RightBubblePivot, RightBubbleX);

    /// <summary>The guide that follows a dialog: the skin guide after level 3's home dialog, the egg and pet guides at level 8.</summary>
    public static void CheckGuideStep(string curDialogKey)
    {
        var step = curDialogKey switch
        {
            "3_HomePanel" => GuideStep.UISkinPanelOperation,
            "8_HomePanel" => GuideStep.UIEggPanelOperation,
            "8_RewardEnd" => GuideStep.UIPetPanelOperation,
            _ => GuideStep.Null,
        };
        if (step == GuideStep.Null)
        {
            return;
        }

        UIManager.Instance?.ShowPanel(PanelType.GuidePanel, null);
        GuidePanel.Instance?.ShowGuideByStep(step);
    }

    private static string LineLabel(DialogStru line) =>
        string.Format(CultureInfo.InvariantCulture, "{0}x{1}", DialogData.Instance.GetDialogContent(line.id), line.id);

    /// <summary>Side 1 lays a line out on the left, -1 mirrors it to the right.</summary>
    private void LayOut(float side, Vector2 bubblePivot, float bubbleX)
    {
        goDialogContent?.SetActive(true);
        var mirror = new Vector3(side, 1f, 1f);
        if (goBgImg != null)
        {
            goBgImg.LocalScale = mirror;
        }

        if (roleImg != null)
        {
            var picture = roleImg.Node;
            picture.DOKill();
            picture.LocalScale = mirror;
            picture.LocalPosition = new Vector3(-PictureStartX * side, PictureY, 0f);
            // Hidden at once rather than on the slide's first step, so a quick second press cannot land on it.
            HideContinueBtn();
            picture.DOLocalMoveX(-PictureX * side, PictureSlideSeconds).SetEase(Ease.OutBack).OnComplete(bobContinueBtn!);
        }

        if (goDialogContent?.GetComponent<RectTransform>() is { } bubble)
        {
            bubble.Pivot = bubblePivot;
            goDialogContent.LocalPosition = new Vector3(bubbleX, BubbleY, 0f);
            bubbleTween?.Play();
        }

        if (roleNameText != null)
        {
            LocalizedText.Set(roleNameText, curDialogCon.modelName);
            roleNameText.Alignment = side > 0f ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        }

        if (dialogText != null)
        {
            LocalizedText.Set(dialogText, curDialogCon.dialogText);
        }

        SetPicture();
    }

    /// <summary>The speaker's picture at its native size; a name the atlas lacks leaves the line without a picture.</summary>
    private void SetPicture()
    {
        if (roleImg == null)
        {
            return;
        }

        var sprite = curDialogCon.modelImage.Length > 0 ? AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, curDialogCon.modelImage) : null;
        if (sprite == null)
        {
            Log.Error("Dialog " + curDialogKey + " line " + curDialogCon.id.ToString(CultureInfo.InvariantCulture) + ": no speaker picture \"" + curDialogCon.modelImage + "\"; the line shows without one");
        }

        roleImg.Sprite = sprite;
        roleImg.Node.SetActive(sprite != null);
        roleImg.SetNativeSize();
    }

    private void HideContinueBtn()
    {
        if (goContinueBtn == null)
        {
            return;
        }

        goContinueBtn.SetActive(false);
        goContinueBtn.LocalPosition = ContinueBtnPosition;
        goContinueBtn.DOKill();
    }

    private void BobContinueBtn() =>
        goContinueBtn?.DOLocalMoveY(ContinueBtnBobY, ContinueBtnBobSeconds).SetLoops(-1, LoopType.Yoyo).SetDelay(ContinueBtnDelay).OnStart(showContinueBtn!);

    /// <summary>The dialog is over: the callback once, the level and the stick back, the key saved, the guide that follows.</summary>
    private void Finish()
    {
        var callback = dialogCompleteCallback;
        dialogCompleteCallback = null;
        callback?.Invoke();
        GameMgr.Instance.GameResume();
        PlayerController.Instance.joyMove?.SetCanMove(true);
        PlayerData.Instance.FinishDialogKey = curDialogKey;
        Log.Info("Dialog " + curDialogKey + " finished");
        CheckGuideStep(curDialogKey);
    }
}
