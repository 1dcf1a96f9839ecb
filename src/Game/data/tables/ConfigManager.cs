using System.Text.Json;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The packaged JSON configuration read once at start-up: the sign-in calendar's rewards.</summary>
public sealed class ConfigManager : SingletonBase<ConfigManager>
{
    public const string SignInConfigPath = "Data/JSON/SignInConfig";

    /// <summary>One reward per calendar day, in file order.</summary>
    public readonly List<SignInReward> signInRewardList = new();

    /// <summary>Called once by the flow controller before its managers initialise.</summary>
    public void LoadAllConfig() => LoadSignInConfig();

    public void LoadSignInConfig()
    {
        var text = EngineContext.Current.Resources.LoadText(SignInConfigPath);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("加载配置失败: " + SignInConfigPath + " is missing or empty");
        }

        signInRewardList.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var rewards = new List<SignInReward>();
            foreach (var day in document.RootElement.GetProperty("SignInReward").EnumerateArray())
            {
                rewards.Add(new SignInReward
                {
                    id = day.GetProperty("id").GetInt32(),
                    dayIndex = day.GetProperty("dayIndex").GetInt32(),
                    rewardType = day.GetProperty("rewardType").GetString() ?? "",
                    rewardCount = day.GetProperty("rewardCount").GetInt32(),
                    adRewardType = day.GetProperty("adRewardType").GetString() ?? "",
                    adRewardCount = day.GetProperty("adRewardCount").GetInt32(),
                });
            }

            signInRewardList.AddRange(rewards);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A broken file gives no calendar rewards rather than some of them.
            Log.Error("加载配置失败: " + SignInConfigPath + " is not valid (" + e.Message + ")");
        }
    }
}
