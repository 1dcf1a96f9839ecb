using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>Gives the camera's sky and the fog the colour of the level's theme whenever the map switches theme.</summary>
public sealed class ThemeSky : Component, ILateUpdate
{
    public Camera? sky;
    public Map? map;
    private LevelTheme? applied;

    public void LateUpdate()
    {
        var theme = map?.levelTheme ?? LevelTheme.Yellow;
        if (applied == theme)
        {
            return;
        }

        applied = theme;
        var color = Themes.Of(theme).Sky;
        Context.RenderSettings.FogColor = color;
        if (sky != null)
        {
            sky.ClearColor = color;
        }
    }
}
