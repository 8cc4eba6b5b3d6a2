using Engine.Audio;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Keelstone.Utilities.AudioService;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>A component that plays one named sound effect through the audio service.</summary>
public abstract class BaseMechSFX : Component
{
    [InjectOptional] private IAudioService? _audioService = null;

    /// <summary>The sound's asset key.</summary>
    public string SfxName { get; set; } = "";

    /// <summary>An editing aid: <see cref="ConvertClipToString"/> copies the clip's name into <see cref="SfxName"/>.</summary>
    public AudioClip? Obj { get; set; }

    /// <summary>Copies the name of <see cref="Obj"/> into <see cref="SfxName"/> and clears the reference.</summary>
    public void ConvertClipToString()
    {
        if (Obj is null) return;
        SfxName = Obj.Name;
        Obj = null;
    }

    /// <summary>Plays <see cref="SfxName"/> once (volume scale 1, fade 1 s); without a name writes "&lt;object&gt; missing sfx".</summary>
    public void OnPlaySfx()
    {
        if (string.IsNullOrEmpty(SfxName))
        {
            EngineLog.Error(SceneObject.Name + " missing sfx", this);
            return;
        }
        // Components the container never injected (pooled copies of unbound templates) use the process-wide service.
        var audio = _audioService ?? (AudioService.HasInstance ? AudioService.Instance : null);
        audio?.PlaySound(SfxName, false, 1f, 1f);
    }
}
