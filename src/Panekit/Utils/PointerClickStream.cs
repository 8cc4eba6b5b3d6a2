using Engine.Scene;
using Engine.UI;
using R3;

namespace Panekit.Utils;

/// <summary>
/// The pointer clicks on one UI object as a stream; it runs beside the object's own click handlers (a button's
/// listeners still run). Subscriptions are meant to be collected in a disposable holder.
/// </summary>
public sealed class PointerClickStream : Component, IPointerClickHandler
{
    private readonly Subject<PointerEventData> _clicks = new();

    public Observable<PointerEventData> Clicks => _clicks;

    public void OnPointerClick(PointerEventData eventData) => _clicks.OnNext(eventData);

    /// <summary>The click stream of <paramref name="target"/>, added to it when it has none.</summary>
    public static Observable<PointerEventData> Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var stream = target.GetComponent<PointerClickStream>() ?? target.AddComponent<PointerClickStream>();
        return stream.Clicks;
    }

    protected override void OnDestroy() => _clicks.Dispose();
}
