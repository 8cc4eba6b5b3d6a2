using Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Audio;

/// <summary>
/// Whether sound can play. The first use probes the device; with none the game runs silent after one warning.
/// </summary>
public static class AudioDevice
{
    private static bool? _available;
    private static bool _warned;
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
                catch (Exception e) when (IsDeviceFailure(e))
                {
                    MarkUnavailableLocked(e);
                }
                return _available ?? false;
            }
        }
    }

    /// <summary>The errors by which the platform says there is no usable sound device.</summary>
    public static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException or EntryPointNotFoundException;

    /// <summary>A device that passed the probe failed at first real use: go silent, warning once per process.</summary>
    public static void MarkUnavailable(Exception e)
    {
        lock (Gate) MarkUnavailableLocked(e);
    }

    private static void MarkUnavailableLocked(Exception e)
    {
        _available = false;
        if (_warned) return;
        _warned = true;
        EngineLog.Warning($"No sound device ({e.GetType().Name}); the game runs silent.");
    }
}
