namespace Engine.Physics;

/// <summary>Which layers collide with which; symmetric, every pair on by default.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] _rows = new int[32];

    public LayerCollisionMatrix() => Array.Fill(_rows, -1);

    /// <summary>Raised after any change, so colliders recompute their masks.</summary>
    public event Action? Changed;

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with.</summary>
    public int GetMask(int layer) => _rows[Check(layer)];

    public bool GetIgnore(int a, int b) => (_rows[Check(a)] & (1 << Check(b))) == 0;

    public void SetIgnore(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (GetIgnore(a, b) == ignore) return;
        if (ignore)
        {
            _rows[a] &= ~(1 << b);
            _rows[b] &= ~(1 << a);
        }
        else
        {
            _rows[a] |= 1 << b;
            _rows[b] |= 1 << a;
        }
        Changed?.Invoke();
    }

    /// <summary>Replaces a layer's row (and the matching column, to stay symmetric).</summary>
    public void SetMask(int layer, int mask)
    {
        Check(layer);
        for (var other = 0; other < 32; other++)
        {
            var on = (mask & (1 << other)) != 0;
            if (on) { _rows[layer] |= 1 << other; _rows[other] |= 1 << layer; }
            else { _rows[layer] &= ~(1 << other); _rows[other] &= ~(1 << layer); }
        }
        Changed?.Invoke();
    }

    private static int Check(int layer) => layer is >= 0 and <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is between 0 and 31.");
}
