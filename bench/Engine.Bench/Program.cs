using BenchmarkDotNet.Running;

namespace Engine.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (all when none): dotnet run -c Release -- --job short.
/// BenchmarkDotNet times each side in its own process one after the other, so on a busy machine the ratio moves by tens
/// of percent between runs; "drive both N BLOCKS" times both sides in turn in one process and holds within a few
/// (see <see cref="Driver"/>, which also has plain stepping for profilers).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "drive") Driver.Run(args);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
