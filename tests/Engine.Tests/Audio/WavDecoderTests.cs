/*
 * Checks that WAVE files of several sample formats decode to 16-bit PCM, and that files which
 * cannot play are refused with a clear reason. Test files are built in memory, one per format or
 * fault, and passed to AudioClip.FromWav.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavDecoderTests
{
    /// <summary>
    /// BlockCopy keeps the machine's byte order, which matches WAVE data only on a little-endian
    /// machine.
    /// </summary>
    private static byte[] Shorts(params short[] s)
    {
        var b = new byte[s.Length * 2];
        Buffer.BlockCopy(s, 0, b, 0, b.Length);
        return b;
    }

    /// <summary>
    /// Wide samples keep their top 16 bits: bytes 00 34 12 are 0x123400, giving 0x1234. 8-bit
    /// samples are unsigned around 128, so 255 gives 127 x 256 = 32512. Floats are clamped to -1..1
    /// and NaN becomes 0, so -2 gives -32767. In the short file, three bytes of a declared 100 make
    /// one whole sample, and the odd byte is dropped.
    /// </summary>
    public static TheoryData<string, byte[], short[], int> Decodable => new()
    {
        { "8-bit", TestMedia.Wav(1, 8, 1, 8000, [0, 128, 255]), [-32768, 0, 32512], 1 },
        { "16-bit stereo", TestMedia.Wav(1, 16, 2, 22050, Shorts(1000, -1000)), [1000, -1000], 2 },
        { "24-bit", TestMedia.Wav(1, 24, 1, 8000, [0x00, 0x34, 0x12, 0x00, 0x00, 0x80]), [0x1234, -32768], 1 },
        { "32-bit", TestMedia.Wav(1, 32, 1, 8000, BitConverter.GetBytes(0x7FFF0000)), [32767], 1 },
        { "float", TestMedia.Wav(3, 32, 1, 8000, [.. BitConverter.GetBytes(1f), .. BitConverter.GetBytes(-2f), .. BitConverter.GetBytes(float.NaN)]), [32767, -32767, 0], 1 },
        { "extensible", TestMedia.Wav(0xFFFE, 16, 1, 8000, Shorts(16)), [16], 1 },
        { "odd chunk before fmt", TestMedia.Wav(1, 16, 1, 8000, Shorts(7), extraChunk: [1, 2, 3]), [7], 1 },
        { "data cut short", TestMedia.Wav(1, 16, 1, 8000, [1, 0, 2], declaredDataSize: 100), [1], 1 },
    };

    [Theory]
    [MemberData(nameof(Decodable))]
    public void Wave_files_decode_to_16_bit_pcm(string name, byte[] bytes, short[] samples, int channels)
    {
        var clip = AudioClip.FromWav(name, bytes);
        Assert.Equal(samples, clip.Samples.ToArray());
        Assert.Equal(channels, clip.Channels);
        // Length counts frames, not samples: the two stereo samples are one frame at 22050 Hz.
        Assert.Equal((float)samples.Length / channels / clip.SampleRate, clip.Length, 6);
    }

    [Theory]
    [InlineData("not riff", "not a WAVE file")]
    [InlineData("no data", "no data chunk")]
    [InlineData("three channels", "3 channels")]
    [InlineData("12 bits", "12 bits is not supported")]
    [InlineData("empty", "has no samples")]
    public void Files_that_cannot_play_fail_with_the_reason(string name, string reason)
    {
        // The slice to 36 bytes keeps the 12-byte RIFF header and the 24-byte fmt chunk and cuts
        // off the data chunk. "empty" falls to the last arm, which has a data chunk of zero bytes.
        var bytes = name switch
        {
            "not riff" => "RIFX0000WAVEfmt "u8.ToArray(),
            "no data" => TestMedia.Wav(1, 16, 1, 8000, [])[..36],
            "three channels" => TestMedia.Wav(1, 16, 3, 8000, new byte[6]),
            "12 bits" => TestMedia.Wav(1, 12, 1, 8000, new byte[4]),
            _ => TestMedia.Wav(1, 16, 1, 8000, []),
        };
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(name, bytes));
        Assert.Contains(reason, error.Message);
    }
}
