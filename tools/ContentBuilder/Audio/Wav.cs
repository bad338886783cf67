/*
 * Builds the RIFF header by hand, then streams the samples after it. Samples for several channels
 * must arrive interleaved, since they are written in array order.
 */
namespace WhiskerHeights.ContentBuilder.Audio;

/// <summary>Writes 16-bit PCM WAV files (no metadata chunks, so output is byte-stable).</summary>
public static class Wav
{
    public static void Write(string path, float[] samples, int rate, int channels = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var fs = File.Create(path);
        using var w = new BinaryWriter(fs);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Bytes after this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data header, then
        // samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            float v = Math.Clamp(s, -1f, 1f);
            w.Write((short)Math.Round(v * 32767));
        }
    }
}
