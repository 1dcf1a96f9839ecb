using Hatchling.Content;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Content;

/// <summary>
/// The synthesised clips as a listener would judge them: no clipping or offset, one-shots that start and end
/// in silence, tunes whose end runs into their start without a click, and levels in one balanced band with the
/// music under the effects and the sounds heard many times a minute short and soft.
/// </summary>
public sealed class SoundLevelsTest
{
    // Heard many times a minute: every shot, its hit, jewels and clicks. Flames and the laser play at every
    // enemy in reach every tick, so their sound must be gone before it piles up.
    private static readonly (SoundName Sound, float MaxSeconds)[] Frequent =
    [
        (SoundName.Uzi_Fire, 0.2f), (SoundName.FeiBiao_Fire, 0.3f), (SoundName.Ransaoping_Fire, 0.3f), (SoundName.Ransaoping_Hit, 0.6f),
        (SoundName.BowWeapon_Fire, 0.3f), (SoundName.FlamethrowerWeapon_Fire, 0.2f), (SoundName.ElectricWeapon_Fire, 0.4f),
        (SoundName.Shotgun_Fire, 0.3f), (SoundName.RocketWeapon_Fire, 0.5f), (SoundName.RocketWeapon_Hit, 0.7f),
        (SoundName.LaserWeapon_Fire, 0.2f), (SoundName.SteelballWeapon_Fire, 0.3f), (SoundName.Coin_Drop, 0.3f),
        (SoundName.Coin_Pick, 0.3f), (SoundName.ButtonClick, 0.1f),
    ];

    private static readonly Lazy<Dictionary<SoundName, AudioClipData>> Sounds =
        new(() => Enum.GetValues<SoundName>().ToDictionary(s => s, s => SoundRecipes.For(s).Render()));

    private static readonly Lazy<Dictionary<MusicName, AudioClipData>> Tunes =
        new(() => Enum.GetValues<MusicName>().ToDictionary(m => m, m => SoundRecipes.For(m).Render()));

    private static float Db(float level) => ClipLevels.Decibels(level);

    [Fact]
    public void No_clip_clips_or_sits_off_zero_and_every_sound_starts_and_ends_in_silence()
    {
        var clips = Sounds.Value.Select(p => (p.Key.ToString(), p.Value)).Concat(Tunes.Value.Select(p => (p.Key.ToString(), p.Value)));
        foreach (var (name, clip) in clips)
        {
            var levels = ClipLevels.Measure(clip);
            Assert.True(levels.Peak <= 0.9f, $"{name} peaks at {Db(levels.Peak):0.0} dBFS");
            Assert.True(Math.Abs(levels.Dc) <= 0.001f, $"{name} is offset by {levels.Dc:0.0000}");
            if (!clip.Loop)
            {
                Assert.True(Math.Abs(levels.FirstSample) <= 0.01f && Math.Abs(levels.LastSample) <= 0.01f, $"{name} starts at {levels.FirstSample:0.000} and ends at {levels.LastSample:0.000}");
            }
        }
    }

    [Fact]
    public void Every_tune_runs_from_its_end_into_its_start_without_a_jump_in_value_or_slope()
    {
        foreach (var (music, clip) in Tunes.Value)
        {
            var levels = ClipLevels.Measure(clip);
            Assert.True(clip.Loop, $"{music} does not loop");
            Assert.True(levels.SeamJump <= 0.01f, $"{music} jumps by {levels.SeamJump:0.0000} at its seam");
            Assert.True(levels.SeamSlope <= 0.01f, $"{music} bends by {levels.SeamSlope:0.0000} at its seam");
        }
    }

    [Fact]
    public void Effects_share_one_loudness_band_frequent_ones_are_short_and_soft_and_the_music_sits_under_them()
    {
        var effects = Sounds.Value.ToDictionary(p => p.Key, p => ClipLevels.Measure(p.Value));
        foreach (var (sound, levels) in effects)
        {
            Assert.True(Db(levels.Rms) is >= -26f and <= -13f, $"{sound} is at {Db(levels.Rms):0.0} dBFS RMS");
            Assert.True(Db(levels.Peak) <= -3f, $"{sound} peaks at {Db(levels.Peak):0.0} dBFS");
        }

        foreach (var (sound, maxSeconds) in Frequent)
        {
            Assert.True(Db(effects[sound].Peak) <= -6f, $"{sound} peaks at {Db(effects[sound].Peak):0.0} dBFS");
            Assert.True(Sounds.Value[sound].Length <= maxSeconds, $"{sound} lasts {Sounds.Value[sound].Length:0.00} s");
        }

        var medianEffect = effects.Values.Select(l => Db(l.Rms)).Order().ElementAt(effects.Count / 2);
        foreach (var (music, clip) in Tunes.Value)
        {
            var rms = Db(ClipLevels.Measure(clip).Rms);
            Assert.True(rms is >= -30f and <= -23f, $"{music} is at {rms:0.0} dBFS RMS");
            Assert.True(rms <= medianEffect - 4f, $"{music} at {rms:0.0} dBFS RMS is not under the effects' {medianEffect:0.0}");
        }
    }

    [Fact]
    public void Taking_the_offset_out_of_a_loop_keeps_its_seam_continuous()
    {
        // Two periods of a low tone riding on an offset: the filter must not leave its settling at the start.
        var samples = new float[Synth.SampleRate / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.3f + (0.5f * MathF.Sin(2f * MathF.PI * 20f * i / Synth.SampleRate));
        }

        Synth.RemoveDc(samples, loop: true);

        var levels = ClipLevels.Measure(new AudioClipData(Synth.SampleRate, samples, loop: true));
        Assert.True(Math.Abs(levels.Dc) < 0.01f, $"offset {levels.Dc:0.0000} left");
        Assert.True(levels.SeamJump < 0.005f, $"seam jumps by {levels.SeamJump:0.0000}");
    }
}
