namespace Engine.UI;

/// <summary>
/// How a scroll view's offset moves on its own: a drag that stretches past the edges, inertia after the release,
/// the spring back to the nearest edge, and eased smooth scrolls. The view owns the offset and lays itself out when
/// the motion moves it; steps run on unscaled time.
/// </summary>
internal sealed class ScrollMotion
{
    private readonly Func<float> _offset;
    private readonly Func<float> _maxOffset;
    private readonly Func<float> _viewportSize;
    private readonly Action<float, bool> _moveTo;
    private bool _dragging;
    private float _dragStartOffset;
    private float _dragStartPointer;
    private float _previousOffset;
    private SmoothScroll? _smooth;

    /// <param name="offset">The view's current offset.</param>
    /// <param name="maxOffset">The largest offset that keeps the content inside the viewport.</param>
    /// <param name="viewportSize">The viewport's size along the scroll axis.</param>
    /// <param name="moveTo">Moves the view to an offset, clamped to the content when asked.</param>
    public ScrollMotion(Func<float> offset, Func<float> maxOffset, Func<float> viewportSize, Action<float, bool> moveTo)
    {
        _offset = offset;
        _maxOffset = maxOffset;
        _viewportSize = viewportSize;
        _moveTo = moveTo;
    }

    /// <summary>Units per second along the scroll axis (positive towards the end).</summary>
    public float Velocity { get; set; }

    public bool IsDragging => _dragging;

    public bool IsSmoothScrolling => _smooth != null;

    /// <summary>Drops the momentum and any smooth scroll.</summary>
    public void Stop()
    {
        Velocity = 0;
        _smooth = null;
    }

    public void CancelSmoothScroll() => _smooth = null;

    /// <summary>Eases to <paramref name="target"/> over <paramref name="duration"/> seconds, or jumps there when the duration is not positive.</summary>
    public void SmoothScrollTo(float target, float duration, Func<float, bool>? onProgress, Action? onDone)
    {
        Velocity = 0;
        if (duration <= 0)
        {
            _smooth = null;
            _moveTo(target, true);
            onProgress?.Invoke(1f);
            onDone?.Invoke();
            return;
        }
        _smooth = new SmoothScroll(_offset(), target, duration, onProgress, onDone);
    }

    /// <summary>Starts a drag with the pointer at <paramref name="pointer"/> along the scroll axis.</summary>
    public void BeginDrag(float pointer)
    {
        _smooth = null;
        _dragging = true;
        _dragStartOffset = _offset();
        _dragStartPointer = pointer;
        _previousOffset = _dragStartOffset;
    }

    public void Drag(float pointer)
    {
        if (!_dragging) return;
        var offset = _dragStartOffset + (pointer - _dragStartPointer);
        var max = _maxOffset();
        var view = Math.Max(1f, _viewportSize());
        // Past an edge the content follows the finger less and less.
        if (offset < 0) offset = -Rubber(-offset, view);
        else if (offset > max) offset = max + Rubber(offset - max, view);
        _moveTo(offset, false);
    }

    public void EndDrag() => _dragging = false;

    /// <summary>Advances the motion by <paramref name="dt"/> unscaled seconds.</summary>
    public void Step(float dt, ScrollViewParams parameters)
    {
        if (dt <= 0) return;
        var max = _maxOffset();
        if (_smooth is { } s)
        {
            s.Elapsed += dt;
            var t = Math.Clamp(s.Elapsed / s.Duration, 0f, 1f);
            var eased = t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            _moveTo(s.From + (s.To - s.From) * eased, true);
            var keepGoing = s.OnProgress?.Invoke(t) ?? true;
            if (t >= 1f || !keepGoing)
            {
                _smooth = null;
                if (t >= 1f) s.OnDone?.Invoke();
            }
            return;
        }
        if (_dragging)
        {
            // The release keeps the pointer's recent speed, smoothed over a few frames.
            var v = (_offset() - _previousOffset) / dt;
            Velocity += (v - Velocity) * Math.Min(1f, dt * 10f);
            _previousOffset = _offset();
            return;
        }
        var offset = _offset();
        if (offset < 0 || offset > max)
        {
            // Spring back to the nearest edge, critically damped.
            var edge = offset < 0 ? 0 : max;
            var k = 1f - MathF.Exp(-dt / Math.Max(0.01f, parameters.Elasticity) * 2.5f);
            var next = offset + (edge - offset) * k;
            if (Math.Abs(next - edge) < 0.5f) next = edge;
            Velocity = 0;
            _moveTo(next, false);
            return;
        }
        if (parameters.Inertia && Velocity != 0)
        {
            Velocity *= MathF.Pow(Math.Clamp(parameters.DecelerationRate, 0f, 1f), dt);
            if (Math.Abs(Velocity) < 1f) Velocity = 0;
            _moveTo(Math.Clamp(offset + Velocity * dt, 0f, max), false);
            offset = _offset();
            if (offset <= 0 || offset >= max) Velocity = 0;
        }
        else
        {
            Velocity = 0;
        }
        _previousOffset = _offset();
    }

    private static float Rubber(float over, float view) => (1f - 1f / (over * 0.55f / view + 1f)) * view;

    private sealed class SmoothScroll(float from, float to, float duration, Func<float, bool>? onProgress, Action? onDone)
    {
        public float From { get; } = from;

        public float To { get; } = to;

        public float Duration { get; } = duration;

        public float Elapsed { get; set; }

        public Func<float, bool>? OnProgress { get; } = onProgress;

        public Action? OnDone { get; } = onDone;
    }
}
