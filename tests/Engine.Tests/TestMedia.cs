/*
 * Builds minimal image and sound files in memory, so loader tests need no files on disk. Png packs
 * filtered rows with zlib and wraps them in checksummed chunks through Chunk and Crc32. Wav writes
 * a RIFF header and its chunks in sequence, then patches the total size once it is known.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests;

/// <summary>Small PNG and WAV files written in code for loader tests.</summary>
public static class TestMedia
{
    /// <summary>An RGBA PNG of one colour.</summary>
    public static byte[] Png(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter byte, and 0 means unfiltered. A 2 by 2 image is
            // therefore 2 * (1 + 2 * 4) = 18 bytes before packing.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++) raw.Write([r, g, b, a]);
        }
        var packed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so this has to end before
        // packed is read; leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6, RGBA. The last three header bytes stay zero:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length field counts the data alone, while the checksum covers type and data. The type
    /// has to be four ASCII characters to fill the second half of the head.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(head.AsSpan(4), data));
        s.Write(crc);
    }

    /// <summary>
    /// Standard reflected CRC-32 over a followed by b, as if they were joined; the register carries
    /// over from one span to the next.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var c = 0xFFFFFFFFu;
        foreach (var span in new[] { a.ToArray(), b.ToArray() })
        {
            foreach (var x in span)
            {
                c ^= x;
                for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        }
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>A WAVE file: format tag, bits, channels and the raw data bytes, plus optional extra chunks first.</summary>
    public static byte[] Wav(ushort format, ushort bits, ushort channels, int sampleRate, byte[] data, byte[]? extraChunk = null, uint? declaredDataSize = null)
    {
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in at the end.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk != null)
        {
            w.Write("LIST"u8);
            w.Write(extraChunk.Length);
            w.Write(extraChunk);
            // RIFF chunks start on even offsets, so an odd chunk gets a pad byte that its length
            // field does not count.
            if (extraChunk.Length % 2 == 1) w.Write((byte)0);
        }
        // The extensible format adds 24 bytes to the basic 16: 2 + 2 + 4 + 2 + 14, as written in
        // the branch below.
        var fmtSize = format == 0xFFFE ? 40 : 16;
        w.Write("fmt "u8);
        w.Write(fmtSize);
        w.Write(format);
        w.Write(channels);
        w.Write(sampleRate);
        // Bytes per second, for example 8000 * 1 * 16 / 8 = 16000 for the silent file.
        w.Write(sampleRate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (format == 0xFFFE)
        {
            w.Write((ushort)22);
            w.Write(bits);
            w.Write(0);
            w.Write((ushort)1); // PCM subformat
            w.Write(new byte[14]);
        }
        w.Write("data"u8);
        // A caller can declare a size that differs from the real data, to see how a loader handles
        // a mismatched header.
        w.Write(declaredDataSize ?? (uint)data.Length);
        w.Write(data);
        w.Flush();
        var bytes = s.ToArray();
        // The RIFF size leaves out the first eight bytes, the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>Mono 16-bit silence of the given length at 8 kHz.</summary>
    public static byte[] SilentWav(double seconds) => Wav(1, 16, 1, 8000, new byte[(int)(seconds * 8000) * 2]);
}
