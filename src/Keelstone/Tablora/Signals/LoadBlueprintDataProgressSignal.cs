namespace Keelstone.Tablora.Signals;

/// <summary>
/// The download stage's progress: 1 at once when the tables come from the packaged resources, otherwise 0 when a
/// download starts and the received share while it runs. One download fires one instance for all its reports, from
/// the HTTP client's thread: copy <see cref="Percent"/>, do not keep the object.
/// </summary>
public sealed class LoadBlueprintDataProgressSignal : IProgressPercent
{
    public float Percent { get; set; }
}
