using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tasks;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vornic.Zestrel.Scenarios.Road;

/// <summary>
/// The road's hands: a scripted pointer and held keys fed into the host's input filter, so every press reaches the
/// game exactly as a player's mouse and keyboard would. Targets are named by what the player sees: a UI element's
/// rectangle or a world point under the camera.
/// </summary>
public sealed class RoadInput
{
    private readonly EngineRuntime _runtime;
    private readonly ScriptedPointer _pointer = new();
    private readonly HashSet<Keys> _held = new();

    public RoadInput(EngineRuntime runtime)
    {
        _runtime = runtime;
        _pointer.Attach(runtime.Input);
        var pointer = runtime.Input.Filter!;
        runtime.Input.Filter = raw =>
        {
            var frame = pointer(raw);
            return _held.Count == 0 ? frame : frame with { KeysDown = frame.KeysDown.Union(_held).ToArray() };
        };
    }

    /// <summary>The window point (pixels, top left origin) at the centre of a UI element.</summary>
    public Vector2 WindowPointOf(RectTransform target)
    {
        var c = target.WorldBounds.Center;
        return new Vector2(c.X, _runtime.ScreenHeight - c.Y);
    }

    /// <summary>The window point of a world point seen by the main camera, or none without a camera.</summary>
    public static Vector2? WindowPointOf(Vector2 world) => Camera.Main?.WorldToWindow(world);

    public Task Click(RectTransform target) => Click(WindowPointOf(target));

    public Task Click(Vector2 window)
    {
        _pointer.MoveTo(window.X, window.Y).Wait(1).Press().Wait(1).Release().Wait(2);
        return Done();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/>, holds there
    /// for <paramref name="holdFrames"/>, lets go. The button is the script's only while steps are queued, so a hold
    /// is queued as frames too.
    /// </summary>
    public Task Drag(Vector2 from, Vector2 to, int frames = 20, int holdFrames = 10)
    {
        _pointer.MoveTo(from.X, from.Y).Wait(1).Press().Wait(1);
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            _pointer.MoveTo(p.X, p.Y);
        }
        _pointer.Wait(holdFrames).Release().Wait(2);
        return Done();
    }

    /// <summary>Moves the pointer there with no button down.</summary>
    public Task MoveTo(Vector2 window)
    {
        _pointer.MoveTo(window.X, window.Y).Wait(2);
        return Done();
    }

    /// <summary>Turns the wheel where the pointer was last moved; it stays there while the pinch each notch makes runs.</summary>
    public Task Wheel(int notches)
    {
        _pointer.Wheel(notches).Wait(3 * Math.Abs(notches) + 3);
        return Done();
    }

    /// <summary>Holds <paramref name="key"/> down for <paramref name="frames"/> frames.</summary>
    public async Task HoldKey(Keys key, int frames)
    {
        _held.Add(key);
        await GameTask.Frames(frames);
        _held.Remove(key);
        await GameTask.Frames(2);
    }

    // The pointer steps take one frame each; the task ends once the last has run.
    private Task Done() => GameTask.WaitUntil(() => !_pointer.Busy);
}
