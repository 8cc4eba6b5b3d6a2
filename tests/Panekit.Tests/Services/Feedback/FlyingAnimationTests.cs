/*
 * Checks that reward items fly to a currency view and return to their pool. The test builds the
 * asset catalogue, pool manager, canvas and screen manager by hand, then plays the same animation
 * twice: once with no view to fly to, and once with a view in the scene and game time stopped.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils;
using Panekit.Services.Feedback.FlyingAnimation;
using Panekit.Utils;

namespace Panekit.Tests.Services.Feedback;

[Collection("Engine")]
public sealed class FlyingAnimationTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Items_fly_from_the_start_to_the_first_target_on_unscaled_time_and_go_back_to_the_pool_and_without_a_target_nothing_flies()
    {
        PanekitAssets.Register(_runtime.Runtime);
        var assets = new GameAssets();
        // The instance is dropped because constructing it is all the test needs.
        _ = new ObjectPoolManager(assets);
        var canvas = RootUICanvas.On(RootCanvas.Create());
        var screens = new SceneObject("Screens").AddComponent<ScreenManager>();
        screens.RootUICanvas = canvas;
        screens.CurrentOverlayRoot = canvas.RootUIOverlayTransform;
        var controller = new PanekitFlyingAnimationController(screens, assets);
        var start = RectTransform.Create("Reward", RectTransform.Of(canvas.SceneObject));
        start.SizeDelta = new Vector2(200, 100);
        _runtime.Tick();

        // Must run before a CoinCounter exists: with no target the task is already complete on
        // return.
        Assert.True(controller.PlayAnimation<CoinCounter>(start).IsCompleted);

        var counter = RectTransform.Create("Coins", RectTransform.Of(canvas.SceneObject)).SceneObject.AddComponent<CoinCounter>();
        _runtime.Runtime.Clock.TimeScale = 0f;
        // Equal bounds fix the item count at 3.
        var fly = controller.PlayAnimation<CoinCounter>(start, minAmount: 3, maxAmount: 3, timeAnim: 0.5f);
        var item = _runtime.Runtime.Templates.Get(PanekitFlyingAnimationController.DefaultItemKey);
        _runtime.Tick();
        Assert.Equal(3, item.CountSpawned());
        _runtime.Await(fly);
        _runtime.TickSeconds(0.5);
        Assert.Equal(0, item.CountSpawned());
        Assert.Equal(3, item.CountPooled());
        // Without an override, a view's own transform is the target.
        Assert.Same(counter.Transform, counter.TargetFlyingAnimation);
    }

    private sealed class CoinCounter : PanekitFlyingAnimationView
    {
        public override string CurrencyKey => "Coin";
    }
}
