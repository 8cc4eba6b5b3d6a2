using Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Audio;

/// <summary>
/// Whether sound can play. The first use probes the device; with none the game runs silent after one warning.
/// </summary>
public static class AudioDevice
{
    private static bool? _available;
    private static readonly object Gate = new();

    /// <summary>Forces silence (headless runs and tests).</summary>
    public static void DisableForThisProcess()
    {
        lock (Gate) _available = false;
    }

    public static bool IsAvailable
    {
        get
        {
            lock (Gate)
            {
                if (_available.HasValue) return _available.Value;
                try
                {
                    SoundEffect.MasterVolume = 1f;
                    _available = true;
                }
                catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
                {
                    _available = false;
                    EngineLog.Warning($"No sound device ({e.GetType().Name}); the game runs silent.");
                }
                return _available.Value;
            }
        }
    }
}
