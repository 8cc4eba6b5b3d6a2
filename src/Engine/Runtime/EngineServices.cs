using Engine.Assets;
using Engine.Audio;
using Engine.Preferences;
using Engine.Reactive;
using Engine.Tasks;

namespace Engine.Runtime;

/// <summary>
/// The services every runtime starts with: frame waits, R3 on the loop, the preference store, the asset catalogue,
/// audio and the sound-manager layer. Made by the runtime's constructor; disposed with it.
/// </summary>
public sealed class EngineServices : IDisposable
{
    private EngineServices(EngineRuntime runtime)
    {
        UnhandledTaskErrors.InstallUnobservedTaskHandler();
        Frames = new FrameScheduler(runtime.Loop, runtime.Clock);
        Reactive = new ReactiveLoop(runtime.Loop, runtime.Clock);
        Reactive.Install();
        Preferences = new PreferenceStore(runtime.Content.DataDirectory);
        Assets = new AssetCatalog(runtime.Content, runtime.Templates, runtime.Scenes, runtime.MainThread, runtime.Loop);
        Audio = new AudioSystem(runtime.Loop, runtime.Clock);
        Sound = new SoundManager(Audio, runtime.Loop, runtime.Clock, runtime.Scenes);
    }

    /// <summary>Next-frame, delay, wait-until and end-of-frame waits (<see cref="GameTask"/> uses these).</summary>
    public FrameScheduler Frames { get; }

    /// <summary>R3's frame and time providers over the loop; installed as R3's defaults.</summary>
    public ReactiveLoop Reactive { get; }

    /// <summary>prefs.json in the data folder.</summary>
    public PreferenceStore Preferences { get; }

    public AssetCatalog Assets { get; }

    /// <summary>Backend, master volume and global pause.</summary>
    public AudioSystem Audio { get; }

    /// <summary>One-shots, loops, music, fades and category volumes.</summary>
    public SoundManager Sound { get; }

    internal static EngineServices Install(EngineRuntime runtime) => new(runtime);

    public void Dispose()
    {
        Sound.Dispose();
        Audio.Dispose();
        Assets.Dispose();
        Reactive.Dispose();
        Frames.Dispose();
    }
}
