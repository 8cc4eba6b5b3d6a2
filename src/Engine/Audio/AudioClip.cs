using Microsoft.Xna.Framework.Audio;

namespace Engine.Audio;

/// <summary>
/// Decoded sound: interleaved 16-bit PCM, mono or stereo. Made from WAV bytes or from generated samples; the device
/// copy is made on first play and freed by <see cref="Dispose"/> (the asset catalogue does that at the last release).
/// </summary>
public sealed class AudioClip : IDisposable
{
    private readonly short[] _samples;
    private SoundEffect? _effect;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate is between 8000 and 48000 Hz.");
        if (samples.Length == 0 || samples.Length % channels != 0) throw new ArgumentException("A clip needs at least one whole frame of samples.", nameof(samples));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlyMemory<short> Samples => _samples;

    public bool IsDisposed { get; private set; }

    /// <summary>Decodes a RIFF WAVE file (integer PCM of 8 to 32 bits or float).</summary>
    public static AudioClip FromWav(string name, byte[] bytes) => WavDecoder.Decode(name, bytes);

    /// <summary>A clip from generated samples in [-1, 1], interleaved when stereo; values outside are clipped.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = WavDecoder.ToPcm16(samples[i]);
        return new AudioClip(name, pcm, sampleRate, channels);
    }

    /// <summary>The device copy; made on first use on the main thread.</summary>
    internal SoundEffect GetSoundEffect()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_effect != null) return _effect;
        var bytes = new byte[_samples.Length * 2];
        Buffer.BlockCopy(_samples, 0, bytes, 0, bytes.Length);
        _effect = new SoundEffect(bytes, SampleRate, Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        return _effect;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _effect?.Dispose();
        _effect = null;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
