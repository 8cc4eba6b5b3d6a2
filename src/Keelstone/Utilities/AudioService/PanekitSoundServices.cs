namespace Keelstone.Utilities.AudioService;

/// <summary>
/// The meta-game's sound front: the shared keys of the win, lose and click sounds, and plays and stops by key
/// through the audio service. A game overrides the key getters to use its own sounds.
/// </summary>
public class PanekitSoundServices
{
    private readonly IAudioService _audioService;

    /// <param name="audioService">The run's audio service (the one published as <see cref="AudioService.Instance"/>).</param>
    public PanekitSoundServices(IAudioService audioService) =>
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));

    /// <summary>The play list last asked for through <see cref="PlayMusic"/>; none at start.</summary>
    public string? CurrentPlayList { get; private set; }

    public virtual string KeySoundWin => "victory";

    public virtual string KeySoundLose => "lose";

    public virtual string KeySoundClick => "click_button";

    public virtual void PlaySoundWin() => PlaySound(KeySoundWin);

    public virtual void PlaySoundLose() => PlaySound(KeySoundLose);

    public virtual void PlaySoundClick() => PlaySound(KeySoundClick);

    /// <summary>Plays the sound of <paramref name="key"/> once.</summary>
    public void PlaySound(string key) => _audioService.PlaySound(key, false, 1f, 1f);

    /// <summary>Stops every sound effect that is playing: the key is not used.</summary>
    public void StopSound(string key) => _audioService.StopAllSound();

    public void PlayMusic(string playList)
    {
        _audioService.PlayPlayList(playList, false, 1f, 1f, false);
        CurrentPlayList = playList;
    }
}
