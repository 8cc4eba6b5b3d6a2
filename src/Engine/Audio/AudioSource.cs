using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays clips on a scene object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. Time runs on unscaled frame time; a disabled source stops. The sound manager sets
/// <see cref="MixVolume"/> (global sound or music volume, volume scale, fade) on top of <see cref="Volume"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _oneShots = new();
    private AudioClip? _clip;
    private Voice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _mix = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>The main clip; changing it stops the main clip.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            StopMain();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Clamp01(value);
            ApplyVolume();
        }
    }

    /// <summary>Mixing factor owned by the sound manager, 0 to 1.</summary>
    public float MixVolume
    {
        get => _mix;
        internal set
        {
            _mix = Clamp01(value);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed factor, 1 = normal; kept within [0.01, 3].</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 3f);
            if (_main != null) _main.Backend.Pitch = _pitch;
            foreach (var v in _oneShots) v.Backend.Pitch = _pitch;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null) _main.Backend.IsLooped = value;
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main clip or a one-shot is playing (a paused source is not playing).</summary>
    public bool IsPlaying => !IsPaused && (_main != null || _oneShots.Count > 0);

    /// <summary>Paused by <see cref="Pause"/> (the global audio pause does not count).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the main clip.</summary>
    public float Time => (float)(_main?.Time ?? 0);

    /// <summary>One-shots sounding now.</summary>
    public int OneShotCount => _oneShots.Count;

    private AudioSystem System => SceneObject.Runtime.Services.Audio;

    /// <summary>Starts the main clip from the beginning (a paused source resumes playing).</summary>
    public void Play()
    {
        if (!CanPlay(_clip)) return;
        StopMain();
        IsPaused = false;
        _main = StartVoice(_clip!, oneShot: false, scale: 1f);
        foreach (var v in _oneShots) Resume(v);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        _oneShots.Add(StartVoice(clip, oneShot: true, scale: Clamp01(volumeScale)));
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        ForEachVoice(static v => v.Backend.Pause());
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        ForEachVoice(Resume);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        StopOneShots();
        IsPaused = false;
    }

    public void StopOneShots()
    {
        foreach (var v in _oneShots) v.Backend.Dispose();
        _oneShots.Clear();
        DeactivateWhenSilent();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null) return false;
        if (clip.IsDisposed)
        {
            EngineLog.Warning($"Cannot play released clip '{clip.Name}'.", this);
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warning("Cannot play a disabled audio source.", this);
            return false;
        }
        return true;
    }

    private Voice StartVoice(AudioClip clip, bool oneShot, float scale)
    {
        var system = System;
        var voice = new Voice(system.CreateVoice(clip, this, oneShot), clip, scale);
        voice.Backend.IsLooped = !oneShot && _loop;
        voice.Backend.Pitch = _pitch;
        voice.Backend.Volume = VolumeOf(voice);
        voice.Backend.Play();
        if (system.Paused || IsPaused) voice.Backend.Pause();
        system.Activate(this);
        return voice;
    }

    private void Resume(Voice v)
    {
        if (!System.Paused && !IsPaused) v.Backend.Resume();
    }

    private void StopMain()
    {
        if (_main is null) return;
        _main.Backend.Dispose();
        _main = null;
        DeactivateWhenSilent();
    }

    private void DeactivateWhenSilent()
    {
        if (_main is null && _oneShots.Count == 0 && SceneObject != null) System.Deactivate(this);
    }

    private void ForEachVoice(Action<Voice> action)
    {
        if (_main != null) action(_main);
        foreach (var v in _oneShots) action(v);
    }

    private float VolumeOf(Voice v) => _mute ? 0f : Clamp01(_volume * _mix * v.Scale * System.MasterVolume);

    internal void ApplyVolume()
    {
        if (SceneObject is null) return;
        ForEachVoice(v => v.Backend.Volume = VolumeOf(v));
    }

    internal void ApplyGlobalPause()
    {
        if (System.Paused) ForEachVoice(static v => v.Backend.Pause());
        else if (!IsPaused) ForEachVoice(static v => v.Backend.Resume());
    }

    /// <summary>Moves time on; ends clips that ran out.</summary>
    internal void Advance(double dt)
    {
        if (System.Paused || IsPaused) return;
        var step = dt * _pitch;
        if (_main != null)
        {
            _main.Time += step;
            var length = _main.Clip.Length;
            if (_main.Time + 1e-7 >= length)
            {
                if (_loop && length > 0) _main.Time %= length;
                else StopMain();
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            v.Time += step;
            if (v.Time + 1e-7 < v.Clip.Length) continue;
            v.Backend.Dispose();
            _oneShots.RemoveAt(i);
        }
        DeactivateWhenSilent();
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private sealed class Voice(IAudioVoice backend, AudioClip clip, float scale)
    {
        public IAudioVoice Backend { get; } = backend;

        public AudioClip Clip { get; } = clip;

        public float Scale { get; } = scale;

        public double Time { get; set; }
    }
}
