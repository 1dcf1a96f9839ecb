using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The platform actions (more games, exit) and the receiver, on the scene object "PlatformSetting", of the
/// platform side's switch messages, each of which overwrites one build switch for the rest of the run.
/// </summary>
public sealed class PlatformSetting : MonoSingletonBase<PlatformSetting>
{
    public override void Init()
    {
        Node.KeepAcrossLoads = true;
        Node.Name = PlatformNames.SettingReceiver;
    }

    public void MoreGame() => CallActivity("MoreGame");

    /// <summary>Asks the platform side to exit (the back key).</summary>
    public void ExitGame() => CallActivity("OnExitGame");

    public void SetAllAdsEnable(string value) => SetSwitch(nameof(SetAllAdsEnable), value, static (b, v) => b.adEnable = v);

    public void SetAdsDefaultEnable(string value) => SetSwitch(nameof(SetAdsDefaultEnable), value, static (b, v) => b.adDefaultEnable = v);

    public void SetIsShowMoreGame(string value) => SetSwitch(nameof(SetIsShowMoreGame), value, static (b, v) => b.showMoreGame = v);

    public void IsShowCompanyInfo(string value) => SetSwitch(nameof(IsShowCompanyInfo), value, static (b, v) => b.showCompanyInfo = v);

    public void IsShowTavraToast(string value) => SetSwitch(nameof(IsShowTavraToast), value, static (b, v) => b.isTavraShowToast = v);

    /// <summary>The decimal number of an <see cref="AdChannelsType"/> value: the column of the advertisement table from now on.</summary>
    public void SetAdChannel(string value)
    {
        Log.Info($"SetAdChannel {value}");
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined(typeof(AdChannelsType), number))
        {
            BuildSetting.Instance.adChannel = (AdChannelsType)number;
        }
        else
        {
            Log.Error($"SetAdChannel: '{value}' is no advertisement channel; the channel stays {BuildSetting.Instance.adChannel}.");
        }
    }

    private static void SetSwitch(string message, string value, Action<BuildSetting, bool> set)
    {
        Log.Info($"{message} {value}");
        if (bool.TryParse(value, out var on))
        {
            set(BuildSetting.Instance, on);
        }
        else
        {
            Log.Error($"{message}: '{value}' is neither true nor false; the switch is left as it was.");
        }
    }

    private void CallActivity(string method)
    {
        try
        {
            GamePlatform.Of(Context).Call(PlatformNames.CurrentActivity, method);
        }
        catch (PlatformCallException e)
        {
            Log.Error(e.Message);
        }
    }
}
