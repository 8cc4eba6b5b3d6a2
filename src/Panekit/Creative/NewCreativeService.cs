using Engine.Injection;
using Engine.Loop;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using R3;

namespace Panekit.Creative;

/// <summary>
/// The creative mode's other triple tap: three clicks of the primary button, each within 0.4 s of unscaled time of
/// the one before, switch the scene's root UI canvas on or off.
/// </summary>
public class NewCreativeService : IInitializable, IDisposable
{
    public const float TripleClickSeconds = 0.4f;

    protected float lastTimeCheck = float.NegativeInfinity;
    protected int tapCheckCount;

    private readonly IGameClock _clock;
    private IDisposable? _clicks;

    /// <param name="clock">The frame clock; the running engine's when none is given.</param>
    public NewCreativeService(IGameClock? clock = null) => _clock = clock ?? EngineRuntime.Current.Clock;

    public bool EnableTripleTap { get; set; } = true;

    public void DisableTripleTapAction() => EnableTripleTap = false;

    public void Initialize()
    {
        var input = EngineRuntime.Current.Input;
        _clicks = Observable.EveryUpdate().Where(_ => input.GetMouseButtonDown(0)).Subscribe(_ => OnMouseDown());
    }

    public void Dispose() => _clicks?.Dispose();

    public void OnMouseDown()
    {
        var now = (float)_clock.UnscaledTime;
        if (now - lastTimeCheck < TripleClickSeconds)
        {
            if (tapCheckCount++ == 2)
            {
                OnTripleClick();
                tapCheckCount = 0;
            }
        }
        else
        {
            tapCheckCount = 1;
        }
        lastTimeCheck = now;
    }

    protected virtual void OnTripleClick()
    {
        if (!EnableTripleTap) return;
        if (SceneObject.FindObjectOfType<RootUICanvas>() is not { } root) return;
        var canvas = root.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true);
        if (canvas != null) canvas.Enabled = !canvas.Enabled;
    }
}
