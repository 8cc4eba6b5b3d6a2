/*
 * Tests use this to run engine frames and play the user's pointer. The pointer position and button
 * state are kept between calls and handed to the engine's input before each frame, so a press
 * lasts until Release. Each pointer method changes that state and then runs a frame, which means
 * the engine has already reacted when the call returns.
 */
using Engine.Input;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Tests.UI;

/// <summary>A running engine with a root canvas at scale 1 over a 1280x720 window, and a pointer to drive it.</summary>
public sealed class UiFixture : IDisposable
{
    private readonly TestRuntime _t = new();
    private Vector2 _pointer;
    private bool _down;

    public UiFixture()
    {
        Root = RootCanvas.Create("Root", new Vector2(1280, 720));
        Tick();
    }

    public Runtime.EngineRuntime Runtime => _t.Runtime;

    public RootCanvas Root { get; }

    public RectTransform Show => Root.ShowRoot;

    public EventSystem Events => UISystem.Current.Events;

    /// <summary>A rect placed by its top-left corner in window pixels.</summary>
    public static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h, params Type[] components)
    {
        var r = RectTransform.Create(name, parent, components);
        // Anchor and pivot both sit at the top-left corner. Since y grows upwards in the canvas, a
        // box 100 pixels down gets an anchored y of -100.
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 1);
        r.SizeDelta = new Vector2(w, h);
        r.AnchoredPosition = new Vector2(x, -y);
        return r;
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Input must be applied before the tick, or the frame would run on the previous
            // pointer state.
            Runtime.Input.Apply(new RawInput(_pointer, _down, false, 0, Array.Empty<Keys>()));
            _t.Tick();
        }
    }

    public void Press(float x, float y)
    {
        _pointer = new Vector2(x, y);
        _down = true;
        Tick();
    }

    public void MoveTo(float x, float y)
    {
        _pointer = new Vector2(x, y);
        Tick();
    }

    public void Release()
    {
        _down = false;
        Tick();
    }

    public void Click(float x, float y)
    {
        // Press and release fall in separate frames, so the engine sees the button down in one and
        // up in the next.
        Press(x, y);
        Release();
    }

    public void Wheel(int notches)
    {
        // The notches go into this one frame only; Tick passes zero, so later frames do not scroll
        // again.
        Runtime.Input.Apply(new RawInput(_pointer, _down, false, notches, Array.Empty<Keys>()));
        _t.Tick();
    }

    public void Dispose() => _t.Dispose();
}
