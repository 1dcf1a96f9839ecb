/*
 * Draws the level strip for the block holding the player's current level and makes its award icons
 * wobble. Refresh takes the block from Range, then walks lvItems, where item i stands for level
 * first + i, setting markers, height and the award at the same index. HomePanel calls it when the
 * home screen returns, and OnEnable calls it before starting the repeating AwardItemsTween. The
 * wobble picks its icons by the active state Refresh left on them.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The strip of the current block of ten levels: the block's map and the next block's at the ends, a marker per
/// level (current, passed, current without award) and the award icons of the levels still to come, wobbling.
/// </summary>
public sealed class LvTipsGo : Component
{
    public const string AwardIconName = "awardIcon";
    public const int BlockSize = 10;
    public const float AwardHeight = 68f;
    public const float PlainHeight = 55f;
    private const float WobbleRepeat = 2f;
    /// <summary>
    /// The four swings take 0.14 + 0.14 + 0.09 + 0.09 = 0.46 s, so they end well before the next
    /// repeat at 2 s.
    /// </summary>
    private static readonly (float Angle, float Time)[] Wobble = [(12f, 0.14f), (-12f, 0.14f), (7f, 0.09f), (-7f, 0.09f)];

    public Image? leftMapImg;
    public Image? rightMapImg;
    public Text? leftLv;
    public Text? rightLv;
    public readonly List<Node> lvItems = new();
    public readonly List<Node> awardItems = new();

    public static LvTipsGo? Instance => ContextInstance.Get<LvTipsGo>();

    /// <summary>The first and last level the strip shows for a current level: 1..11 for levels 1 to 10, 11..21 for 11 to 20.</summary>
    public static (int First, int Last) Range(int curLv)
    {
        // Integer division drops the position inside the block: level 10 gives 9 / 10 * 10 + 1 =
        // 1, level 11 gives 10 / 10 * 10 + 1 = 11. Max keeps the strip from starting below level
        // 1.
        var first = Math.Max(1, ((curLv - 1) / BlockSize * BlockSize) + 1);
        return (first, first + BlockSize);
    }

    public void Refresh()
    {
        var cur = PlayerData.Instance.CurLv;
        var (first, last) = Range(cur);
        var tips = LevelTipsData.Instance;
        if (leftLv != null)
        {
            leftLv.Value = first.ToString(CultureInfo.InvariantCulture);
        }

        if (rightLv != null)
        {
            rightLv.Value = last.ToString(CultureInfo.InvariantCulture);
        }

        SetSprite(leftMapImg, tips.GetLeftMap(first));
        // last is also the next block's first level, so its left map is the picture for the right
        // end.
        SetSprite(rightMapImg, tips.GetLeftMap(last));
        for (var i = 0; i < lvItems.Count; i++)
        {
            var item = lvItems[i];
            var lv = first + i;
            var icon = tips.GetAwardIcon(lv);
            SetMarker(item, 0, lv == cur);
            SetMarker(item, 1, lv < cur);
            // Cleared first; the branch for a level without an award turns it back on if that
            // level is the current one.
            SetMarker(item, 2, false);
            // awardItems may be shorter than lvItems; levels beyond it go without an icon node.
            var award = i < awardItems.Count ? awardItems[i] : null;
            award?.SetActive(false);
            var rect = item.GetComponent<RectTransform>();
            if (string.IsNullOrEmpty(icon))
            {
                SetMarker(item, 2, lv == cur);
                SetHeight(rect, PlainHeight);
                continue;
            }

            SetHeight(rect, AwardHeight);
            // The current level still shows its award. A passed one keeps the taller height, but
            // its icon stays hidden from the reset above.
            if (lv >= cur && award != null)
            {
                award.SetActive(true);
                SetSprite(award.Find(AwardIconName)?.GetComponent<Image>(), icon);
            }
        }
    }

    /// <summary>Every shown award icon swings 12, -12, 7 and -7 degrees and rests at -7.</summary>
    public void AwardItemsTween()
    {
        foreach (var award in awardItems)
        {
            if (!award.ActiveSelf)
            {
                continue;
            }

            award.DOKill();
            var sequence = Context.Tweens.Sequence();
            foreach (var (angle, time) in Wobble)
            {
                sequence.Append(award.DOLocalRotate(new Vector3(0f, 0f, angle), time));
            }

            // Ties the sequence to the award node, so that the DOKill above can stop it on the
            // next round.
            sequence.SetTarget(award);
        }
    }

    protected override void Awake() => ContextInstance.Set(this);

    protected override void OnEnable()
    {
        // Comes first because the wobble starts with no delay and skips awards that are not
        // active.
        Refresh();
        InvokeRepeating(nameof(AwardItemsTween), 0f, WobbleRepeat);
    }

    /// <summary>
    /// Ends the repeat started in OnEnable, so enabling again does not stack a second one.
    /// </summary>
    protected override void OnDisable() => CancelInvoke(nameof(AwardItemsTween));

    private static void SetMarker(Node item, int index, bool on)
    {
        // An item with fewer marker children is accepted; the absent marker is passed over.
        if (index < item.ChildCount)
        {
            item.GetChild(index).SetActive(on);
        }
    }

    private static void SetHeight(RectTransform? rect, float height)
    {
        if (rect != null)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }

    private static void SetSprite(Image? image, string spriteName)
    {
        // An empty name leaves the previous sprite in place.
        if (image == null || string.IsNullOrEmpty(spriteName))
        {
            return;
        }

        image.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, spriteName);
        image.SetNativeSize();
    }
}
