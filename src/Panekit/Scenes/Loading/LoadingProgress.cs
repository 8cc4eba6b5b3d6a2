namespace Panekit.Scenes.Loading;

/// <summary>
/// The loading bar's accounting: a share from 0 to 1 per registered step over the number of steps plus one. The
/// extra step is never filled here, so the bar reaches 1 only when loading completes. Main thread only.
/// </summary>
public sealed class LoadingProgress
{
    /// <summary>Registered steps plus the one that only completing the load fills.</summary>
    public int Steps { get; private set; } = 1;

    /// <summary>The finished shares of all steps.</summary>
    public float Progress { get; private set; }

    /// <summary>What the bar is asked to show.</summary>
    public float Ratio => Progress / Steps;

    /// <summary>Raised with <see cref="Ratio"/> whenever a step's share grows.</summary>
    public event Action<float>? Changed;

    public LoadingStep Register()
    {
        Steps++;
        return new LoadingStep(this);
    }

    internal void Grow(float delta)
    {
        Progress += delta;
        Changed?.Invoke(Ratio);
    }
}

/// <summary>One tracked step: its share only grows, up to 1.</summary>
public sealed class LoadingStep
{
    private readonly LoadingProgress _owner;

    internal LoadingStep(LoadingProgress owner) => _owner = owner;

    /// <summary>The highest share reported so far.</summary>
    public float Share { get; private set; }

    public bool IsComplete => Share >= 1f;

    /// <summary>Adds what <paramref name="share"/> lies above the last share seen; a lower one changes nothing.</summary>
    public void Report(float share)
    {
        if (float.IsNaN(share)) return;
        share = Math.Min(share, 1f);
        if (share <= Share) return;
        var delta = share - Share;
        Share = share;
        _owner.Grow(delta);
    }

    public void Complete() => Report(1f);
}
