/*
 * Tests the currency counter, whose label counts towards a new balance and whose icon is the
 * target of flying coins. The constructor starts a game with 100 coins, builds a counter under a
 * canvas and hands the view its dependencies by calling Constructor itself. Tests then change the
 * balance through the inventory or fire the update signal on the bus, and tick the engine to move
 * the count along. Fakes stand in for the flight, the sound and the screens, and the first two
 * record what they were asked to play.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.Signals;
using Panekit.Tests.Support;
using R3;

namespace Panekit.Tests.Scenes.Utils;

[Collection("Engine")]
public sealed class PanekitCurrencyViewTests : IDisposable
{
    /// <summary>
    /// Differs from the red of a spend and the green of a gain, so the label can be seen to take
    /// its own colour back.
    /// </summary>
    private static readonly Color Own = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// Field initialisers run from top to bottom, so the engine runtime exists before the game is
    /// made. Dispose goes the other way.
    /// </summary>
    private readonly TestRuntime _engine = new();
    private readonly MetaGame _game = new();
    private readonly FakeScreenManager _screens = new();
    private readonly FakeFlight _flight = new();
    private readonly RecordingAudio _audio = new();
    private readonly PanekitCurrencyView _view;
    private readonly Label _label;

    public PanekitCurrencyViewTests()
    {
        // The fakes are bound before Start, so that whatever the game creates while starting can
        // already be given them.
        _game.Container.BindInstance<IScreenManager>(_screens);
        _game.Container.BindInstance<IPanekitFlyingAnimation>(_flight);
        _game.Container.BindInstance<IAudioService>(_audio);
        _game.Start();
        // The balance is set before the view is injected, so the label begins at "100" with no
        // count running.
        _game.Inventory.UpdateCurrency(100);

        var canvas = new SceneObject("Canvas");
        _screens.RootUICanvas = canvas.AddComponent<RootUICanvas>();
        var counter = new SceneObject("CoinCounter");
        counter.Transform.SetParent(canvas.Transform);
        _label = counter.AddComponent<Label>();
        _label.Color = Own;
        _view = counter.AddComponent<PanekitCurrencyView>();
        _view.currencyValueText = _label;
        _view.CurrencyIcon = new SceneObject("CoinIcon");
        _view.CurrencyIcon.AddComponent<RectTransform>();
        // Adding the component does not inject it, so the call is made by hand once the label and
        // icon are in place. The last test covers a counter that never gets this call.
        _view.Constructor(_game.Bus, _game.Inventory);
    }

    public void Dispose()
    {
        _game.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void A_spend_turns_the_label_red_and_counts_down_on_unscaled_time_then_the_label_takes_its_own_colour_back()
    {
        Assert.Equal("100", _label.Text);
        // Scaled time stands still from here, so the label can move only if the count uses
        // unscaled time.
        _engine.Runtime.Clock.TimeScale = 0f;

        _ = _game.Inventory.AddCurrency(-30);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), _label.Color);
        // The count runs from 100 to 70, so its middle is 85, and the range below allows 4 either
        // way. The two steps add up to 1.55 seconds, by which time the count must have ended.
        _engine.TickSeconds(0.75);
        var halfway = int.Parse(_label.Text);
        _engine.TickSeconds(0.8);

        Assert.InRange(halfway, 81, 89);
        Assert.Equal(("70", Own), (_label.Text, _label.Color));
        Assert.Equal(Vector3.One, _view.CurrencyIcon!.Transform.LocalScale);
    }

    [Fact]
    public void A_second_change_restarts_the_count_from_its_own_start_and_other_currencies_are_ignored()
    {
        _ = _game.Inventory.AddCurrency(50);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), _label.Color);
        _engine.TickSeconds(0.5);
        // The gem signal must leave the label alone. The coin signal carries a change of -150 and
        // a new balance of 0, so its count starts at 0 + 150 = 150. The first count, half a second
        // into its way from 100 to 150, would still be well below the 140 that is asked for.
        _game.Bus.Fire(new OnUpdateCurrencySignal("Gem", 5, 5));
        _game.Bus.Fire(new OnUpdateCurrencySignal("Coin", -150, 0));
        _engine.Tick();
        var first = int.Parse(_label.Text);
        // Long enough for either count to finish. A first count still running could write 150 over
        // the final 0.
        _engine.TickSeconds(1.6);

        Assert.InRange(first, 140, 150);
        Assert.Equal("0", _label.Text);
    }

    [Fact]
    public void Coins_fly_from_the_start_rectangle_to_the_icon_of_the_active_counter_of_their_currency()
    {
        var start = new SceneObject("DayView").AddComponent<RectTransform>();

        var added = _game.Inventory.AddCurrency(10, startAnimationRect: start, claimSoundKey: "claim");
        // With its counter inactive the currency has no target, so the second gain brings neither
        // flight nor sound. The coins are still added: 100 + 10 + 10 = 120.
        _view.SceneObject.SetActive(false);
        _ = _game.Inventory.AddCurrency(10, startAnimationRect: start, claimSoundKey: "claim");

        Assert.True(added.IsCompletedSuccessfully);
        var flight = Assert.Single(_flight.Flights);
        // The last two values are the least and the greatest number of flying items, so this 10 is
        // not the number of coins added.
        Assert.Equal((start, _view.CurrencyIcon!.GetComponent<RectTransform>(), "PanekitFlyingAnimationItem", 6, 10), flight);
        Assert.Equal(["claim"], _audio.Played);
        Assert.Equal(120, _game.Inventory.GetCurrencyValue());
    }

    [Fact]
    public void A_counter_destroyed_without_injection_reports_its_object_and_parent()
    {
        using var log = new CapturingLogSink();
        var parent = new SceneObject("TopBar");
        var bare = new SceneObject("LonelyCounter");
        bare.Transform.SetParent(parent.Transform);
        bare.AddComponent<PanekitCurrencyView>();
        _engine.Tick();

        // The tick before this lets the new component come to life, and the tick after it gives
        // the destruction a chance to run before the log is read.
        SceneObject.Destroy(bare);
        _engine.Tick();

        var error = Assert.Single(log.Messages(LogKind.Exception));
        Assert.Contains("LonelyCounter (under TopBar) was never injected", error);
    }

    private sealed class FakeFlight : IPanekitFlyingAnimation
    {
        public List<(RectTransform? Start, RectTransform? Target, string Item, int Min, int Max)> Flights { get; } = new();

        /// <summary>
        /// Hands back a finished task, so code awaiting the flight goes on without a tick. The
        /// duration and the punch factor are not recorded.
        /// </summary>
        public Task PlayAnimation<TTarget>(RectTransform? startPointRect, int minAmount = 6, int maxAmount = 10, float timeAnim = 1f,
            RectTransform? target = null, string itemAssetKey = "", float flyPunchPositionFactor = 0.3f) where TTarget : PanekitFlyingAnimationView
        {
            Flights.Add((startPointRect, target, itemAssetKey, minAmount, maxAmount));
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// The tests set the root canvas and nothing else. Getting or opening a screen throws, so a
    /// counter that tried it would fail its test, while the closing calls do nothing.
    /// </summary>
    private sealed class FakeScreenManager : IScreenManager
    {
        private readonly ReactiveProperty<IScreenPresenter?> _current = new(null);

        public Transform? CurrentRootScreen { get; set; }

        public Transform? CurrentHiddenRoot { get; set; }

        public Transform? CurrentOverlayRoot { get; set; }

        public RootUICanvas? RootUICanvas { get; set; }

        public ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen => _current;

        public Task<T> GetScreen<T>() where T : class, IScreenPresenter => throw new NotSupportedException();

        public Task<T> OpenScreen<T>() where T : class, IScreenPresenter => throw new NotSupportedException();

        public Task<TPresenter> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel> => throw new NotSupportedException();

        public Task CloseCurrentScreen() => Task.CompletedTask;

        public void CloseAllScreen() { }

        public Task CloseAllScreenAsync() => Task.CompletedTask;

        public void CleanUpAllScreen() { }
    }
}
