/*
 * Hands out integer ids for clips and voices and keeps the native raylib objects behind them.
 * LoadClip only stores the samples; the first Play of a clip makes its native copy through the
 * nested Clip, either a base sound or a WAV buffer. Play then puts a Voice in a slot of the shared
 * voice list, and the slot's index is the id that Stop, SetPaused and SetVolume look up. Update
 * has to run regularly while loops play, and Dispose releases voices, then clips, then the device.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Hatchling.Engine;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>
/// Plays the engine's voices through raylib audio. One-shot voices are aliases of a sound loaded once per
/// clip; looping voices are music streams over an in-memory WAV copy of the clip (seamless loops).
/// Without an audio device it says so once and stays silent, so the game runs the same.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// A clip's id is its index here. Entries are only appended, so an id stays valid for the
    /// backend's lifetime.
    /// </summary>
    private readonly List<Clip> clips = new();
    private readonly List<Voice> voices = new();
    /// <summary>
    /// Indexes of emptied slots in the voice list, reused by Store before the list grows.
    /// </summary>
    private readonly Stack<int> freeVoices = new();
    private bool disposed;

    public RaylibAudioBackend(Logger logger)
    {
        Raylib.InitAudioDevice();
        IsDeviceReady = Raylib.IsAudioDeviceReady();
        if (!IsDeviceReady)
        {
            logger.Write(LogLevel.Warning, "No audio device could be opened: the game runs without sound.");
        }
    }

    public bool IsDeviceReady { get; }

    public int LoadClip(AudioClipData clip)
    {
        clips.Add(new Clip(clip));
        return clips.Count - 1;
    }

    public int Play(int clip, float volume, bool loop)
    {
        // The device check comes first, so without a device no clip is indexed and no native copy
        // is made. A refused Play returns -1, which the other voice methods ignore because TryGet
        // rejects negative ids.
        if (!IsDeviceReady || disposed || clips[clip].Data.Samples.Length == 0)
        {
            return -1;
        }

        var source = clips[clip];
        Voice voice;
        if (loop)
        {
            var music = source.OpenStream();
            if (!Raylib.IsMusicValid(music))
            {
                return -1;
            }

            // Music is a struct, so the flag must be set before the value is copied into the
            // Voice; Update passes that stored copy to raylib.
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            voice = new Voice { Clip = source, Music = music, IsMusic = true };
        }
        else
        {
            var sound = source.TakeAlias();
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
            voice = new Voice { Clip = source, Sound = sound };
        }

        return Store(voice);
    }

    /// <summary>
    /// Frees the voice's slot as well as silencing it. A one-shot that has played to its end still
    /// holds its slot and alias until this is called.
    /// </summary>
    public void Stop(int voice)
    {
        if (!TryGet(voice, out var entry))
        {
            return;
        }

        if (entry.IsMusic)
        {
            Raylib.StopMusicStream(entry.Music);
            Raylib.UnloadMusicStream(entry.Music);
        }
        else
        {
            Raylib.StopSound(entry.Sound);
            // The alias goes back to the clip that made it, because it plays that clip's base
            // sound and can serve its next one-shot.
            entry.Clip!.ReturnAlias(entry.Sound);
        }

        // Clearing the slot sets its Clip to null, so a second Stop with the same id returns early
        // and cannot push the index twice.
        voices[voice] = default;
        freeVoices.Push(voice);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!TryGet(voice, out var entry))
        {
            return;
        }

        if (entry.IsMusic)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(entry.Music);
            }
            else
            {
                Raylib.ResumeMusicStream(entry.Music);
            }
        }
        else if (paused)
        {
            Raylib.PauseSound(entry.Sound);
        }
        else
        {
            Raylib.ResumeSound(entry.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!TryGet(voice, out var entry))
        {
            return;
        }

        if (entry.IsMusic)
        {
            Raylib.SetMusicVolume(entry.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(entry.Sound, volume);
        }
    }

    public void Update()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].IsMusic)
            {
                // Refills the stream's buffers; a loop that isn't updated often enough runs out of
                // audio.
                Raylib.UpdateMusicStream(voices[i].Music);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set before the teardown so that a later Play returns -1 and a second Dispose does
        // nothing.
        disposed = true;
        for (var i = 0; i < voices.Count; i++)
        {
            Stop(i);
        }

        // Clips go after the voices, since an open stream still reads its clip's WAV bytes.
        foreach (var clip in clips)
        {
            clip.Unload();
        }

        if (IsDeviceReady)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>
    /// Reuses the most recently freed slot first: with voices 0, 1 and 2, stopping 1 makes the next
    /// Play return 1. A caller must therefore drop an id once it has stopped it.
    /// </summary>
    private int Store(Voice voice)
    {
        if (freeVoices.Count > 0)
        {
            var id = freeVoices.Pop();
            voices[id] = voice;
            return id;
        }

        voices.Add(voice);
        return voices.Count - 1;
    }

    private bool TryGet(int voice, out Voice entry)
    {
        entry = voice >= 0 && voice < voices.Count ? voices[voice] : default;
        // A null Clip marks an empty slot, so an out-of-range id and a stopped voice give the same
        // answer.
        return entry.Clip != null;
    }

    private struct Voice
    {
        public Clip? Clip;
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
    }

    /// <summary>A clip's native copies, made on first use: the base sound with spare aliases, and the WAV bytes for streams.</summary>
    private sealed class Clip
    {
        private readonly Stack<Sound> spareAliases = new();
        /// <summary>
        /// Holds idle and playing aliases alike, so Unload releases each exactly once; the spare
        /// stack holds only the idle ones.
        /// </summary>
        private readonly List<Sound> allAliases = new();
        private Sound baseSound;
        private bool hasSound;
        /// <summary>
        /// Native memory, which the garbage collector cannot move while raylib keeps the pointer.
        /// Null means not encoded yet.
        /// </summary>
        private byte* wav;
        private int wavLength;

        public Clip(AudioClipData data) => Data = data;

        public AudioClipData Data { get; }

        public Sound TakeAlias()
        {
            if (spareAliases.Count > 0)
            {
                return spareAliases.Pop();
            }

            if (!hasSound)
            {
                fixed (float* samples = Data.Samples)
                {
                    // raylib copies the samples into its own buffer; the pin only lasts the call.
                    var wave = new Wave { SampleCount = (uint)Data.Samples.Length, SampleRate = (uint)Data.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
                    baseSound = Raylib.LoadSoundFromWave(wave);
                }

                hasSound = true;
            }

            var alias = Raylib.LoadSoundAlias(baseSound);
            allAliases.Add(alias);
            return alias;
        }

        public void ReturnAlias(Sound alias) => spareAliases.Push(alias);

        public Music OpenStream()
        {
            if (wav == null)
            {
                EncodeWav();
            }

            // The stream reads the WAV bytes as it plays, so they stay allocated until the clip is unloaded.
            fixed (byte* type = ".wav\0"u8)
            {
                return Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
            }
        }

        public void Unload()
        {
            // Aliases share the base sound's sample data, so they are unloaded before it.
            foreach (var alias in allAliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            allAliases.Clear();
            spareAliases.Clear();
            if (hasSound)
            {
                Raylib.UnloadSound(baseSound);
                hasSound = false;
            }

            if (wav != null)
            {
                NativeMemory.Free(wav);
                wav = null;
            }
        }

        private void EncodeWav()
        {
            const int HeaderLength = 44;
            var samples = Data.Samples;
            // Two bytes per 16-bit mono sample follow the header: 3 samples give 44 + 6 = 50
            // bytes, a RIFF size of 42 and a data size of 6.
            wavLength = HeaderLength + (samples.Length * 2);
            wav = (byte*)NativeMemory.Alloc((nuint)wavLength);
            var bytes = new Span<byte>(wav, wavLength);
            "RIFF"u8.CopyTo(bytes);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[4..], wavLength - 8);
            "WAVEfmt "u8.CopyTo(bytes[8..]);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[16..], 16);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[20..], 1);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[22..], 1);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[24..], Data.SampleRate);
            // Bytes per second for one 16-bit channel: 44100 Hz gives 88200.
            BinaryPrimitives.WriteInt32LittleEndian(bytes[28..], Data.SampleRate * 2);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[32..], 2);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[34..], 16);
            "data"u8.CopyTo(bytes[36..]);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[40..], samples.Length * 2);
            for (var i = 0; i < samples.Length; i++)
            {
                // Clamping keeps the cast within a short's range: 2.0 becomes 32767, -1.0 becomes
                // -32767, and 0.5 is cut from 16383.5 to 16383.
                var pcm = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(bytes[(HeaderLength + (i * 2))..], pcm);
            }
        }
    }
}
