/*
 * Checks the synthesised sounds and music and the AudioManager that plays them. The constructor
 * registers one shared container and a recording backend in a fresh world, so playback can be
 * counted without a device. Tests set the switches in PlayerSettingData, call AudioManager, and
 * then read the engine's audio state or the recorded voices. The sound switch gates effects, while
 * music is only turned down by its own switch. The container object has to survive scene changes.
 */
using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

public sealed class AudioManagerTest : IDisposable
{
    // Synthesised once for the whole class; every test registers the same container.
    private static readonly Lazy<AudioContainer> Container = new(GameAudio.Build);

    private readonly PlatformDriver world = new();
    private readonly RecordingAudioBackend backend = new();

    /// <summary>
    /// Registration must come before a test first uses AudioManager.Instance, since that is when
    /// the container is loaded from this path.
    /// </summary>
    public AudioManagerTest()
    {
        world.Context.Resources.Register(AudioManager.ContainerPath, static () => Container.Value);
        world.Context.Audio.Backend = backend;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Counts voices not yet stopped that play the named item's clip. The name must exist in the
    /// container, because the lookup result is used without a null check.
    /// </summary>
    private int Voices(string name) => backend.Voices.Count(v => !v.Stopped && v.Clip == world.Context.Audio.FindItem(name)!.Clip);

    /// <summary>
    /// Items are looked up by the text of the enum value, so renaming a value or adding one without
    /// a recipe fails here. Effects must not loop and last 0.02 to 1.5 s; music must loop and last
    /// 5 to 30 s.
    /// </summary>
    [Fact]
    public void Every_sound_and_music_name_is_an_item_of_its_category_with_a_sane_clip()
    {
        foreach (var sound in Enum.GetValues<SoundName>())
        {
            var item = Container.Value.Find(sound.ToString());
            Assert.True(item != null, $"{sound} is missing");
            Assert.Equal("Sound", item.Category);
            Assert.False(item.Loop);
            AssertSane(item.Clip, 0.02f, 1.5f);
        }

        foreach (var music in Enum.GetValues<MusicName>())
        {
            var item = Container.Value.Find(music.ToString());
            Assert.True(item != null, $"{music} is missing");
            Assert.Equal("Music", item.Category);
            Assert.True(item.Loop);
            AssertSane(item.Clip, 5f, 30f);
        }
    }

    /// <summary>
    /// Each side renders from scratch, so any unseeded randomness or state carried between renders
    /// would make the samples differ.
    /// </summary>
    [Fact]
    public void The_recipes_render_the_same_samples_every_time()
    {
        Assert.Equal(SoundRecipes.For(SoundName.Shotgun_Fire).Render().Samples, SoundRecipes.For(SoundName.Shotgun_Fire).Render().Samples);
        Assert.Equal(SoundRecipes.For(MusicName.game_music).Render().Samples, SoundRecipes.For(MusicName.game_music).Render().Samples);
    }

    [Fact]
    public void The_registered_container_is_built_once()
    {
        GameAudio.Register(world.Context);

        // Two loads must give the same object, not a container synthesised again. The path is
        // spelled out, which also pins its text.
        Assert.Same(world.Context.Resources.Load<AudioContainer>("Audio/AudioContainer"), world.Context.Resources.Load<AudioContainer>("Audio/AudioContainer"));
    }

    [Fact]
    public void With_the_sound_switch_off_a_click_is_silent_and_the_next_click_after_switching_on_is_heard()
    {
        PlayerSettingData.Instance.SoundState = false;
        AudioManager.Instance.Init();

        // The blocked click is discarded, not held back: after switching on, one new click gives
        // exactly one voice.
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Assert.Equal(0, Voices("ButtonClick"));

        PlayerSettingData.Instance.SoundState = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Assert.Equal(1, Voices("ButtonClick"));
    }

    [Fact]
    public void The_sound_switch_gates_stopping_and_pausing_too()
    {
        AudioManager.Instance.Init();
        AudioManager.Instance.PlaySound(SoundName.FlamethrowerWeapon_Fire);
        PlayerSettingData.Instance.SoundState = false;

        // With the switch off, stopping and pausing are ignored as well, so the sound goes on
        // playing. Code that wants silence has to stop sounds before turning the switch off.
        AudioManager.Instance.StopSound(SoundName.FlamethrowerWeapon_Fire);
        AudioManager.Instance.PauseSound();

        Assert.Equal(1, AudioManager.Instance.GetPlayingAudioNumber("FlamethrowerWeapon_Fire"));
        Assert.False(world.Context.Audio.IsPaused("Sound"));
        PlayerSettingData.Instance.SoundState = true;
        AudioManager.Instance.StopSound(SoundName.FlamethrowerWeapon_Fire);
        Assert.Equal(0, AudioManager.Instance.GetPlayingAudioNumber("FlamethrowerWeapon_Fire"));
    }

    [Fact]
    public void With_the_music_switch_off_the_music_starts_quietly_and_switching_on_sets_100()
    {
        PlayerSettingData.Instance.MusicState = false;
        AudioManager.Instance.Init();

        AudioManager.Instance.PlayMusic(MusicName.bg_music);
        // Music is not skipped when its switch is off; it starts at volume 0.01 and counts as
        // current, so raising the volume later is enough to hear it.
        Assert.Equal(0.01f, AudioManager.Instance.MusicVolume);
        Assert.Equal("bg_music", world.Context.Audio.CurrentMusic);

        AudioManager.Instance.MusicVolume = 100f;
        Assert.Equal(100f, world.Context.Audio.GetCategoryVolume("Music"));
        Assert.Equal(100f, PlayerSettingData.Instance.MusicVolume);
        // Category volume runs to 100 while a backend voice runs to 1, so 100 becomes 1. The last
        // voice is the music just started, and the new volume must reach it while it plays.
        Assert.Equal(1f, backend.Voices[^1].Volume);
    }

    [Fact]
    public void Music_replaces_music_whatever_the_sound_switch()
    {
        // The sound switch is off throughout, yet both pieces start. The second stops the first,
        // whichever of the two play methods was used.
        PlayerSettingData.Instance.SoundState = false;
        AudioManager.Instance.Init();

        AudioManager.Instance.PlayMusicByName("bg_music");
        AudioManager.Instance.PlayMusic(MusicName.game_music);

        Assert.Equal("game_music", world.Context.Audio.CurrentMusic);
        Assert.Equal(1, Voices("game_music"));
        Assert.Equal(0, Voices("bg_music"));
    }

    [Fact]
    public void The_first_use_creates_the_container_object_once_and_it_survives_a_scene_change()
    {
        world.Context.Scenes.Register("Next", static _ => { });
        var first = AudioManager.Instance;

        world.Context.Scenes.LoadSceneNow("Next");

        Assert.Same(first, AudioManager.Instance);
        Assert.Equal("AudioContainer", AudioManager.AudioPool.Name);
        // A second root of this name would mean that the scene change made AudioManager build its
        // container object again.
        Assert.Single(world.Context.Scene.Roots, r => r.Name == "AudioContainer");
    }

    /// <summary>
    /// Names must match a SoundName exactly, including case, so "coin_pick" is refused. An unknown
    /// name logs a warning, while an empty one is passed over in silence.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Coin_Pick", true)]
    [InlineData("coin_pick", false)]
    [InlineData("Trumpet", false)]
    public void PlaySoundByName_plays_only_a_sound_name(string name, bool plays)
    {
        AudioManager.Instance.PlaySoundByName(name);

        Assert.Equal(plays ? 1 : 0, world.Context.Audio.PlayingCount);
        Assert.Equal(name.Length > 0 && !plays, world.Logged(LogLevel.Warning, $"'{name}' is no SoundName"));
    }

    [Fact]
    public void StopSoundByName_with_an_empty_name_does_nothing()
    {
        AudioManager.Instance.PlaySound(SoundName.LaserWeapon_Fire);

        // An empty name must not be taken as "stop everything": the laser sound keeps playing
        // until it is named.
        AudioManager.Instance.StopSoundByName(string.Empty);
        Assert.Equal(1, world.Context.Audio.PlayingCount);
        AudioManager.Instance.StopSoundByName("LaserWeapon_Fire");
        Assert.Equal(0, world.Context.Audio.PlayingCount);
    }

    [Fact]
    public void A_missing_container_is_logged_and_sounds_play_nothing()
    {
        // This world becomes the current one and has no container registered; the one from the
        // constructor belongs to the other world. The failed load is logged, and playing a sound
        // then does nothing instead of throwing.
        using var bare = new PlatformDriver();

        AudioManager.Instance.PlaySound(SoundName.ButtonClick);

        Assert.True(bare.Logged(LogLevel.Error, "Audio/AudioContainer load fail"));
        Assert.Equal(0, bare.Context.Audio.PlayingCount);
    }

    [Fact]
    public void PlaySoundOnStart_plays_its_item_once_when_first_activated()
    {
        var node = new Node(world.Context, "Pickup");
        // The node is switched off before the component is added, so its start waits for the first
        // activation.
        node.SetActive(false);
        node.AddComponent<PlaySoundOnStart>().audioID = "Unlock_New";
        var silent = new Node(world.Context, "Muted");
        silent.AddComponent<PlaySoundOnStart>();

        node.SetActive(true);
        world.Host.Step();
        // Switching off and on again must not play the sound a second time. The component without
        // an audioID adds nothing, so the total stays at one.
        node.SetActive(false);
        node.SetActive(true);
        world.Host.Step();

        Assert.Equal(1, world.Context.Audio.CountPlaying("Unlock_New"));
        Assert.Equal(1, world.Context.Audio.PlayingCount);
    }

    private static void AssertSane(AudioClipData clip, float shortest, float longest)
    {
        Assert.InRange(clip.Length, shortest, longest);
        var loudest = 0f;
        foreach (var sample in clip.Samples)
        {
            Assert.True(float.IsFinite(sample));
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        // The peak must be at least 0.2, which rules out silent or barely audible clips, and at
        // most 1, the full range of a sample.
        Assert.InRange(loudest, 0.2f, 1f);
    }
}
