using System.Collections;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The start scene's component: readies the platform bridge, then hands over to the main scene.</summary>
public sealed class StartScene : Component
{
    public const string MainSceneName = "MainScene";
    public const float LoadDelay = 0.1f;

    protected override void Start()
    {
        PlatformSetting.Instance.Init();
        StartCoroutine(LoadMainScene());
    }

    private IEnumerator LoadMainScene()
    {
        yield return new WaitForSeconds(LoadDelay);
        Context.Scenes.LoadScene(MainSceneName);
    }
}
