using Engine.Audio;
using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.UserData;
using R3;

namespace Keelstone.Utilities.AudioService;

/// <summary>
/// Plays sound effects and music named by asset keys through the engine's sound-manager layer. Clips are loaded through
/// the asset library (released with the scene active when their load completes); sources are copies of the
/// "AudioSource" template from the object pool, returned when their sound ends. The global sound and music volumes
/// follow <see cref="SoundSetting"/> once <see cref="UserDataLoadedSignal"/> has fired. Sources that other code took
/// back from the pool meanwhile (a recycle-all of every pool) are not returned again. Published as
/// <see cref="Instance"/>. Main thread only.
/// </summary>
public class AudioService : IAudioService, IInitializable, IDisposable
{
    /// <summary>The asset key of the audio-source object template.</summary>
    public const string AudioSourceKey = "AudioSource";

    private static AudioService? _instance;

    private readonly SignalBus _signalBus;
    private readonly SoundSetting _soundSetting;
    private readonly IGameAssets _gameAssets;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly ILogService _logService;
    private readonly SoundManager _soundManager;
    private readonly Dictionary<string, Lease> _loopingSoundNameToSources = new(StringComparer.Ordinal);
    private IDisposable? _volumeSubscriptions;
    private Lease? _music;
    private int _musicRequest;
    private bool _disposed;

    static AudioService()
    {
        EngineRuntime.RegisterStaticReset(static () => _instance = null);
    }

