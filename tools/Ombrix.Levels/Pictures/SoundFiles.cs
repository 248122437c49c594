/*
 * Loads each listed sound in turn under a headless host, encodes its samples and writes them to a
 * file named after it. Encode builds the whole WAV in memory and touches no files or shared state,
 * so the soundscape recorder uses it too.
 */
using System.Buffers.Binary;
using Ombrix.Content;

namespace Ombrix.Levels;

/// <summary>Writes every sound and piece of music as a 16-bit mono WAV file, for measuring them with the usual audio tools.</summary>
public static class SoundFiles
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var host = new HeadlessHost();
        Sound[] everything = [.. Sounds.All, .. ObjectSounds.All, .. EngineSounds.All, .. FactorySounds.All, .. Tunes.All];
        foreach (var sound in everything)
        {
            var samples = sound.Load().GetAwaiter().GetResult();
            // A slash in a name would point into a subfolder, so it becomes a hyphen.
            File.WriteAllBytes(Path.Combine(folder, sound.Name.Replace('/', '-') + ".wav"), Encode(samples));
            // Released before the next one loads, so that the samples do not pile up.
            sound.Unload();
        }
    }

    internal static byte[] Encode(float[] samples)
    {
        // RIFF header 12 bytes, format chunk 24, data chunk header 8.
        const int Header = 44;
        var file = new byte[Header + samples.Length * 2];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and this field, 8 bytes together.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Sound.SampleRate);
        // Bytes per second: one channel of two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Sound.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        // Clamping comes before scaling, so a sample of 1.5 becomes 32767 instead of overflowing;
        // -1 becomes -32767.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(Header + i * 2)..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return file;
    }
}
