using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>Which physics callbacks a component type really implements, found once per type.</summary>
[Flags]
internal enum HandlerKinds
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

internal static class HandlerKindsCache
{
    private static readonly ConcurrentDictionary<Type, HandlerKinds> Cache = new();

    public static HandlerKinds Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static HandlerKinds Compute(Type type)
    {
        var result = HandlerKinds.None;
        result |= Scan(type, typeof(ICollisionHandler2D), HandlerKinds.CollisionEnter, HandlerKinds.CollisionStay, HandlerKinds.CollisionExit);
        result |= Scan(type, typeof(ITriggerHandler2D), HandlerKinds.TriggerEnter, HandlerKinds.TriggerStay, HandlerKinds.TriggerExit);
        return result;
    }

    private static HandlerKinds Scan(Type type, Type contract, HandlerKinds enter, HandlerKinds stay, HandlerKinds exit)
    {
        if (!contract.IsAssignableFrom(type)) return HandlerKinds.None;
        var map = type.GetInterfaceMap(contract);
        var result = HandlerKinds.None;
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
        {
            // A default body still declared by the interface means the type does not handle that call.
            if (map.TargetMethods[i].DeclaringType == contract) continue;
            // Compiled now, when the type is first looked at, so its first call inside a step does not wait for it.
            if (!map.TargetMethods[i].ContainsGenericParameters) RuntimeHelpers.PrepareMethod(map.TargetMethods[i].MethodHandle);
            var name = map.InterfaceMethods[i].Name;
            if (name.EndsWith("Enter2D", StringComparison.Ordinal)) result |= enter;
            else if (name.EndsWith("Stay2D", StringComparison.Ordinal)) result |= stay;
            else if (name.EndsWith("Exit2D", StringComparison.Ordinal)) result |= exit;
        }
        return result;
    }
}
