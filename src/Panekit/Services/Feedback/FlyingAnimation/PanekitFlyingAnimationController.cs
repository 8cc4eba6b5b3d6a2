using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils;

namespace Panekit.Services.Feedback.FlyingAnimation;

/// <summary>
/// Carries pooled currency items from a source rectangle to a target: scattered over the source with a punch, then
/// sent one after another to the target, all on unscaled time so they also fly during a pause.
/// </summary>
public sealed class PanekitFlyingAnimationController : IPanekitFlyingAnimation
{
    public const string DefaultItemKey = "PanekitFlyingAnimationItem";
    public const float FlyPunchTime = 0.5f;
    public const float DelayFlyTargetTimePerItem = 0.08f;
    public const int FlyPunchVibrator = 2;
    public const float FlyElasticPositionScale = 0.5f;

    private readonly IScreenManager screenManager;
    private readonly IGameAssets gameAssets;

    public PanekitFlyingAnimationController(IScreenManager screenManager, IGameAssets gameAssets)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>
    /// Flies between <paramref name="minAmount"/> (inclusive) and <paramref name="maxAmount"/> (exclusive) items to
    /// <paramref name="target"/>, or else to the first active <typeparamref name="TTarget"/> under the root canvas;
    /// completes when the last item has been sent and had its flight time. Without a destination or a start it does nothing.
    /// </summary>
    public async Task PlayAnimation<TTarget>(RectTransform? startPointRect, int minAmount = 6, int maxAmount = 10, float timeAnim = 1.0f,
        RectTransform? target = null, string itemAssetKey = "", float flyPunchPositionFactor = 0.3f) where TTarget : PanekitFlyingAnimationView
    {
        var destination = target is not null ? target.Transform.Position : FindTarget<TTarget>()?.TargetFlyingAnimation.Position;
        if (destination is not { } end || startPointRect is null) return;

        var count = maxAmount > minAmount ? EngineRandom.Range(minAmount, maxAmount) : minAmount;
        var template = await gameAssets.LoadAssetAsync<ObjectTemplate>(string.IsNullOrEmpty(itemAssetKey) ? DefaultItemKey : itemAssetKey);
        var parent = screenManager.CurrentOverlayRoot ?? screenManager.RootUICanvas?.Transform;
        var area = CreateTempArea(startPointRect);
        var items = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            var item = template.Spawn(parent) ?? throw new InvalidOperationException("The flying item could not be taken from its pool.");
            item.Transform.LocalScale = Vector3.One;
            item.Transform.Position = new Vector3(EngineRandom.Range(area.Min.X, area.Max.X), EngineRandom.Range(area.Min.Y, area.Max.Y), 0f);
            _ = item.Transform.DoPunchPosition(item.Transform.Position * flyPunchPositionFactor, FlyPunchTime, FlyPunchVibrator, FlyElasticPositionScale).SetUpdate(true);
            items.Add(item);
        }

        await GameTask.Delay(FlyPunchTime * 0.5, DelayClock.Unscaled);
        DoFlyingItems(items, DelayFlyTargetTimePerItem, end, timeAnim).Forget();
        await GameTask.Delay(DelayFlyTargetTimePerItem + timeAnim, DelayClock.Unscaled);
    }

    /// <summary>Sends the items one by one, each <paramref name="delayFlyingTime"/> after the last, back to the pool on arrival.</summary>
    public async Task DoFlyingItems(List<SceneObject> items, float delayFlyingTime, Vector3 endUiPos, float timeAnim)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            await GameTask.Delay(delayFlyingTime, DelayClock.Unscaled);
            var flying = item;
            _ = flying.Transform.DoMove(endUiPos, timeAnim).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() =>
            {
                if (!flying.IsDestroyed) flying.Recycle();
            });
        }
    }

    /// <summary>The world-space area the items are scattered over: the start rectangle's bounds.</summary>
    public static Rect CreateTempArea(RectTransform startPointRect)
    {
        ArgumentNullException.ThrowIfNull(startPointRect);
        return startPointRect.WorldBounds;
    }

    private TTarget? FindTarget<TTarget>() where TTarget : PanekitFlyingAnimationView =>
        screenManager.RootUICanvas is { } canvas ? canvas.SceneObject.GetComponentsInChildren<TTarget>(includeInactive: false).FirstOrDefault() : null;
}
