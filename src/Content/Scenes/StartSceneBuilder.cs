using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>The start scene: the platform bridge's receiver and the component that loads the main scene 0.1 s later.</summary>
public static class StartSceneBuilder
{
    public static void Build(EngineContext context)
    {
        new Node(context, PlatformNames.SettingReceiver).AddComponent<PlatformSetting>();
        new Node(context, nameof(Game.StartScene)).AddComponent<Game.StartScene>();
    }
}
