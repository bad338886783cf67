using System.Buffers.Binary;

namespace WhiskerHeights.Engine.Audio;

/// <summary>Reads the length of a RIFF/WAVE file from its header, without decoding the samples.</summary>
public static class WavHeader
{
    /// <summary>Length in seconds of the PCM data, or false when the file is not a readable WAVE file.</summary>
    public static bool TryReadLength(string path, out float seconds)
    {
        seconds = 0;
        try
        {
            using var stream = File.OpenRead(path);
            return TryReadLength(stream, out seconds);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Same as <see cref="TryReadLength(string, out float)"/> over a stream positioned at the file start.</summary>
    public static bool TryReadLength(Stream stream, out float seconds)
    {
        seconds = 0;
        Span<byte> header = stackalloc byte[12];
        if (stream.Read(header) != 12) return false;
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8)) return false;
        uint byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.Read(fmt) != 16) return false;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0) return false;
                seconds = (float)((double)size / byteRate);
                return true;
            }
            else
            {
                // Chunks are padded to an even length.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        return false;
    }
}
