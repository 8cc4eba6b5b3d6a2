namespace Keelstone.Tablora.Signals;

/// <summary>
/// The reading stage's progress: fired with <see cref="CurrentProgress"/> 0 when reading starts and after each table
/// read, from the worker thread that read it, under a lock on this object. The loader fires the same instance every
/// time: copy the fields, do not keep the object.
/// </summary>
public sealed class ReadBlueprintProgressSignal : IProgressPercent
{
    /// <summary>The number of registered table classes.</summary>
    public int MaxBlueprint { get; set; }

    /// <summary>The tables read so far.</summary>
    public int CurrentProgress { get; set; }

    /// <summary><see cref="CurrentProgress"/> / <see cref="MaxBlueprint"/>; 1 when there is no table to read.</summary>
    public float Percent => MaxBlueprint == 0 ? 1f : (float)CurrentProgress / MaxBlueprint;
}
