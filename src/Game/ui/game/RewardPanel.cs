/*
 * Fills the reward slots and, on closing, hands over to a dialog if one is due. Init publishes the
 * panel through ContextInstance, which is where Instance finds it. Show does not fill the slots;
 * that is left to the two InitData overloads. The single-reward one also chooses the title, while
 * the list one leaves both titles as they stand. Both pass id and count to RewardItem.Init and set
 * position and scale through Place.
 */
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Shows the rewards just received (sign-in, daily tasks, skills, eggs, the tutorial): one to three slots and a title.</summary>
public sealed class RewardPanel : BasePanel
{
    private static readonly Vector3 SinglePosition = new(0f, 187f, 0f);
    private static readonly Vector3[] ThreePositions = [new(-20f, 303f, 0f), new(282f, 94f, 0f), new(-265f, 48f, 0f)];
    private static readonly Vector3[] TwoPositions = [new(-200f, 193f, 0f), new(200f, 193f, 0f)];
    private const float ThreeScale = 0.95f;

    /// <summary>The item slots of the layout, at least three.</summary>
    public readonly List<RewardItem> rewardList = new();
    public Node? normalTitle;
    public Node? newSkillTitle;

    public static RewardPanel? Instance => ContextInstance.Get<RewardPanel>();

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Reward);
        AdManager.Instance.ShowAD(ADSpot.RewardStart);
    }

    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.RewardEnd);
        // Runs after base.Hide, so this panel has closed before the next dialog opens. At level 8
        // the end of that dialog leads on to the pet guide.
        DialogPanel.Instance?.CheckAndShowDialog(DialogType.RewardEnd, null);
    }

    public void InitData(string rewardId, int rewardCount)
    {
        normalTitle?.SetActive(false);
        newSkillTitle?.SetActive(false);
        // An id that is not a whole number counts as 0 and so takes the normal title; "53" takes
        // the new-skill title.
        var number = int.TryParse(rewardId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        (number is >= 51 and <= 55 ? newSkillTitle : normalTitle)?.SetActive(true);
        for (var i = 0; i < rewardList.Count; i++)
        {
            var item = rewardList[i];
            item.Node.SetActive(i == 0);
            if (i == 0)
            {
                item.Init(rewardId, rewardCount);
                Place(item, SinglePosition, 1f);
            }
        }
    }

    public void InitData(IReadOnlyList<string> rewardsIdArr, IReadOnlyList<int> rewardsCountArr)
    {
        for (var i = 0; i < rewardList.Count; i++)
        {
            var shown = i < rewardsIdArr.Count;
            rewardList[i].Node.SetActive(shown);
            if (shown)
            {
                // A missing count becomes 0, and RewardItem hides its count label below 2, so the
                // slot shows without a number.
                rewardList[i].Init(rewardsIdArr[i], i < rewardsCountArr.Count ? rewardsCountArr[i] : 0);
            }
        }

        var layout = rewardsIdArr.Count switch
        {
            3 => (Positions: ThreePositions, Scale: ThreeScale),
            2 => (Positions: TwoPositions, Scale: 1f),
            _ => (Positions: Array.Empty<Vector3>(), Scale: 1f),
        };
        // Bounded by both lengths, so a layout with more positions than there are slots places
        // just the slots that exist.
        for (var i = 0; i < layout.Positions.Length && i < rewardList.Count; i++)
        {
            Place(rewardList[i], layout.Positions[i], layout.Scale);
        }

        if (rewardsIdArr.Count == 2 && rewardList.Count > 2)
        {
            rewardList[2].Node.SetActive(false);
        }
    }

    public void ContinueBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        OnCloseClick();
    }

    private static void Place(RewardItem item, Vector3 position, float scale)
    {
        item.Node.LocalPosition = position;
        item.Node.LocalScale = new Vector3(scale);
    }
}
