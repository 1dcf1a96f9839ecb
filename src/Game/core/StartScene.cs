using System.Collections;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The start scene's component: readies the platform bridge, the sounds and the saved records, then hands over to the
/// main scene. What a level would otherwise make on its first use (the synthesised sounds at the first shot, the egg
/// record at the first win) is made here, behind the start screen, so no frame of play waits for it.
/// </summary>
public sealed class StartScene : Component
{
    public const string MainSceneName = "MainScene";
    public const float LoadDelay = 0.1f;

    protected override void Start()
    {
        PlatformSetting.Instance.Init();
        _ = AudioManager.Instance;
        _ = PlayerData.Instance;
        _ = PlayerEggData.Instance;
        _ = PlayerSettingData.Instance;
        _ = PlayerSignInData.Instance;
        StartCoroutine(LoadMainScene());
    }

    private IEnumerator LoadMainScene()
    {
        yield return new WaitForSeconds(LoadDelay);
        Context.Scenes.LoadScene(MainSceneName);
    }
}
