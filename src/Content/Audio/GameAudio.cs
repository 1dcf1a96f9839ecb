using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Content;

/// <summary>
/// The audio container "Audio/AudioContainer": one item per <see cref="SoundName"/> (category "Sound")
/// and per <see cref="MusicName"/> (category "Music", looping), synthesised from the recipes.
/// </summary>
public static class GameAudio
{
    // Synthesised once per process on a worker, started when the scenes are registered: by the time the start scene
    // asks for the container (about a tenth of a second later) the clips are usually ready, and no level frame waits.
    private static readonly Lazy<Task<Clips>> Rendered = new(() => Task.Run(Render));

    /// <summary>Registers the container at its resource path and starts the synthesis; the container is built at its first load.</summary>
    public static void Register(EngineContext context)
    {
        var rendering = Rendered.Value;
        AudioContainer? built = null;
        context.Resources.Register(AudioManager.ContainerPath, () => built ??= Build(rendering.GetAwaiter().GetResult()));
    }

    public static AudioContainer Build() => Build(Rendered.Value.GetAwaiter().GetResult());

    private static AudioContainer Build(Clips clips)
    {
        var container = new AudioContainer("AudioContainer");
        var sounds = Enum.GetValues<SoundName>();
        for (var i = 0; i < sounds.Length; i++)
        {
            container.Add(new AudioItem(sounds[i].ToString(), AudioManager.SoundCategory, clips.Sounds[i]));
        }

        var tunes = Enum.GetValues<MusicName>();
        for (var i = 0; i < tunes.Length; i++)
        {
            container.Add(new AudioItem(tunes[i].ToString(), AudioManager.MusicCategory, clips.Tunes[i], loop: true));
        }

        return container;
    }

    private static Clips Render() => new(
        Enum.GetValues<SoundName>().Select(static s => SoundRecipes.For(s).Render()).ToArray(),
        Enum.GetValues<MusicName>().Select(static m => SoundRecipes.For(m).Render()).ToArray());

    private sealed record Clips(AudioClipData[] Sounds, AudioClipData[] Tunes);
}
