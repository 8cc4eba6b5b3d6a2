using Engine.Diagnostics;
using Engine.Loop;
using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// The sound-manager layer: one-shots on a given source, looping sounds and looping music with volume scale and
/// fades, global sound and music volumes applied to what plays and to later plays, and pause and resume of loops and
/// music (not counted: one resume undoes any number of pauses). Fades run on unscaled time and hold while paused.
/// Music started without <c>persist</c> stops when a scene is loaded in single mode; persistent music plays on as long
/// as its source lives. Main thread only.
/// </summary>
public sealed class SoundManager : IDisposable
{
    private readonly AudioSystem _audio;
    private readonly IGameClock _clock;
    private readonly SceneManager _scenes;
    private readonly List<Entry> _entries = new();
    private readonly List<AudioSource> _oneShotSources = new();
    private readonly IDisposable _hook;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;

    public SoundManager(AudioSystem audio, GameLoop loop, IGameClock clock, SceneManager scenes)
    {
        _audio = audio;
        _clock = clock;
        _scenes = scenes;
        _hook = loop.Hook(LoopPhase.Update, Tick, AudioSystem.UpdateOrder + 10);
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    private enum Kind
    {
        Loop,
        Music,
    }

    /// <summary>Global volume of sound effects (one-shots and loops), 0 to 1.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = Clamp01(value);
            Reapply();
        }
    }

    /// <summary>Global volume of music, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp01(value);
            Reapply();
        }
    }

    /// <summary>The global audio pause of the engine (every voice, not only this layer's).</summary>
    public bool GlobalPause
    {
        get => _audio.Paused;
        set => _audio.Paused = value;
    }

    public bool LoopsAndMusicPaused { get; private set; }

    public int LoopCount => _entries.Count(e => e.Kind == Kind.Loop);

    public bool IsLooping(AudioSource source) => Find(source) is { Kind: Kind.Loop };

    public bool IsPlayingMusic(AudioSource source) => Find(source) is { Kind: Kind.Music, FadingOut: false };

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/> at the sound volume × scale.</summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(clip);
        if (Find(source) is null) source.MixVolume = _soundVolume;
        source.PlayOneShot(clip, volumeScale);
        if (!_oneShotSources.Contains(source)) _oneShotSources.Add(source);
    }

    /// <summary>Loops the source's clip as a sound effect, fading in from silence over <paramref name="fadeInSeconds"/>.</summary>
    public void PlayLoop(AudioSource source, float volumeScale = 1f, float fadeInSeconds = 0f) =>
        Start(source, Kind.Loop, volumeScale, fadeInSeconds, persist: true);

    /// <summary>Loops the source's clip as music, fading in over <paramref name="fadeSeconds"/>.</summary>
    public void PlayMusic(AudioSource source, float volumeScale = 1f, float fadeSeconds = 0f, bool persist = false) =>
        Start(source, Kind.Music, volumeScale, fadeSeconds, persist);

    /// <summary>Stops the music of <paramref name="source"/>, at once or after a fade-out.</summary>
    public void StopMusic(AudioSource source, float fadeOutSeconds = 0f)
    {
        if (Find(source) is not { Kind: Kind.Music } entry) return;
        if (fadeOutSeconds > 0 && entry.Source != null && entry.Source.IsPlaying)
        {
            entry.StartFade(entry.Fade, 0f, fadeOutSeconds);
            entry.FadingOut = true;
            return;
        }
        Remove(entry, stop: true);
    }

    public void StopAllMusic()
    {
        foreach (var e in _entries.Where(e => e.Kind == Kind.Music).ToArray()) Remove(e, stop: true);
    }

    public void StopAllLoops()
    {
        foreach (var e in _entries.Where(e => e.Kind == Kind.Loop).ToArray()) Remove(e, stop: true);
    }

    /// <summary>Stops the one-shots played through this layer; the sources themselves stay.</summary>
    public void StopAllOneShots()
    {
        foreach (var s in _oneShotSources.ToArray())
        {
            if (s != null) s.StopOneShots();
        }
        _oneShotSources.Clear();
    }

    public void PauseLoopsAndMusic()
    {
        LoopsAndMusicPaused = true;
        foreach (var e in _entries)
        {
            if (e.Source is null || e.PausedHere) continue;
            e.Source.Pause();
            e.PausedHere = true;
        }
    }

    public void ResumeLoopsAndMusic()
    {
        LoopsAndMusicPaused = false;
        foreach (var e in _entries)
        {
            if (!e.PausedHere) continue;
            e.PausedHere = false;
            if (e.Source != null) e.Source.UnPause();
        }
    }

    private void Start(AudioSource source, Kind kind, float volumeScale, float fadeSeconds, bool persist)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Clip is null)
        {
            EngineLog.Warning($"Cannot play {(kind == Kind.Music ? "music" : "a loop")}: the audio source has no clip.", source);
            return;
        }
        if (Find(source) is { } old) _entries.Remove(old);
        var entry = new Entry(source, kind, Clamp01(volumeScale), persist);
        if (fadeSeconds > 0) entry.StartFade(0f, 1f, fadeSeconds);
        _entries.Add(entry);
        source.Loop = true;
        Apply(entry);
        source.Play();
        if (LoopsAndMusicPaused)
        {
            source.Pause();
            entry.PausedHere = true;
        }
    }

    private void Tick()
    {
        if (_entries.Count == 0) return;
        var dt = _clock.UnscaledDeltaTime;
        foreach (var e in _entries.ToArray())
        {
            var source = e.Source;
            if (source is null)
            {
                _entries.Remove(e);
                continue;
            }
            if (_audio.Paused || e.PausedHere || source.IsPaused) continue;
            if (!source.IsPlaying)
            {
                // Stopped by other code (a pool took the source back): forget it.
                _entries.Remove(e);
                continue;
            }
            if (!e.Fading) continue;
            e.Advance(dt);
            Apply(e);
            if (!e.Fading && e.FadingOut) Remove(e, stop: true);
        }
        _oneShotSources.RemoveAll(s => s == null || s.OneShotCount == 0);
    }

    private void OnSceneLoaded(Scene.Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single) return;
        foreach (var e in _entries.Where(e => e.Kind == Kind.Music && !e.Persist).ToArray()) Remove(e, stop: true);
    }

    private void Remove(Entry e, bool stop)
    {
        _entries.Remove(e);
        if (stop && e.Source != null) e.Source.Stop();
    }

    private Entry? Find(AudioSource? source) => source is null ? null : _entries.FirstOrDefault(e => ReferenceEquals(e.Source, source));

    private void Reapply()
    {
        foreach (var e in _entries) Apply(e);
        foreach (var s in _oneShotSources)
        {
            if (s != null && Find(s) is null) s.MixVolume = _soundVolume;
        }
    }

    private void Apply(Entry e)
    {
        if (e.Source is null) return;
        var global = e.Kind == Kind.Music ? _musicVolume : _soundVolume;
        e.Source.MixVolume = global * e.Scale * e.Fade;
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    public void Dispose()
    {
        _hook.Dispose();
        _scenes.SceneLoaded -= OnSceneLoaded;
    }

    private sealed class Entry(AudioSource source, Kind kind, float scale, bool persist)
    {
        private float _from = 1f;
        private float _to = 1f;
        private float _duration;
        private float _elapsed;

        public AudioSource? Source => source == null ? null : source;

        public Kind Kind { get; } = kind;

        public float Scale { get; } = scale;

        public bool Persist { get; } = persist;

        public bool PausedHere { get; set; }

        public bool FadingOut { get; set; }

        public float Fade { get; private set; } = 1f;

        public bool Fading => _elapsed < _duration;

        public void StartFade(float from, float to, float seconds)
        {
            _from = from;
            _to = to;
            _duration = seconds;
            _elapsed = 0;
            Fade = from;
        }

        public void Advance(float dt)
        {
            _elapsed = Math.Min(_duration, _elapsed + dt);
            Fade = _from + (_to - _from) * (_elapsed / _duration);
        }
    }
}
