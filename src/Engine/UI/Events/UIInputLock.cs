namespace Engine.UI;

/// <summary>
/// Turns UI input off while anyone holds it. Each holder gets its own token; releasing a token twice does nothing,
/// so one holder finishing never turns input back on under another.
/// </summary>
public sealed class UIInputLock
{
    private readonly HashSet<Token> _holders = new();

    public int Count => _holders.Count;

    public bool IsLocked => _holders.Count > 0;

    /// <summary>Raised with the new locked state when it changes.</summary>
    public event Action<bool>? Changed;

    /// <summary>Takes the lock; dispose the token to release it.</summary>
    public IDisposable Acquire(string? reason = null)
    {
        var token = new Token(this, reason);
        _holders.Add(token);
        if (_holders.Count == 1) Changed?.Invoke(true);
        return token;
    }

    /// <summary>Why input is off: the reasons of the current holders.</summary>
    public IEnumerable<string> Reasons => _holders.Select(t => t.Reason ?? "(unnamed)");

    /// <summary>Drops every holder (scene teardown).</summary>
    public void ReleaseAll()
    {
        if (_holders.Count == 0) return;
        _holders.Clear();
        Changed?.Invoke(false);
    }

    private void Release(Token token)
    {
        if (!_holders.Remove(token)) return;
        if (_holders.Count == 0) Changed?.Invoke(false);
    }

    private sealed class Token(UIInputLock owner, string? reason) : IDisposable
    {
        public string? Reason { get; } = reason;

        public void Dispose() => owner.Release(this);
    }
}
