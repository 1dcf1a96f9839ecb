using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Decides whether an advertisement spot shows anything and of which kind (the advertisement table's
/// column of the build's channel), and hands the request to <see cref="ADInterface"/>. The answer reaches
/// the caller through a callback taking one boolean: true when the reward is to be granted.
/// </summary>
public sealed class AdManager : MonoSingletonBase<AdManager>
{
    /// <summary>Set once the loading screen has finished; before that every request answers false.</summary>
    public bool isReady;

    public override void Init()
    {
    }

    public void SetReady() => isReady = true;

    public bool IsShowAdIcon => BuildSetting.Instance.IsShowAdIcon;

    /// <summary>False when advertisements are switched off for the build; otherwise the platform side's answer.</summary>
    public bool IsEnable(ADSpot spot) => BuildSetting.Instance.adEnable && ADInterface.Instance.IsADEnable(spot);

    public bool IsEnable(ADType adType, ADSpot spot) => true;

    /// <summary>
    /// Requests the advertisement of a spot. A rewarded request (with a callback) is answered later by the
    /// platform side, or at once: false for a spot that shows nothing or before the loading screen has
    /// finished, true when the build grants rewards without advertisements. isAuto has no effect.
    /// </summary>
    public void ShowAD(ADSpot spot, Action<bool>? callback = null, bool isAuto = false)
    {
        _ = isAuto;
        var adType = AdConfigData.Instance.GetADType(spot);
        var result = false;
        if (adType != ADType.NoAd && isReady)
        {
            if (!BuildSetting.Instance.adDefaultEnable)
            {
                if (callback != null)
                {
                    ADInterface.Instance.SendADVideoEvent(adType, spot, callback);
                }
                else
                {
                    ADInterface.Instance.SendADEvent(adType, spot);
                }

                return;
            }

            result = true;
        }

        callback?.Invoke(result);
    }
}
