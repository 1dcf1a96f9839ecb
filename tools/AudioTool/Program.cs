/*
 * Goes through the sound and music enums, renders each member's recipe and hands the clip to
 * Write, which stores it and prints one Markdown table row. Wav builds the file bytes in memory,
 * and ClipLevels measures the unconverted samples, so the table can show peaks that the 16-bit
 * file has clamped. Nothing is kept between clips, and an exception from any recipe ends the run
 * with the earlier files already written.
 */
using System.Buffers.Binary;
using System.Globalization;
using Hatchling.Content;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.AudioTool;

/// <summary>
/// Renders every sound and tune of the game to 16-bit mono WAV files (DIR/sound/NAME.wav, DIR/music/NAME.wav),
/// to be listened to and checked with sox, and prints each clip's levels as a table.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Hatchling.AudioTool DIR   writes DIR/sound/*.wav and DIR/music/*.wav and prints their levels");
            return 2;
        }

        // Both folders are made up front, because writing a file does not create its directory;
        // existing ones are left as they are.
        Directory.CreateDirectory(Path.Combine(args[0], "sound"));
        Directory.CreateDirectory(Path.Combine(args[0], "music"));
        Console.WriteLine("| clip | kind | length s | peak dBFS | RMS dBFS | DC | first | last | seam jump | seam slope |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        // Taken from the enum, so a new sound is exported without a change here as long as it has
        // a recipe.
        foreach (var sound in Enum.GetValues<SoundName>())
        {
            Write(args[0], sound.ToString(), "sound", SoundRecipes.For(sound).Render());
        }

        foreach (var music in Enum.GetValues<MusicName>())
        {
            Write(args[0], music.ToString(), "music", SoundRecipes.For(music).Render());
        }

        return 0;
    }

    private static void Write(string folder, string name, string kind, AudioClipData clip)
    {
        File.WriteAllBytes(Path.Combine(folder, kind, name + ".wav"), Wav(clip));
        var l = ClipLevels.Measure(clip);
        // The fields must stay in the order of the header printed by Main. The invariant culture
        // keeps the decimal point on every machine, and the seam columns show "-" for clips that
        // do not loop.
        var row = string.Format(
            CultureInfo.InvariantCulture,
            "| {0} | {1} | {2:0.00} | {3:0.0} | {4:0.0} | {5:0.0000} | {6:0.0000} | {7:0.0000} | {8} | {9} |",
            name,
            kind,
            clip.Length,
            ClipLevels.Decibels(l.Peak),
            ClipLevels.Decibels(l.Rms),
            l.Dc,
            l.FirstSample,
            l.LastSample,
            clip.Loop ? l.SeamJump.ToString("0.0000", CultureInfo.InvariantCulture) : "-",
            clip.Loop ? l.SeamSlope.ToString("0.0000", CultureInfo.InvariantCulture) : "-");
        Console.WriteLine(row);
    }

    private static byte[] Wav(AudioClipData clip)
    {
        // 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
        const int Header = 44;
        var samples = clip.Samples;
        var bytes = new byte[Header + (samples.Length * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and the size field themselves: 100 samples make 244
        // bytes, so 236 is written here and 200 as the data size.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel of 2 bytes per sample, so a rate of 44100 gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        // The cast drops the fraction, so 0.5 becomes 16383 (from 16383.5). Both ends scale by
        // 32767, so -1 becomes -32767 and -32768 never occurs.
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped like the game's own encoding, so a clipping clip shows as full-scale samples.
            BinaryPrimitives.WriteInt16LittleEndian(span[(Header + (i * 2))..], (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        }

        return bytes;
    }
}
