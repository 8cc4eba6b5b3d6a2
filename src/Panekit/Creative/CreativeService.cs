using Engine.Injection;
using Engine.Input;
using Engine.Loop;
using Engine.Runtime;
using Engine.UI;

namespace Panekit.Creative;

/// <summary>
/// The creative mode's triple tap, checked every frame: three quick clicks of the primary button (each within
/// <see cref="touchTime"/> of the one before), or a finger landing while three are down, flip <see cref="IsShowUI"/>
/// and raise <see cref="OnTripleTap"/>. Off until <see cref="EnableTripleTap"/> is set.
/// </summary>
public class CreativeService : ITickable
{
    public float touchTime = 0.25f;
    protected float counter;
    protected int touchCount;

    private readonly EventSystem _eventSystem;
    private readonly InputState _input;
    private readonly IGameClock _clock;

    /// <param name="input">The pointer and touches; the running engine's when none is given.</param>
    /// <param name="clock">The frame clock; the running engine's when none is given.</param>
    public CreativeService(EventSystem eventSystem, InputState? input = null, IGameClock? clock = null)
    {
        _eventSystem = eventSystem ?? throw new ArgumentNullException(nameof(eventSystem));
        _input = input ?? EngineRuntime.Current.Input;
        _clock = clock ?? EngineRuntime.Current.Clock;
    }

    public bool IsShowUI { get; protected set; } = true;

    public bool EnableTripleTap { get; set; }

    public event Action OnTripleTap = delegate { };

    public void DisableTripleTap() => EnableTripleTap = false;

    public virtual void Tick()
    {
        if (!EnableTripleTap) return;
        foreach (var touch in _input.Touches)
        {
            // Three fingers landing in one frame count three times.
            if (touch.Phase == TouchPhase.Began && _input.TouchCount == 3) Toggle();
        }
        if (counter > 0) counter -= _clock.UnscaledDeltaTime;
        else touchCount = 0;
        if (!_input.GetMouseButtonDown(0)) return;
        counter = touchTime;
        if (touchCount++ == 2) Toggle();
    }

    private void Toggle()
    {
        IsShowUI = !IsShowUI;
        OnTripleTap();
        _eventSystem.Enabled = true;
    }
}
