using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// The entry point of the game's content: registers every template and resource the scenes need, and the
/// two scenes, "StartScene" (the platform bridge, then the hand-over) and "MainScene" (the whole game).
/// </summary>
public static class GameScenes
{
    public const string StartScene = "StartScene";
    public const string MainScene = Game.StartScene.MainSceneName;

    public static void Register(EngineContext context)
    {
        GameLayers.Setup(context);
        GameAudio.Register(context);
        UiAtlas.Register(context);
        LevelTemplates.Register(context);
        ModelTemplates.Register(context);
        EffectTemplates.Register(context);
        UiKitAtlas.Register(context);
        HudScoreTemplates.Register(context);
        DamageNumberTemplates.Register(context);
        InterruptPanelTemplates.Register(context);
        HomePanelTemplates.Register(context);
        DialogPanelTemplates.Register(context);
        DailyPanelTemplates.Register(context);
        EggPanelTemplates.Register(context);
        PetPanelTemplates.Register(context);
        GuidePanelTemplates.Register(context);
        context.Scenes.Register(StartScene, StartSceneBuilder.Build);
        context.Scenes.Register(MainScene, MainSceneBuilder.Build);
    }
}
