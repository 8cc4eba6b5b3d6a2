/*
 * Stands in for the vibration service and keeps the presets asked for in call order, repeats
 * included; emphasis and constant vibrations leave no trace.
 */
using Panekit.Services;
using Panekit.Services.Feedback.Vibration;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Bom;

/// <summary>The haptic presets asked for.</summary>
public sealed class RecordingVibration : IVibrationService
{
    public List<VibrationPresetType> Presets { get; } = new();

    public void PlayPresetType(VibrationPresetType vibrationPresetType) => Presets.Add(vibrationPresetType);

    public void PlayEmphasis(float amplitude, float frequency)
    {
    }

    public void PlayConstant(float amplitude, float frequency, float duration)
    {
    }
}
