using BenchmarkDotNet.Running;

namespace Engine.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none): dotnet run -c Release -- --job short.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
