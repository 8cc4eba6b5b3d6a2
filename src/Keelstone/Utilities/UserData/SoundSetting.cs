using R3;

namespace Keelstone.Utilities.UserData;

/// <summary>
/// The player's sound settings, stored under "LD-SoundSetting". Volumes are 0..1; the audio service follows
/// <see cref="MusicValue"/> and <see cref="SoundValue"/> once the user data is loaded.
/// </summary>
public sealed class SoundSetting : ILocalData
{
    public ReactiveProperty<bool> MasterVolume { get; } = new(true);

    public ReactiveProperty<bool> MuteMusic { get; } = new(false);

    public ReactiveProperty<bool> MuteSound { get; } = new(false);

    public ReactiveProperty<float> MusicValue { get; } = new(1f);

    public ReactiveProperty<float> SoundValue { get; } = new(1f);

    public void Init()
    {
    }
}