    /// <param name="soundManager">The sound-manager layer; the running engine's when left out.</param>
    public AudioService(SignalBus signalBus, SoundSetting soundSetting, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, ILogService logService, SoundManager? soundManager = null)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _soundSetting = soundSetting ?? throw new ArgumentNullException(nameof(soundSetting));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _soundManager = soundManager ?? EngineRuntime.Current.Services.Sound;
        _instance = this;
    }

    /// <summary>The service of this run, set by its constructor.</summary>
    /// <exception cref="InvalidOperationException">No service was made yet.</exception>
    public static AudioService Instance =>
        _instance ?? throw new InvalidOperationException("No AudioService exists yet: the project container makes it at start-up.");

    /// <summary>Whether <see cref="Instance"/> is set.</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>The source of the current music, or none.</summary>
    public AudioSource? MusicAudioSource => _music?.Source;

    /// <summary>From the container's initialise step: the volumes follow the settings once the user data is loaded.</summary>
    public void Initialize() => _signalBus.Subscribe<UserDataLoadedSignal>(SubscribeMasterAudio);

    public virtual void PlaySound(string name, AudioSource sender) => PlayOnSender(name, sender).Forget();

    public virtual void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f) =>
        PlayPooled(name, isLoop, volumeScale, fadeSeconds).Forget();

    public void StopAllSound()
    {
        _soundManager.StopAllLoops();
        _soundManager.StopAllOneShots();
        try
        {
            foreach (var lease in _loopingSoundNameToSources.Values) Return(lease);
        }
        finally
        {
            _loopingSoundNameToSources.Clear();
        }
    }

    public void StopAll()
    {
        StopAllSound();
        StopPlayList();
    }

    public virtual void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false) =>
        PlayMusic(musicName, volumeScale, fadeSeconds, persist).Forget();

    /// <summary>Stops the current music; a music request still loading is dropped too.</summary>
    public void StopPlayList()
    {
        _musicRequest++;
        StopMusic();
    }

    public void StopAllPlayList() => StopPlayList();

    public void PauseEverything()
    {
        _soundManager.PauseLoopsAndMusic();
        _soundManager.GlobalPause = true;
    }

    public void ResumeEverything()
    {
        _soundManager.GlobalPause = false;
        _soundManager.ResumeLoopsAndMusic();
    }

    protected virtual void SetSoundValue(float value) => _soundManager.SoundVolume = value;

    protected virtual void SetMusicValue(float value) => _soundManager.MusicVolume = value;

    private void SubscribeMasterAudio()
    {
        // Read the values now: the user-data load replaced the record's value holders.
        _volumeSubscriptions?.Dispose();
        var music = _soundSetting.MusicValue.Subscribe(SetMusicValue);
        var sound = _soundSetting.SoundValue.Subscribe(SetSoundValue);
        _volumeSubscriptions = Disposable.Combine(music, sound);
        _soundManager.MusicVolume = _soundSetting.MusicValue.Value;
        _soundManager.SoundVolume = _soundSetting.SoundValue.Value;
    }

    private async Task PlayOnSender(string name, AudioSource sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        var clip = await LoadClip(name);
        _soundManager.PlayOneShot(sender, clip, 1f);
    }

    private async Task PlayPooled(string name, bool isLoop, float volumeScale, float fadeSeconds)
    {
        var clip = await LoadClip(name);
        var lease = await GetAudioSource();
        if (!isLoop)
        {
            // One-shots play at full scale and without fade, whatever the caller passed.
            _soundManager.PlayOneShot(lease.Source, clip, 1f);
            await GameTask.Delay(clip.Length);
            Return(lease);
            return;
        }

        if (_loopingSoundNameToSources.TryGetValue(name, out var playing))
        {
            if (playing.Source != null && IsHeld(playing))
            {
                _logService.Warning("You already played  looping - " + name + "!!!!, do you want to play it again?");
                Return(lease);
                return;
            }
            // The pool took that source back (or it was destroyed) meanwhile: the key plays anew.
            Return(playing);
            _loopingSoundNameToSources.Remove(name);
        }
        lease.Source.Clip = clip;
        _soundManager.PlayLoop(lease.Source, volumeScale, fadeSeconds);
        _loopingSoundNameToSources[name] = lease;
    }

    private async Task PlayMusic(string musicName, float volumeScale, float fadeSeconds, bool persist)
    {
        // The latest request wins: an earlier one still loading never starts.
        var request = ++_musicRequest;
        StopMusic();
        var clip = await LoadClip(musicName);
        if (request != _musicRequest) return;
        var lease = await GetAudioSource();
        if (request != _musicRequest)
        {
            Return(lease);
            return;
        }
        _music = lease;
        lease.Source.Clip = clip;
        _soundManager.PlayMusic(lease.Source, volumeScale, fadeSeconds, persist);
    }

    private void StopMusic()
    {
        if (_music is not { } music) return;
        _music = null;
        if (music.Source != null)
        {
            _soundManager.StopMusic(music.Source);
            music.Source.Clip = null;
        }
        Return(music);
    }

    private async Task<AudioClip> LoadClip(string name)
    {
        var clip = await _gameAssets.LoadAssetAsync<AudioClip>(name, true, "");
        return clip ?? throw new InvalidOperationException($"The asset '{name}' is not an audio clip.");
    }

    private async Task<Lease> GetAudioSource()
    {
        var copy = await _objectPoolManager.Spawn(AudioSourceKey);
        if (copy.GetComponent<AudioSource>() is not { } source)
        {
            _objectPoolManager.Recycle(copy);
            throw new InvalidOperationException($"The template '{AudioSourceKey}' has no {nameof(AudioSource)}.");
        }
        source.Clip = null;
        source.Volume = 1f;
        return new Lease(source, _objectPoolManager.GetSpawnId(copy));
    }

    /// <summary>Still out of the pool from the hand-out this service took (the copy may have been destroyed since).</summary>
    private bool IsHeld(Lease lease) => _objectPoolManager.GetSpawnId(lease.Source.SceneObject) == lease.SpawnId;

    private void Return(Lease lease)
    {
        if (IsHeld(lease)) _objectPoolManager.Recycle(lease.Source.SceneObject);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _volumeSubscriptions?.Dispose();
        _volumeSubscriptions = null;
        _signalBus.TryUnsubscribe<UserDataLoadedSignal>(SubscribeMasterAudio);
    }

    private sealed record Lease(AudioSource Source, long SpawnId);
}
