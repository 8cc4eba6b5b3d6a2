using Microsoft.Xna.Framework;

namespace Engine.Input;

/// <summary>
/// A queue of pointer steps (move, press, release, wait) fed into <see cref="InputState.Filter"/> one frame at a
/// time, so a scripted run clicks and drags exactly as a player's mouse would. Once the queue runs dry the real
/// pointer passes through untouched, so a player can use what the script showed; steps queued later take over again.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly Queue<Func<RawInput, RawInput?>> _steps = new();
    private Vector2 _position;
    private bool _down;
    private int _wheel;

    /// <summary>True while steps remain; the pointer is the script's only then.</summary>
    public bool Busy => _steps.Count > 0;

    /// <summary>Takes over the pointer of <paramref name="input"/> while steps remain, until <see cref="Detach"/>.</summary>
    public ScriptedPointer Attach(InputState input)
    {
        input.Filter = Next;
        return this;
    }

    public void Detach(InputState input)
    {
        if (input.Filter == Next) input.Filter = null;
    }

    public ScriptedPointer MoveTo(float x, float y)
    {
        _steps.Enqueue(host => { _position = new Vector2(x, y); return Current(host); });
        return this;
    }

    public ScriptedPointer Press()
    {
        _steps.Enqueue(host => { _down = true; return Current(host); });
        return this;
    }

    public ScriptedPointer Release()
    {
        _steps.Enqueue(host => { _down = false; return Current(host); });
        return this;
    }

    /// <summary>Move there, press, release: a click at the point (three frames).</summary>
    public ScriptedPointer Click(float x, float y) => MoveTo(x, y).Press().Release();

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/>, release.</summary>
    public ScriptedPointer Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from.X, from.Y).Press();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            MoveTo(p.X, p.Y);
        }
        return Release();
    }

    public ScriptedPointer Wheel(int notches)
    {
        _steps.Enqueue(host => { _wheel += notches; return Current(host); });
        return this;
    }

    public ScriptedPointer Wait(int frames)
    {
        for (var i = 0; i < frames; i++) _steps.Enqueue(host => Current(host));
        return this;
    }

    /// <summary>Runs an action when the script reaches this point (logging, checks).</summary>
    public ScriptedPointer Then(Action action)
    {
        _steps.Enqueue(_ => { action(); return null; });
        return this;
    }

    // Only the pointer is scripted: keys, text and the right button still come from the host.
    private RawInput Current(RawInput host)
    {
        var r = host with { Pointer = _position, LeftButton = _down, WheelNotches = _wheel };
        _wheel = 0;
        return r;
    }

    // Every step but Then takes one frame, so a drag moves a little each frame as a hand would.
    private RawInput Next(RawInput host)
    {
        while (_steps.Count > 0)
        {
            var produced = _steps.Dequeue()(host);
            if (produced is { } frame) return frame;
        }
        return host;
    }
}
