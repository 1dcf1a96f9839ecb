using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The HUD's motion: the top part sliding in and out, and the jewels flying from the pick to the counter.</summary>
public sealed partial class GameUIPanel
{
    private const float SlideDistance = 400f;

    // Jewels in the air at once, at most: when a crowd's drops outnumber them, the oldest in the air flies again.
    private const int PreparedJewels = 24;

    // The flights in launch order, the oldest first; each flight's sequence has its jewel as id.
    private readonly List<FlyingJewel> flyingJewels = new(PreparedJewels);
    private readonly Stack<FlyingJewel> spareJewels = new();
    private Func<int>? jewelNumGetter;
    private Action<int>? jewelNumSetter;
    private Action<FlyingJewel>? jewelLanded;

    public void CurLvJewelChange(int curLvJewelCount, Vector3 jewelPos)
    {
        if (curLvJewelCount <= 0)
        {
            // The run state's reset: nothing was picked up, so nothing flies.
            SetJewelNum(0);
            return;
        }

        var jewel = goJewelItemContainer == null ? null : TakeJewel();
        if (jewel == null || goJewelItemContainer == null)
        {
            SetJewelNum(curLvJewelCount);
            return;
        }

        var item = jewel.Node;
        jewel.Launch(goJewelItemContainer);
        item.LocalScale = Vector3.One;
        item.LocalPosition = new Vector3(ContainerPoint(jewelPos), 0f);
        var target = goCurLvJewelIcon?.Position ?? item.Position;

        var sequence = Context.Tweens.Sequence();
        sequence.Append(item.DOPunchPosition(new Vector3(0f, 200f, 0f), 0.4f, 1, 1f));
        sequence.Insert(0.64f, item.DOScale(1.35f, 0.3f).SetEase(Ease.OutBounce));
        sequence.Append(item.DOMove(target, 0.18f));
        sequence.Append(item.DOScale(new Vector3(0.5f, 0.5f, 0f), 0.24f)
            .OnStart(jewel.ShowBurst)
            .OnComplete(jewel.Land));
        jewelNumGetter ??= () => curLvJewelNum;
        jewelNumSetter ??= SetJewelNum;
        sequence.Append(Context.Tweens.To(jewelNumGetter, jewelNumSetter, curLvJewelCount, 0.1f));
        sequence.SetId(jewel);
    }

    /// <summary>Puts the flying jewels away and zeroes the counter.</summary>
    public void CleanJewelItem()
    {
        for (var i = flyingJewels.Count - 1; i >= 0; i--)
        {
            Context.Tweens.Kill(flyingJewels[i]);
            ParkJewel(flyingJewels[i]);
        }

        SetJewelNum(0);
    }

    /// <summary>Makes the spare jewels before play, so the first picks of a level make none.</summary>
    private void PrepareJewels()
    {
        goJewelItemContainer?.ReserveChildren(goJewelItemContainer.ChildCount + PreparedJewels);
        while (goJewelItemContainer != null && spareJewels.Count + flyingJewels.Count < PreparedJewels && NewJewel() is { } jewel)
        {
            jewel.Node.SetActive(false);
            jewel.Node.SetParent(Node, false);
            spareJewels.Push(jewel);
        }
    }

    /// <summary>
    /// A spare jewel; when all the prepared ones are in the air, the oldest flight ends where it is and its jewel flies
    /// from the new pick (the counter loses nothing: every flight counts up to the total at its pick). Play makes none.
    /// </summary>
    private FlyingJewel? TakeJewel()
    {
        if (!spareJewels.TryPop(out var jewel))
        {
            if (flyingJewels.Count >= PreparedJewels)
            {
                jewel = flyingJewels[0];
                flyingJewels.RemoveAt(0);
                Context.Tweens.Kill(jewel);
            }
            else
            {
                jewel = NewJewel();
                if (jewel == null)
                {
                    return null;
                }
            }
        }

        flyingJewels.Add(jewel);
        return jewel;
    }

    private FlyingJewel? NewJewel()
    {
        var node = ResourcesManager.Instance.LoadUIItem(JewelItemName);
        if (node == null)
        {
            return null;
        }

        jewelLanded ??= ParkJewel;
        return new FlyingJewel(node, jewelLanded);
    }

