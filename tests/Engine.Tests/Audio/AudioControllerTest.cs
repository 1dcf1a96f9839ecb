namespace Hatchling.Engine.Tests.Audio;

public sealed class AudioControllerTest : IDisposable
{
    private readonly TestEngine engine = new(0.1f);
    private readonly HeadlessHost host;
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioController audio;

    public AudioControllerTest()
    {
        host = engine.Host;
        audio = engine.Context.Audio;
        audio.Backend = backend;
        audio.AddContainer(new AudioContainer("AudioContainer")
            .Add(new AudioItem("ButtonClick", AudioController.SoundCategory, Clip(0.25f)))
            .Add(new AudioItem("Coin_Pick", AudioController.SoundCategory, Clip(0.5f), volume: 0.5f))
            .Add(new AudioItem("FlamethrowerWeapon_Fire", AudioController.SoundCategory, Clip(0.3f), loop: true))
            .Add(new AudioItem("bg_music", AudioController.MusicCategory, Clip(2f, loop: true)))
            .Add(new AudioItem("game_music", AudioController.MusicCategory, Clip(2f, loop: true))));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_sound_plays_a_voice_at_item_times_play_times_category_gain()
    {
        audio.SetCategoryVolume(AudioController.SoundCategory, 50f);

        var handle = audio.Play("Coin_Pick", 0.5f);

        Assert.True(handle.IsValid);
        Assert.Equal(1, audio.CountPlaying("Coin_Pick"));
        Assert.Equal(0.125f, backend.Voices.Single().Volume, 5);
        Assert.False(backend.Voices.Single().Loop);
    }

    [Theory]
    [InlineData("volume 0")]
    [InlineData("category paused")]
    [InlineData("all paused")]
    public void A_silenced_or_paused_sound_category_plays_nothing(string gate)
    {
        switch (gate)
        {
            case "volume 0":
                audio.SetCategoryVolume(AudioController.SoundCategory, 0f);
                break;
            case "category paused":
                audio.Pause(AudioController.SoundCategory);
                break;
            default:
                audio.PauseAll();
                break;
        }

        var handle = audio.Play("ButtonClick");

        Assert.False(handle.IsValid);
        Assert.Equal(0, audio.CountPlaying("ButtonClick"));
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void Music_starts_even_when_its_category_is_silent_and_is_heard_once_the_volume_rises()
    {
        audio.SetCategoryVolume(AudioController.MusicCategory, 0f);
        audio.PlayMusic("bg_music");
        Assert.True(audio.IsPlaying("bg_music"));
        Assert.Equal(0f, backend.Voices[0].Volume);

        audio.SetCategoryVolume(AudioController.MusicCategory, 100f);

        Assert.Equal(1f, backend.Voices[0].Volume);
    }

    [Fact]
    public void A_new_music_track_replaces_the_current_one()
    {
        audio.PlayMusic("bg_music");
        audio.PlayMusic("game_music");

        Assert.Equal("game_music", audio.CurrentMusic);
        Assert.False(audio.IsPlaying("bg_music"));
        Assert.True(backend.Voices[0].Stopped);
        Assert.Equal(1, backend.ActiveVoiceCount);

        audio.StopMusic();
        Assert.Null(audio.CurrentMusic);
        Assert.Equal(0, audio.PlayingCount);
    }

    [Fact]
    public void Stop_by_name_ends_every_instance_of_that_item_only()
    {
        for (var i = 0; i < 3; i++)
        {
            audio.Play("FlamethrowerWeapon_Fire");
        }

        audio.Play("Coin_Pick");
        audio.Stop("FlamethrowerWeapon_Fire");

        Assert.Equal(0, audio.CountPlaying("FlamethrowerWeapon_Fire"));
        Assert.Equal(1, audio.CountPlaying("Coin_Pick"));
        Assert.Equal(1, backend.ActiveVoiceCount);
    }

    [Fact]
    public void A_clip_ends_by_itself_after_its_length_while_loops_and_paused_time_go_on()
    {
        audio.Play("ButtonClick");
        audio.Play("FlamethrowerWeapon_Fire");
        audio.PlayMusic("bg_music");
        host.Step(2);
        Assert.True(audio.IsPlaying("ButtonClick"));

        audio.Pause(AudioController.SoundCategory);
        host.Step(10);
        Assert.True(audio.IsPlaying("ButtonClick"));
        Assert.True(backend.Voices[0].Paused);

        audio.Resume(AudioController.SoundCategory);
        host.Step();
        Assert.False(audio.IsPlaying("ButtonClick"));
        Assert.True(backend.Voices[0].Stopped);

        host.Step(100);
        Assert.True(audio.IsPlaying("FlamethrowerWeapon_Fire"));
        Assert.True(audio.IsPlaying("bg_music"));
    }

    [Fact]
    public void Music_pauses_on_its_own_and_with_everything()
    {
        audio.PlayMusic("bg_music");
        audio.Play("FlamethrowerWeapon_Fire");

        audio.PauseMusic();
        Assert.True(backend.Voices[0].Paused);
        Assert.False(backend.Voices[1].Paused);

        audio.ResumeMusic();
        audio.PauseAll();
        Assert.True(backend.Voices.All(v => v.Paused));

        audio.ResumeAll();
        Assert.True(backend.Voices.All(v => !v.Paused));
    }

    [Fact]
    public void An_unknown_item_warns_and_plays_nothing()
    {
        Assert.False(audio.Play("Skill_cwfb").IsValid);
        Assert.False(audio.PlayMusic("boss_music").IsValid);

        Assert.True(engine.Context.Logger.Contains(LogLevel.Warning, "Skill_cwfb"));
        Assert.Equal(0, audio.PlayingCount);
    }

    [Fact]
    public void Without_a_backend_the_bookkeeping_still_runs()
    {
        audio.Backend = null;
        var handle = audio.Play("ButtonClick");
        Assert.True(audio.IsPlaying(handle));

        host.Step(3);

        Assert.False(audio.IsPlaying(handle));
    }

    [Fact]
    public void Each_clip_is_loaded_into_the_backend_once()
    {
        for (var i = 0; i < 5; i++)
        {
            audio.Play("ButtonClick");
        }

        Assert.Single(backend.Clips);
        Assert.Equal(5, backend.Voices.Count);
    }

    private static AudioClipData Clip(float seconds, bool loop = false) => new(100, new float[(int)(seconds * 100)], loop);
}
