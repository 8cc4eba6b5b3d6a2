using Engine.UI;
using R3;

namespace Panekit.Utils;

/// <summary>The clicks of a button as a stream, beside its own listeners; subscriptions belong in a disposable holder.</summary>
public static class ButtonClickStream
{
    // Taken from the button's click event rather than as a second pointer handler: a listener that hides the button
    // (a claim switching to its collected look) would keep a handler after it from hearing the click.
    public static Observable<Unit> OnClickAsObservable(this Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return Observable.FromEvent(h => button.OnClick.AddListener(h), h => button.OnClick.RemoveListener(h));
    }
}
