namespace Panekit.Services.Feedback.Vibration;

/// <summary>Haptic feedback; nothing plays while the player's vibration switch is off.</summary>
public interface IVibrationService
{
    void PlayPresetType(VibrationPresetType vibrationPresetType);

    void PlayEmphasis(float amplitude, float frequency);

    void PlayConstant(float amplitude, float frequency, float duration);
}
