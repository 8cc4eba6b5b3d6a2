using Engine.Injection;

namespace Keelstone.Utilities.AudioService;

/// <summary>The root bindings of the audio service.</summary>
public static class AudioServiceBindings
{
    /// <summary>
    /// Binds one cached <see cref="AudioService"/> under <see cref="IAudioService"/>, the initialise and dispose contracts
    /// and itself, made when the container starts. Needs bindings of the asset library, the object pool, the log service
    /// and <c>SoundSetting</c>, the declared <c>UserDataLoadedSignal</c>, and the "AudioSource" template in the
    /// catalogue (<see cref="AudioSourceTemplate.Register"/>).
    /// </summary>
    public static DiContainer BindAudioService(this DiContainer container)
    {
        container.BindInterfacesAndSelfTo<AudioService>().AsCached().NonLazy();
        return container;
    }
}
