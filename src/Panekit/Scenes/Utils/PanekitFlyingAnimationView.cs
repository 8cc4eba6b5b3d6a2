using Engine.Scene;

namespace Panekit.Scenes.Utils;

/// <summary>The base of anything coins can fly to; the inventory finds a currency's target by <see cref="CurrencyKey"/>.</summary>
public abstract class PanekitFlyingAnimationView : Component
{
    /// <summary>Where the items fly; the component's own transform when unset.</summary>
    public Transform? targetFlyingAnimation;

    public Transform TargetFlyingAnimation => targetFlyingAnimation ??= Transform;

    /// <summary>The currency this target stands for.</summary>
    public abstract string CurrencyKey { get; }
}
