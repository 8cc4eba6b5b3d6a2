using BenchmarkDotNet.Running;

namespace Engine.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (all when none): dotnet run -c Release -- --job short.
/// "drive ..." steps without BenchmarkDotNet instead (see <see cref="Driver"/>).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "drive") Driver.Run(args);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
