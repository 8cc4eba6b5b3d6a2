/*
 * Decodes in two passes: a walk over the chunks collects the format fields and a slice of the
 * sample data, then a loop converts each sample to signed 16 bits. The checks between them
 * guarantee a supported sample layout and at least one whole frame before the loop runs. Missing
 * chunks, unsupported formats and empty data raise InvalidDataException with the clip's name.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>RIFF WAVE to 16-bit PCM. Unknown chunks are skipped; a data chunk cut short keeps its whole frames.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        // The length test comes first so the slices stay in range. Bytes 4 to 7, the overall size,
        // are not checked.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{name}' is not a WAVE file.");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var sampleRate = 0;
        var haveFormat = false;
        ReadOnlySpan<byte> data = default;
        var haveData = false;

        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            // Read unsigned so that 0xFFFFFFFF compares as larger than what is available, not as
            // -1. The cast to int is reached only when the size fits.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(pos + 4, 4));
            var body = pos + 8;
            var available = bytes.Length - body;
            // Streaming writers leave 0 or 0xFFFFFFFF in the size; a short file keeps what is there.
            var length = size == 0 || size > available ? available : (int)size;
            if (id.SequenceEqual("fmt "u8))
            {
                // The last field read below sits at offset 14 and takes two bytes, hence 16.
                if (length < 16) throw new InvalidDataException($"'{name}': the format chunk is too short.");
                var fmt = bytes.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format holds the real format code at offset 24. A chunk too short
                // for it keeps 0xFFFE and is rejected below.
                if (format == FormatExtensible && length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = bytes.Slice(body, length);
                haveData = true;
                // If the data came before the format, the walk goes on to look for the format
                // chunk.
                if (haveFormat) break;
            }
            // Chunks are padded to even sizes.
            pos = body + length + (length & 1);
        }

        if (!haveFormat) throw new InvalidDataException($"'{name}': no format chunk.");
        if (!haveData) throw new InvalidDataException($"'{name}': no data chunk.");
        if (channels is not (1 or 2)) throw new InvalidDataException($"'{name}': {channels} channels; only mono and stereo are played.");
        var bytesPerSample = bits / 8;
        // Also ensures bytesPerSample is at least 1, so the division by blockAlign cannot be by
        // zero.
        var valid = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits is 32 or 64);
        if (!valid) throw new InvalidDataException($"'{name}': format {format} with {bits} bits is not supported.");
        // The loop reads tightly packed samples, so the computed size overrides a differing
        // header: 24-bit stereo gives 6.
        if (blockAlign != bytesPerSample * channels) blockAlign = (ushort)(bytesPerSample * channels);

        // Integer division drops a partial frame: 10 bytes of 16-bit stereo give 2 frames, and the
        // last 2 bytes are ignored.
        var frames = data.Length / blockAlign;
        if (frames == 0) throw new InvalidDataException($"'{name}' has no samples.");
        var samples = new short[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512.
            // Wider integers keep their top 16 bits; for 24 bits these are s[2] and s[1], and the
            // cast to short restores the sign.
            samples[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (short)((s[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (FormatPcm, 24) => (short)((s[2] << 8) | s[1]),
                (FormatPcm, _) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                (_, 32) => ToPcm16(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => ToPcm16((float)BinaryPrimitives.ReadDoubleLittleEndian(s)),
            };
        }
        return new AudioClip(name, samples, sampleRate, channels);
    }

    public static short ToPcm16(float sample)
    {
        // NaN would pass through the clamp, so it is turned into silence first. Scaling by 32767
        // maps -1 to -32767, and clamping keeps the cast from overflowing.
        if (float.IsNaN(sample)) return 0;
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
