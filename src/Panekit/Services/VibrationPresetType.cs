namespace Panekit.Services;

/// <summary>The haptic presets, numbered as the haptics layer numbers its own; None turns a feedback off.</summary>
public enum VibrationPresetType
{
    None = -1,
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}
