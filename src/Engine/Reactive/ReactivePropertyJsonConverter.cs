/*
 * Converts reactive properties to and from JSON by reflection, because the value type is known
 * only at run time. ValueTypeOf decides both whether a type is handled and which type the inner
 * value is read as. Both directions go through the Value property and pass the inner value back to
 * the calling serializer, so its settings and other converters apply to it too.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using R3;

namespace Engine.Reactive;

/// <summary>
/// Stores a <see cref="ReactiveProperty{T}"/> as {"Value":x}. Reading into an existing property sets its value, so
/// subscriptions survive a populate-in-place load; a bare value (not an object) is read as the value.
/// </summary>
public sealed class ReactivePropertyJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => ValueTypeOf(objectType) != null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        var valueProperty = value.GetType().GetProperty("Value")!;
        writer.WriteStartObject();
        writer.WritePropertyName("Value");
        serializer.Serialize(writer, valueProperty.GetValue(value), valueProperty.PropertyType);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var valueType = ValueTypeOf(objectType) ?? throw new JsonSerializationException($"{objectType} is not a reactive property.");
        // A JSON null leaves an existing property and its value as they are; without one the
        // result is null.
        if (reader.TokenType == JsonToken.Null) return existingValue;

        var token = JToken.Load(reader);
        JToken? valueToken;
        if (token is JObject obj)
        {
            valueToken = obj.GetValue("Value", StringComparison.OrdinalIgnoreCase);
            if (valueToken is null) return existingValue ?? Activator.CreateInstance(objectType);
        }
        else
        {
            valueToken = token;
        }

        // An existing instance is kept only if it fits the declared type; otherwise the
        // parameterless constructor makes a new one.
        var target = existingValue != null && objectType.IsInstanceOfType(existingValue) ? existingValue : Activator.CreateInstance(objectType)!;
        var valueProperty = target.GetType().GetProperty("Value")!;
        using var valueReader = valueToken.CreateReader();
        // A new token reader stands before its first token.
        valueReader.Read();
        valueProperty.SetValue(target, serializer.Deserialize(valueReader, valueType));
        return target;
    }

    private static Type? ValueTypeOf(Type type)
    {
        // Base types are searched too, so a class derived from ReactiveProperty<int> yields int.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(ReactiveProperty<>)) return t.GetGenericArguments()[0];
        }
        return null;
    }
}
