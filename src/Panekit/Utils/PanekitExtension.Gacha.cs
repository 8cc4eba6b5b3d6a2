using Keelstone.Utilities.Extension;
using R3;

namespace Panekit.Utils;

public static partial class PanekitExtension
{
    /// <summary>
    /// Cycles a highlight over <paramref name="items"/>: <paramref name="everyCycle"/> gets a random item at once and
    /// then every <paramref name="currentCycle"/> seconds of game time, each tick taking one cycle off
    /// <paramref name="currentCooldownTime"/>; the tick that finds the cooldown used up hands
    /// <paramref name="onComplete"/> the item at <paramref name="finalItemIndex"/> (a random one for -1) and stops.
    /// <paramref name="disposable"/> receives the timer so the caller can stop the cycle early.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="currentCycle"/> is not positive: the cycle would never end.</exception>
    public static void GachaItemWithTimer<T>(IReadOnlyList<T> items, ref IDisposable? disposable, Action<T>? onComplete = null,
        Action<T>? everyCycle = null, float currentCooldownTime = 1.0f, float currentCycle = 0.5f, int finalItemIndex = -1)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(currentCycle);
        var cycle = new GachaCycle<T>(items, onComplete, everyCycle, currentCooldownTime, currentCycle, finalItemIndex);
        // The first tick runs at the call, so a cooldown already used up completes before this returns.
        if (cycle.Tick())
        {
            disposable = Disposable.Empty;
            return;
        }
        disposable = cycle.Subscription = Observable.Interval(TimeSpan.FromSeconds(currentCycle)).Subscribe(cycle, static (_, c) => c.OnTimer());
    }

    private sealed class GachaCycle<T>(IReadOnlyList<T> items, Action<T>? onComplete, Action<T>? everyCycle, float cooldown, float cycle, int finalItemIndex)
    {
        private float _cooldown = cooldown;
        private bool _done;

        public IDisposable? Subscription { get; set; }

        public void OnTimer()
        {
            if (Tick()) Subscription?.Dispose();
        }

        /// <summary>One tick; true once the cycle has completed.</summary>
        public bool Tick()
        {
            if (_done) return true;
            everyCycle?.Invoke(items.PickRandom());
            if (_cooldown > 0)
            {
                _cooldown -= cycle;
                return false;
            }
            _done = true;
            onComplete?.Invoke(finalItemIndex == -1 ? items.PickRandom() : items[finalItemIndex]);
            return true;
        }
    }
}
