/*
 * Reactivates its node on Init, then UIManager's loading coroutine calls SetProgress after each
 * panel entry and Hide once the list is done.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The loading screen shown while the panels load: a progress bar, its percentage and a random tip.</summary>
public sealed class LoadingPanel : MonoSingletonBase<LoadingPanel>
{
    public readonly List<string> tips = new()
    {
        "通关宝箱奖励空间可获得装备宝箱",
        "成长有一系列有趣的挑战任务，完成可获得丰富的奖励",
        "每拯救一个城市都可获得新的星卫超人！",
    };

    public Slider? slider;
    public Text? tipsTxt;
    public Text? processPrecent;
    public Text? companyInfoText;

    public override void Init() => Show();

    public void Show()
    {
        Node.SetActive(true);
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_Loading);
        // An empty list would leave no valid index to draw, so the label then keeps its text.
        if (tipsTxt != null && tips.Count > 0)
        {
            LocalizedText.Set(tipsTxt, tips[Context.Random.Range(0, tips.Count)]);
        }

        companyInfoText?.Node.SetActive(BuildSetting.Instance.showCompanyInfo);
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 3 of 15 entries gives 0.2, which the slider receives
    /// unchanged and the label shows as "20.00%", with a dot in every locale.
    /// </summary>
    public void SetProgress(float value)
    {
        if (slider != null)
        {
            slider.Value = value;
        }

        if (processPrecent != null)
        {
            processPrecent.Value = (value * 100f).ToString("#0.00", CultureInfo.InvariantCulture) + "%";
        }
    }

    public void Hide() => Node.SetActive(false);
}
