using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The main scene: physics layers, the three pools, every manager of the game flow, the map root with the
/// start and end areas, the end point and the fly object, the hero with its parts, the follow camera with
/// the sun, fog and theme weather, the showcase stage, the screen layer with the joystick, the platform
/// objects that receive the platform side's messages and the panel manager with its layers and loading screen. <see cref="GameMgr"/> initialises everything in its
/// fixed order when it first starts.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(EngineContext context)
    {
        GameLayers.Setup(context);
        PoolSetup.Build(context);

        new Node(context, nameof(GameMgr)).AddComponent<GameMgr>();
        var map = BuildMap(context);
        BuildMapMaterials(context);

        var joystick = HudBuilder.Build(context);
        var hero = HeroBuilder.Build(context, joystick);
        var camera = CameraBuilder.Build(context, hero.Node, map);
        hero.sceneEffs = WeatherEffects.Build(camera.Node);

        new Node(context, nameof(EnemyMgr)).AddComponent<EnemyMgr>().target = hero.Node;
        new Node(context, nameof(BulletMgr)).AddComponent<BulletMgr>();
        new Node(context, nameof(PropMgr)).AddComponent<PropMgr>();
        new Node(context, nameof(PetMgr)).AddComponent<PetMgr>();
        new Node(context, nameof(GamePSPool)).AddComponent<GamePSPool>();
        new Node(context, nameof(MissionMgr)).AddComponent<MissionMgr>();
        ShowcaseBuilder.Build(context);

        new Node(context, nameof(AtlasManager)).AddComponent<AtlasManager>();
        new Node(context, nameof(AdManager)).AddComponent<AdManager>();
        new Node(context, PlatformNames.AdReceiver).AddComponent<ADInterface>();
        UiRootBuilder.Build(context);
    }

    /// <summary>The map root at the world origin, holding the areas and objects that the builder moves per level.</summary>
    private static Map BuildMap(EngineContext context)
    {
        var root = new Node(context, nameof(Map));
        var map = root.AddComponent<Map>();
        map.maxLengthArea = 6;
        map.maxWidthArea = 2;
        map.startArea = LevelSceneObjects.BuildStartArea(root);
        map.endArea = LevelSceneObjects.BuildEndArea(root);
        map.endPoint = LevelSceneObjects.BuildEndPoint(map.endArea.Node);
        map.endFlyObj = LevelSceneObjects.BuildEndFlyObj(root).Node;
        return map;
    }

    /// <summary>
    /// The two shared map materials and the atlas of every theme, for the theme swap. The atlases are painted on a
    /// worker meanwhile; the level's own theme, if the worker has not reached it, is painted by its first draw.
    /// </summary>
    private static void BuildMapMaterials(EngineContext context)
    {
        var manager = new Node(context, nameof(MapMaterialMgr)).AddComponent<MapMaterialMgr>();
        manager.mapMaterial = LevelMaterials.Map(context);
        manager.mapShadowMaterial = LevelMaterials.MapShadow(context);
        foreach (var theme in LevelMaterials.ThemeOrder)
        {
            manager.materialStructs.Add(new MapMaterialStruct { levelTheme = theme, mapTexture = MapAtlas.For(theme) });
        }

        MapAtlas.PaintAhead(LevelMaterials.ThemeOrder);
    }
}
