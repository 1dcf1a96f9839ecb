using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The advertisement bridge: passes requests to the platform side and receives its answers as the
/// messages "FinishAdvertisement" and "FailAdvertisement" on the scene object named "ADInterface".
/// One rewarded request is pending at a time; a newer one replaces its callback.
/// </summary>
public sealed class ADInterface : MonoSingletonBase<ADInterface>
{
    /// <summary>The callback of the pending rewarded request, or none.</summary>
    public Action<bool>? adFinishCallBack;

    /// <summary>The spot of the last request.</summary>
    public ADSpot adSpotCallBack;

    public override void Init()
    {
        Node.KeepAcrossLoads = true;
        Node.Name = PlatformNames.AdReceiver;
    }

    /// <summary>The platform side's answer for the spot; true when it cannot be asked.</summary>
    public bool IsADEnable(ADSpot spot)
    {
        try
        {
            var answer = GamePlatform.Of(Context).Call(PlatformNames.CurrentActivity, "IsADEnable", spot.ToString());
            if (bool.TryParse(answer, out var enabled))
            {
                return enabled;
            }

            Log.Error($"IsADEnable {spot}: the answer '{answer}' is not a boolean.");
        }
        catch (PlatformCallException e)
        {
            Log.Error(e.Message);
        }

        return true;
    }

    public const string EventToastFormat = "SendADEvent -- 广告类型：{0}    广告位置：{1}";

    public void SendADEvent(ADType adType, ADSpot spot)
    {
        ShowToast(Localization.Instance.Format(EventToastFormat, [adType.ToString(), spot.ToString()]));
        adSpotCallBack = spot;
        try
        {
            GamePlatform.Of(Context).Call(PlatformNames.CurrentActivity, "ADEvent", adType.ToString(), spot.ToString());
        }
        catch (PlatformCallException e)
        {
            // Not delivered: a pending callback stays pending.
            Log.Error(e.Message);
        }
    }

    /// <summary>A rewarded request; with rewards granted by the build it finishes at once without an advertisement.</summary>
    public void SendADVideoEvent(ADType adType, ADSpot spot, Action<bool> callback)
    {
        adFinishCallBack = callback;
        adSpotCallBack = spot;
        if (!BuildSetting.Instance.adDefaultEnable)
        {
            SendADEvent(adType, spot);
            return;
        }

        ShowToast(Localization.Instance.Format(EventToastFormat, [adType.ToString(), spot.ToString()]));
        FinishAdvertisement();
    }

    /// <summary>Message from the platform side: the rewarded advertisement was watched to the end.</summary>
    public void FinishAdvertisement()
    {
        Log.Info("FinishAdvertisement");
        Answer(true);
    }

    /// <summary>Message from the platform side: the rewarded advertisement was not watched to the end.</summary>
    public void FailAdvertisement()
    {
        Log.Info("FailAdvertisement");
        Answer(false);
    }

    /// <summary>A debug toast, shown only when the build asks for it.</summary>
    public static void ShowToast(string text)
    {
        if (!BuildSetting.Instance.isTavraShowToast)
        {
            return;
        }

        try
        {
            GamePlatform.Of(EngineContext.Current).CallStatic(PlatformNames.ToastClass, "show", text, "LENGTH_LONG");
        }
        catch (PlatformCallException e)
        {
            Log.Error(e.Message);
        }
    }

    private void Answer(bool granted)
    {
        // Cleared before the call: a callback that requests the next video keeps its own callback.
        var callback = adFinishCallBack;
        adFinishCallBack = null;
        callback?.Invoke(granted);
    }
}
