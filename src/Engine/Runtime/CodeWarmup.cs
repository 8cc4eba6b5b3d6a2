using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

using Engine.Scene;

namespace Engine.Runtime;

/// <summary>
/// Compiles code ahead of its first call. Each component class is compiled on a worker when its first instance joins
/// a runtime, which is mostly while a scene loads; otherwise a method first called from inside play, such as a damage
/// rule reached from the first contact with the ground, is compiled right then, in the middle of a physics step.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, byte> Seen = new();
    private static readonly ConcurrentQueue<Type> Queue = new();
    private static int _working;

    /// <summary>Queues a component class and its bases for the worker; each class is compiled once per process.</summary>
    public static void CompileComponentClass(Type type)
    {
        var queued = false;
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            if (!Seen.TryAdd(t, 0)) break;
            Queue.Enqueue(t);
            queued = true;
        }
        if (queued && Interlocked.Exchange(ref _working, 1) == 0) Task.Run(Drain);
    }

    private static void Drain()
    {
        while (true)
        {
            while (Queue.TryDequeue(out var type)) Compile(type);
            Volatile.Write(ref _working, 0);
            // A class queued after the last look but before the flag went down would otherwise wait for the next one.
            if (Queue.IsEmpty || Interlocked.Exchange(ref _working, 1) != 0) return;
        }
    }

    /// <summary>Compiles the methods and constructors a class declares; one that cannot be compiled ahead is skipped.</summary>
    internal static void Compile(Type type)
    {
        if (type.IsGenericTypeDefinition) return;
        MethodBase[] methods;
        try
        {
            methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (Exception)
        {
            return;
        }
        foreach (var method in methods)
        {
            // Abstract, generic, external and runtime-provided methods have no code of their own to compile here.
            if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
            if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
                // Compiling ahead is an optimisation only: such a method compiles at its first call, as without it.
            }
        }
    }
}
