using Mono.Cecil;

namespace PhysicsPatch;

/// <summary>
/// Writes a copy of the physics engine's assembly that allocates nothing while it steps:
/// <c>PhysicsPatch STOCK.dll PATCHED.dll</c>. Aether 2.2.0 leaves garbage on two paths of every step: its contact
/// solver creates the closure of its parallel branch on every position iteration of every awake island
/// (<see cref="SolverClosurePatch"/>), and its time-of-impact pass and its sensor overlap test build new vertex
/// arrays for both shapes of every pair they test, the former a body array for every impact too
/// (<see cref="ScratchArraysPatch"/>). Both patches keep the arithmetic
/// as it was: a world steps bit for bit as the stock one does. Exits 1, naming what it did not find, when the
/// assembly is not the one these patches know.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: PhysicsPatch STOCK.dll PATCHED.dll");
            return 2;
        }
        try
        {
            Patch(args[0], args[1]);
            return 0;
        }
        catch (PatchException e)
        {
            Console.Error.WriteLine($"PhysicsPatch: {args[0]}: {e.Message}");
            return 1;
        }
    }

    public static void Patch(string stockPath, string patchedPath)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(stockPath);
        var module = assembly.MainModule;
        SolverClosurePatch.Apply(module);
        ScratchArraysPatch.Apply(module);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(patchedPath))!);
        assembly.Write(patchedPath);
    }
}
