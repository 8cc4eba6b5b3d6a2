/*
 * Drives the race popup between the racing controller, which holds scores and dates, and the
 * view's bars and labels. OnViewReady starts the countdown and sets up the rows, creating missing
 * racers on the way; BindData then moves the scores on and starts the tweens. BindData relies on
 * that setup, because a row without its controller throws in CheckStatus and a racer without an
 * entry is not simulated. Dispose ends the tweens, and OnViewDestroyed ends the timer.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Signals;
using Engine.Tweening;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.Utilities.Countdown;
using Panekit.Scenes.Utils;

namespace Panekit.Events;

/// <summary>
/// The race popup. Each showing advances the opponents and animates, over one second of unscaled time, every score
/// and bar from its last shown value to its new one; bars of opponents stop at the target share.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitRacingEventScreenPresenter : PanekitBasePopupPresenter<PanekitRacingEventScreenView>
{
    public const string AssetKey = "PanekitRacingEventScreenView";

    private const float TweenSeconds = 1f;

    private readonly PanekitEventRacingDataController _controller;
    private readonly AutoCooldownTimer.Factory _timerFactory;
    private readonly DiContainer _container;
    private readonly List<Tween> tweenList = new();
    private AutoCooldownTimer? _timer;

    public PanekitRacingEventScreenPresenter(SignalBus signalBus, PanekitEventRacingDataController controller, AutoCooldownTimer.Factory timerFactory,
        DiContainer container) : base(signalBus)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _timerFactory = timerFactory ?? throw new ArgumentNullException(nameof(timerFactory));
        _container = container ?? throw new ArgumentNullException(nameof(container));
    }

    /// <summary>The tweens of the current showing.</summary>
    public IReadOnlyList<Tween> Tweens => tweenList;

    public override Task BindData()
    {
        var max = _controller.RacingScoreMax;
        var oldShowScore = _controller.YourOldShowScore;
        // The old score has to be read before this call, which overwrites it with the current
        // balance; the other way round, no gain would ever be animated.
        _controller.UpdateUserOldShowScore();
        var endValue = _controller.YourNewScore;
        var old = _controller.ScoreRatio(oldShowScore);
        var share = _controller.RacingMaxProgression;
        var you = View.playerSliders[_controller.YourIndex];

        View.userCurrentAmountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", endValue, max);
        View.progressSlider.Value = old;
        you.progressSlider.Value = Math.Clamp(old, 0f, share);

        var end = _controller.ScoreRatio(endValue);
        // Only a gain is animated: going from 30 to 50 with a target of 200 moves the bars from
        // 0.15 to 0.25. While the target is 0 both ratios are 1 and nothing moves.
        if (end > old)
        {
            var shown = old;
            tweenList.Add(Engine.Tweening.Tweens.To(() => shown, v =>
            {
                shown = v;
                View.progressSlider.Value = v;
                you.progressSlider.Value = v;
            }, end, TweenSeconds).SetUpdate(true));
            tweenList.Add(CountScore(you, oldShowScore, endValue));
        }

        // The simulation stores the new scores before any tween runs, so closing the popup
        // mid-animation loses no progress. It leaves out the player, whose row is handled above.
        foreach (var (index, (oldScore, newScore)) in _controller.SimulatePlayerScore())
        {
            var row = View.playerSliders[index];
            var from = _controller.ScoreRatio(oldScore);
            var to = _controller.ScoreRatio(newScore);
            row.progressSlider.Value = from;
            if (!(from < to)) continue;
            // Declared inside the loop so that each tween captures its own running value.
            var shown = from;
            // Only the bar is capped: with a share of 0.9, a racer reaching 0.95 stops at 0.9
            // while the score label still counts to the full new score.
            tweenList.Add(Engine.Tweening.Tweens.To(() => shown, v => row.progressSlider.Value = shown = v, Math.Clamp(to, 0f, share), TweenSeconds).SetUpdate(true));
            tweenList.Add(CountScore(row, oldScore, newScore));
        }

        foreach (var row in View.playerSliders) row.CheckStatus();
        CheckRacingEventComplete();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Killing the tweens stops their setters from writing to the view's bars and labels after the
    /// popup is gone.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        foreach (var tween in tweenList) tween.Kill();
        tweenList.Clear();
    }

    public virtual void OnClickClose() => CloseView();

    /// <summary>Reads whether the race is complete; a game acts on it here.</summary>
    public virtual void CheckRacingEventComplete() => _controller.RacingEventComplete();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.closeButton.OnClick.AddListener(OnClickClose);
        // Fix the end now: counting down from an end not fixed yet would stop at the first tick.
        _ = _controller.EndDate;
        _timer = _timerFactory.Create();
        ShowRemaining();
        // The callback ignores the timer's own value and works the time out again from the clock
        // and the stored end.
        _timer.CountDown(_controller.RemainSecond, _ => ShowRemaining());
        // Injection comes before InitView, which throws on a row that has no controller.
        foreach (var row in View.playerSliders) _container.Inject(row);
        for (var i = 0; i < View.playerSliders.Count; i++)
        {
            // GetPlayerData adds the entry of a racer not seen before, and SimulatePlayerScore
            // walks those entries. The row's chest button gets the virtual completion check, so an
            // override also handles chest clicks.
            View.playerSliders[i].InitView(_controller.GetPlayerData(i), i, CheckRacingEventComplete);
        }
    }

    protected override void OnViewDestroyed()
    {
        _timer?.Dispose();
        _timer = null;
        base.OnViewDestroyed();
    }

    private void ShowRemaining() => View.countDownText.Text = FormatNumberHelper.ToShortTimeString(TimeSpan.FromSeconds(_controller.RemainSecond));

    /// <summary>
    /// Counts a row's score label in whole numbers from one score to the other. The caller must add
    /// the returned tween to tweenList, or Dispose will not stop it.
    /// </summary>
    private static Tween CountScore(PanekitRacingRowView row, int from, int to)
    {
        var shown = from;
        return Engine.Tweening.Tweens.To(() => shown, v =>
        {
            shown = v;
            row.scoreText.Text = v.ToString(CultureInfo.InvariantCulture);
        }, to, TweenSeconds).SetUpdate(true);
    }
}
