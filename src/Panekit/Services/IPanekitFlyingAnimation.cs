using Engine.UI;
using Panekit.Scenes.Utils;

namespace Panekit.Services;

/// <summary>
/// The flying-currency effect as the inventory plays it: items burst out of a start rectangle and fly to a target.
/// The effect's controller implements it; without one bound, currency changes simply do not fly.
/// </summary>
public interface IPanekitFlyingAnimation
{
    /// <summary>
    /// Completes when the items have arrived. <typeparamref name="TTarget"/> picks the target view when
    /// <paramref name="target"/> is none; with no target or no start rectangle it completes at once.
    /// </summary>
    Task PlayAnimation<TTarget>(RectTransform? startPointRect, int minAmount = 6, int maxAmount = 10, float timeAnim = 1f,
        RectTransform? target = null, string itemAssetKey = "", float flyPunchPositionFactor = 0.3f)
        where TTarget : PanekitFlyingAnimationView;
}
