using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Engine.Scene;

namespace Engine.Runtime;

/// <summary>
/// Compiles code ahead of its first call. Each component class is compiled on a worker when its first instance joins
/// a runtime, which is mostly while a scene loads, with what its code calls in its own assembly (rules and helpers);
/// otherwise a method first called from inside play, such as a damage rule reached from the first contact with the
/// ground, is compiled right then, in the middle of a physics step.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // How far calls are followed from a component's own methods.
    private const int CallDepth = 3;

    private static readonly ConcurrentDictionary<Type, byte> SeenTypes = new();
    private static readonly ConcurrentDictionary<MethodBase, byte> SeenMethods = new();
    private static readonly ConcurrentQueue<Type> Queue = new();
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);
    private static int _working;

    /// <summary>Queues a component class, with its bases, for the worker; each is compiled once per process.</summary>
    public static void CompileComponentClass(Type type)
    {
        if (!SeenTypes.TryAdd(type, 0)) return;
        Queue.Enqueue(type);
        if (Interlocked.Exchange(ref _working, 1) == 0) Task.Run(Drain);
    }

    private static void Drain()
    {
        while (true)
        {
            while (Queue.TryDequeue(out var type)) CompileComponent(type);
            Volatile.Write(ref _working, 0);
            // A class queued after the last look but before the flag went down would otherwise wait for the next one.
            if (Queue.IsEmpty || Interlocked.Exchange(ref _working, 1) != 0) return;
        }
    }

    private static void CompileComponent(Type type)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            if (t != type && !SeenTypes.TryAdd(t, 0)) break;
            foreach (var method in MethodsOf(t))
            {
                if (SeenMethods.TryAdd(method, 0)) CompileWithCallees(method, t.Assembly, CallDepth);
            }
        }
    }

    /// <summary>Compiles the methods and constructors a class declares; one that cannot be compiled ahead is skipped.</summary>
    internal static void Compile(Type type)
    {
        foreach (var method in MethodsOf(type)) Prepare(method);
    }

    private static MethodBase[] MethodsOf(Type type)
    {
        if (type.IsGenericTypeDefinition) return [];
        try
        {
            return [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (Exception)
        {
            return [];
        }
    }

    private static void CompileWithCallees(MethodBase method, Assembly home, int depth)
    {
        if (!Prepare(method) || depth == 0) return;
        foreach (var callee in Callees(method))
        {
            if (callee.DeclaringType?.Assembly == home && SeenMethods.TryAdd(callee, 0)) CompileWithCallees(callee, home, depth - 1);
        }
    }

    private static bool Prepare(MethodBase method)
    {
        // Abstract, generic, external and runtime-provided methods have no code of their own to compile here.
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            if (method.DeclaringType is { IsConstructedGenericType: true } generic)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. generic.GetGenericArguments().Select(a => a.TypeHandle)]);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception)
        {
            // Compiling ahead is an optimisation only: such a method compiles at its first call, as without it.
            return false;
        }
    }

    /// <summary>The methods and constructors a method's code calls, read from its instructions.</summary>
    private static List<MethodBase> Callees(MethodBase method)
    {
        var found = new List<MethodBase>();
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            return found;
        }
        if (il is null) return found;
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            if (value == 0xFE && i < il.Length) value = (short)(0xFE00 | il[i++]);
            if (!OpCodesByValue.TryGetValue(value, out var op)) return found;
            var size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType == OperandType.InlineMethod && i + 4 <= il.Length)
            {
                try
                {
                    if (method.Module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, null) is { } callee) found.Add(callee);
                }
                catch (Exception)
                {
                    // A call into a generic method or one the module cannot resolve alone: it compiles when called.
                }
            }
            i += size;
        }
        return found;
    }
}
