using Engine.Scene;

namespace Panekit.Services.Feedback.FlyingAnimation;

/// <summary>Something flying currency can land on; its currency counter finds it by <see cref="CurrencyKey"/>.</summary>
public abstract class PanekitFlyingAnimationView : Component
{
    private Transform? targetFlyingAnimation;

    /// <summary>Where the items fly to; the component's own transform when none was set.</summary>
    public Transform TargetFlyingAnimation
    {
        get => targetFlyingAnimation ??= Transform;
        set => targetFlyingAnimation = value;
    }

    public abstract string CurrencyKey { get; }
}