    /// <summary>A landed or cleared jewel waits, hidden, under the panel (not in the container) for the next pick.</summary>
    private void ParkJewel(FlyingJewel jewel)
    {
        var flight = FlightOf(jewel);
        if (flight >= 0)
        {
            flyingJewels.RemoveAt(flight);
            jewel.Node.SetActive(false);
            jewel.Node.SetParent(Node, false);
            spareJewels.Push(jewel);
        }
    }

    // By reference, not List.Remove: its equality comparer is made at the first landing, in play.
    private int FlightOf(FlyingJewel jewel)
    {
        for (var i = 0; i < flyingJewels.Count; i++)
        {
            if (ReferenceEquals(flyingJewels[i], jewel))
            {
                return i;
            }
        }

        return -1;
    }

    private void SetJewelNum(int value)
    {
        curLvJewelNum = value;
        if (curLvJewelText != null)
        {
            curLvJewelText.Value = HudLabels.Count(value);
        }
    }

    /// <summary>The pick's screen point in the jewel container's units (the canvas scale and the window's shape respected).</summary>
    private Vector2 ContainerPoint(Vector3 worldPos)
    {
        var camera = PlayerCamera.Instance.playerCamera;
        var rect = goJewelItemContainer?.GetComponent<RectTransform>();
        if (camera == null || rect == null)
        {
            return Vector2.Zero;
        }

        var screen = camera.WorldToScreenPoint(worldPos);
        return rect.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local) ? local : Vector2.Zero;
    }

    private void ShowAnim()
    {
        SlideIn(homeBtnData, -SlideDistance);
        SlideIn(jewelGoData, SlideDistance);
        if (levelBgGo != null)
        {
            levelBgGo.LocalScale = new Vector3(0f, 1f, 1f);
            levelBgGo.DOScaleX(1f, 0.3f).SetDelay(0.15f);
        }

        FadeIn(levelTxtCG, 0.15f);
        if (sliderIcon != null)
        {
            sliderIcon.LocalScale = Vector3.Zero;
            sliderIcon.DOScale(1f, 0.35f).SetEase(Ease.InOutBack).SetDelay(0.15f);
        }

        if (sliderGo != null)
        {
            sliderGo.LocalScale = new Vector3(0f, 1f, 1f);
            sliderGo.DOScaleX(1f, 0.22f).SetDelay(0.45f);
        }

        FadeIn(sliderTxt, 0.65f);
    }

    private void HideAnim()
    {
        SlideOut(homeBtnData, -SlideDistance);
        SlideOut(jewelGoData, SlideDistance);
        levelTxtCG?.DOFade(0f, 0.3f);
        levelBgGo?.DOScaleX(0f, 0.3f);
        sliderTxt?.DOFade(0f, 0.3f);
        sliderGo?.DOScaleX(0f, 0.3f);
        sliderIcon?.DOScale(0f, 0.35f).SetEase(Ease.InOutBack).SetDelay(0.3f);
    }

    private void KillTopTweens()
    {
        homeBtn?.GetComponent<RectTransform>()?.DOKill();
        jewelGo?.GetComponent<RectTransform>()?.DOKill();
        levelBgGo?.DOKill();
        sliderIcon?.DOKill();
        sliderGo?.DOKill();
        levelTxtCG?.DOKill();
        sliderTxt?.DOKill();
    }

    // Slides run on the anchored x: the same distance as the local x, and it holds whatever the window's shape.
    private static void SlideIn(UITweenData? data, float offset)
    {
        if (data?.rtTrasform is not { } rect)
        {
            return;
        }

        var rest = data.GetOriAnchorPos();
        rect.AnchoredPosition = new Vector2(rest.X + offset, rest.Y);
        rect.DOAnchorPosX(rest.X, 0.4f).SetEase(Ease.InOutBack).SetDelay(0.15f);
    }

    private static void SlideOut(UITweenData? data, float offset)
    {
        if (data?.rtTrasform is { } rect)
        {
            rect.DOAnchorPosX(data.GetOriAnchorPos().X + offset, 0.35f).SetEase(Ease.InOutBack);
        }
    }

    private static void FadeIn(CanvasGroup? group, float delay)
    {
        if (group != null)
        {
            group.Alpha = 0f;
            group.DOFade(1f, 0.3f).SetDelay(delay);
        }
    }
}
