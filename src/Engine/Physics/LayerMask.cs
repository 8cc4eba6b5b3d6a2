namespace Engine.Physics;

/// <summary>
/// A set of the 32 object layers as bits (layer n is bit 1 &lt;&lt; n), and the process-wide table of layer names.
/// Layers 0 to 5 carry the engine's built-in names; a game names its own with <see cref="Define"/>.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string?[] Names = CreateNames();

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>Names a layer (0 to 31) for <see cref="NameToLayer"/> and <see cref="GetMask"/>.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is between 0 and 31.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Names)
        {
            for (var i = 0; i < Names.Length; i++)
            {
                if (i != layer && Names[i] == name) throw new InvalidOperationException($"Layer name '{name}' is already used by layer {i}.");
            }
            Names[layer] = name;
        }
    }

    /// <summary>The layer of that name, or −1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names) return Array.IndexOf(Names, name);
    }

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or > 31) return string.Empty;
        lock (Names) return Names[layer] ?? string.Empty;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    private static string?[] CreateNames()
    {
        var names = new string?[32];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
