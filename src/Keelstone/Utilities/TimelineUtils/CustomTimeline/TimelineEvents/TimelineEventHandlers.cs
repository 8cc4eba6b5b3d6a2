using Engine.Scene;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// The methods timeline events may call, registered per component class: void methods without arguments or with
/// one text, 32-bit int, 32-bit float, bool or enumeration argument. A method registered on a base class serves its
/// subclasses too.
/// </summary>
public static class TimelineEventHandlers
{
    private static readonly Dictionary<Type, List<TimelineEventMethod>> Methods = new();
    private static readonly object Gate = new();

    public static void Register<TComponent>(string methodName, Action<TComponent> method) where TComponent : Component =>
        Add(typeof(TComponent), new TimelineEventMethod(typeof(TComponent), methodName, null, (c, _) => method((TComponent)c)));

    public static void Register<TComponent, TArg>(string methodName, Action<TComponent, TArg> method) where TComponent : Component
    {
        var type = typeof(TArg);
        if (!type.IsEnum && Array.IndexOf(EventInvocationInfo.SupportedTypes, type) < 0)
            throw new ArgumentException($"Timeline event arguments are text, int, float, bool or an enumeration, not {type.Name}.", nameof(method));
        Add(typeof(TComponent), new TimelineEventMethod(typeof(TComponent), methodName, type, (c, a) => method((TComponent)c, (TArg)a!)));
    }

    /// <summary>The first method of the class (declared there, else inherited) with the name and argument count.</summary>
    public static TimelineEventMethod? Find(Type componentType, string methodName, bool withArgument)
    {
        lock (Gate)
        {
            for (var t = componentType; t != null && t != typeof(object); t = t.BaseType)
            {
                if (!Methods.TryGetValue(t, out var list)) continue;
                foreach (var m in list)
                {
                    if (m.Name == methodName && m.ParameterCount == (withArgument ? 1 : 0)) return m;
                }
            }
        }
        return null;
    }

    private static void Add(Type type, TimelineEventMethod method)
    {
        lock (Gate)
        {
            if (!Methods.TryGetValue(type, out var list)) Methods[type] = list = new List<TimelineEventMethod>();
            list.RemoveAll(m => m.Name == method.Name && m.ParameterType == method.ParameterType);
            list.Add(method);
        }
    }
}
