using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A resolved timeline event handler: the key it was made for, the component, and the method (may be none).</summary>
public sealed class EventInvocationInfo
{
    /// <summary>Argument types a handler may take besides enumerations, in this order.</summary>
    public static readonly Type[] SupportedTypes = [typeof(string), typeof(float), typeof(int), typeof(bool)];

    public EventInvocationInfo(string key, Component targetBehaviour, TimelineEventMethod? method)
    {
        Key = key;
        TargetBehaviour = targetBehaviour;
        Method = method;
    }

    public string Key { get; }

    public Component TargetBehaviour { get; }

    public TimelineEventMethod? Method { get; }

    /// <summary>Calls the method with <paramref name="value"/> as its argument, when there is a method.</summary>
    public void Invoke(object value) => Method?.Invoke(TargetBehaviour, value);

    /// <summary>Calls the method with the member of its parameter's enumeration whose number is <paramref name="value"/>.</summary>
    public void InvokEnum(int value) => Method!.Invoke(TargetBehaviour, Enum.ToObject(Method.ParameterType!, value));

    public void InvokeNoArgs() => Method?.Invoke(TargetBehaviour, null);

    /// <summary>Calls the handler without an argument, or with <paramref name="value"/> converted to its parameter type.</summary>
    public void Invoke(bool singleArgument, string value)
    {
        if (!singleArgument)
        {
            InvokeNoArgs();
            return;
        }
        // Without a method this fails, as a call with an argument needs the method's parameter.
        var p = Method!.ParameterType!;
        if (p.IsEnum)
        {
            InvokEnum(ConvertToType<int>(value));
            return;
        }
        if (Array.IndexOf(SupportedTypes, p) < 0)
        {
            EngineLog.Info("Could not parse argument value " + value + " for method " + Method.Name + ". Ignoring");
            return;
        }
        if (p == typeof(string)) Invoke(value);
        else if (p == typeof(int)) Invoke(ConvertToType<int>(value));
        else if (p == typeof(float)) Invoke(ConvertToType<float>(value));
        else Invoke(ConvertToType<bool>(value));
    }

    /// <summary>Text as text; numbers and truth values parsed in the current culture (0 or false when they do not parse).</summary>
    public static T ConvertToType<T>(string input)
    {
        object? result = typeof(T) switch
        {
            var t when t == typeof(string) => input,
            var t when t == typeof(float) => float.TryParse(input, FloatStyle, CultureInfo.CurrentCulture, out var f) ? f : 0f,
            var t when t == typeof(int) => int.TryParse(input, NumberStyles.Integer, CultureInfo.CurrentCulture, out var i) ? i : 0,
            var t when t == typeof(bool) => bool.TryParse(input, out var b) && b,
            _ => default(T),
        };
        return (T)result!;
    }

    /// <summary>Whether <paramref name="input"/> reads as <paramref name="type"/> (text always does).</summary>
    public static bool IsValidAsType(string input, Type type)
    {
        if (type == typeof(string)) return true;
        if (type == typeof(float)) return float.TryParse(input, FloatStyle, CultureInfo.CurrentCulture, out _);
        if (type == typeof(int)) return int.TryParse(input, NumberStyles.Integer, CultureInfo.CurrentCulture, out _);
        if (type == typeof(bool)) return bool.TryParse(input, out _);
        return false;
    }

    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
}
