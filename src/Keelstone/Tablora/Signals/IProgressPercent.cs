namespace Keelstone.Tablora.Signals;

/// <summary>A progress report as a fraction from 0 to 1.</summary>
public interface IProgressPercent
{
    float Percent { get; }
}
