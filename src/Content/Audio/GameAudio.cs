using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The audio container "Audio/AudioContainer": one item per <see cref="SoundName"/> (category "Sound")
/// and per <see cref="MusicName"/> (category "Music", looping), synthesised from the recipes on first load.
/// </summary>
public static class GameAudio
{
    /// <summary>Registers the container at its resource path; it is built once, when first loaded.</summary>
    public static void Register(EngineContext context)
    {
        AudioContainer? built = null;
        context.Resources.Register(AudioManager.ContainerPath, () => built ??= Build());
    }

    public static AudioContainer Build()
    {
        var container = new AudioContainer("AudioContainer");
        foreach (var sound in Enum.GetValues<SoundName>())
        {
            container.Add(new AudioItem(sound.ToString(), AudioManager.SoundCategory, SoundRecipes.For(sound).Render()));
        }

        foreach (var music in Enum.GetValues<MusicName>())
        {
            container.Add(new AudioItem(music.ToString(), AudioManager.MusicCategory, SoundRecipes.For(music).Render(), loop: true));
        }

        return container;
    }
}
