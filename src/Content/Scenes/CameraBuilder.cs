using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The follow camera (tagged "MainCamera", 60 degrees of view: a 12-unit block fills a portrait screen's width
/// at the middle of the view), the sun, the ambient light and the fog, which take the theme's sky colour.
/// </summary>
public static class CameraBuilder
{
    public static PlayerCamera Build(EngineContext context, Node hero, Map map)
    {
        var settings = context.RenderSettings;
        settings.AmbientLight = new Vector4(0.58f, 0.58f, 0.64f, 1f);
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        settings.FogStartDistance = 30f;
        settings.FogEndDistance = 80f;

        var node = new Node(context, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 120f;
        var follow = node.AddComponent<PlayerCamera>();
        follow.playerTran = hero;
        node.AddComponent<CameraDepthMode>();
        var sky = node.AddComponent<ThemeSky>();
        sky.sky = camera;
        sky.map = map;
        sky.LateUpdate();

        var sun = new Node(context, "Directional Light") { LocalEulerAngles = new Vector3(52f, -35f, 0f) }.AddComponent<Light>();
        sun.Color = new Vector4(1f, 0.97f, 0.9f, 1f);
        sun.Intensity = 0.75f;
        return follow;
    }
}
