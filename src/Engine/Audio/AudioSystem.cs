using Engine.Diagnostics;
using Engine.Loop;

namespace Engine.Audio;

/// <summary>
/// The runtime's audio: the backend (silent recorder unless the desktop host asks for the device), the master
/// volume, the global audio pause, and the per-frame advance of every playing source on unscaled time.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>Update-phase order of the per-frame advance (after tasks and timers).</summary>
    public const int UpdateOrder = 500;

    private readonly IGameClock _clock;
    private readonly List<AudioSource> _active = new();
    private readonly IDisposable _hook;
    private float _masterVolume = 1f;
    private bool _paused;

    public AudioSystem(GameLoop loop, IGameClock clock)
    {
        _clock = clock;
        Recorder = new RecordingAudioBackend(() => clock.FrameCount);
        Backend = Recorder;
        _hook = loop.Hook(LoopPhase.Update, Advance, UpdateOrder);
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>The silent backend; it records what played while it is the backend.</summary>
    public RecordingAudioBackend Recorder { get; }

    public bool UsesDevice => Backend is DeviceAudioBackend;

    /// <summary>Sources with a voice (playing or paused).</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _active;

    /// <summary>Plays through the sound device when there is one; otherwise stays silent (one warning).</summary>
    public bool UseDevice()
    {
        if (!AudioDevice.IsAvailable) return false;
        Backend = new DeviceAudioBackend();
        return true;
    }

    /// <summary>0 to 1, over every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            foreach (var s in _active.ToArray()) s.ApplyVolume();
        }
    }

    /// <summary>The global audio pause: every voice holds; sounds started meanwhile wait too.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var s in _active.ToArray()) s.ApplyGlobalPause();
        }
    }

    internal IAudioVoice CreateVoice(AudioClip clip, AudioSource source, bool oneShot)
    {
        var path = source.SceneObject.GetPath();
        if (Backend is DeviceAudioBackend device)
        {
            try
            {
                return device.CreateVoice(clip, path, oneShot);
            }
            catch (Exception e) when (AudioDevice.IsDeviceFailure(e) || e is DllNotFoundException)
            {
                AudioDevice.MarkUnavailable(e);
                Backend = Recorder;
            }
        }
        return Recorder.CreateVoice(clip, path, oneShot);
    }

    internal void Activate(AudioSource source)
    {
        if (!_active.Contains(source)) _active.Add(source);
    }

    internal void Deactivate(AudioSource source) => _active.Remove(source);

    private void Advance()
    {
        if (_active.Count == 0) return;
        var dt = _clock.UnscaledDeltaTime;
        foreach (var s in _active.ToArray())
        {
            if (s.IsDestroyed)
            {
                _active.Remove(s);
                continue;
            }
            try
            {
                s.Advance(dt);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, s);
            }
        }
    }

    public void Dispose()
    {
        _hook.Dispose();
        foreach (var s in _active.ToArray()) s.Stop();
        _active.Clear();
    }
}
