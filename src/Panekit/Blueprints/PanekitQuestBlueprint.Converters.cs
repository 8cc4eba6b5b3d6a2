using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;
using Keelstone.Utilities.Utils;
using Newtonsoft.Json;

namespace Panekit.Blueprints;

public sealed partial class PanekitQuestBlueprint
{
    /// <summary>
    /// A reward or condition cell: a kind name, ':' and the JSON of that kind. Kinds are the registered classes of
    /// <typeparamref name="T"/>, named without the interface's suffix ("CollectCurrencyCondition" → "CollectCurrency"),
    /// so a cell can only ever create one of those classes.
    /// </summary>
    public sealed class JsonConverter<T> : DefaultTypeConverter where T : class
    {
        // Fresh settings, so type names in a cell are never honoured.
        private static readonly JsonSerializerSettings Settings = new();

        private readonly Dictionary<string, Type> _kindToType = new(StringComparer.Ordinal);

        public JsonConverter()
        {
            var suffix = typeof(T).Name[1..];
            foreach (var type in ReflectionUtils.GetAllDerivedTypes<T>())
            {
                _kindToType.Add(KindOf(type, suffix), type);
            }
        }

        /// <summary>The kinds a cell may name, each with its class.</summary>
        public IReadOnlyDictionary<string, Type> Kinds => _kindToType;

        public override object? ConvertFromString(string? text, Type typeInfo)
        {
            text ??= string.Empty;
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0) throw new FormatException($"The {typeof(T).Name} cell \"{text}\" has no kind: write Kind:{{json}}.");
            var kind = text[..colon];
            if (!_kindToType.TryGetValue(kind, out var type)) throw new FormatException($"The {typeof(T).Name} kind \"{kind}\" is not known.");
            return JsonConvert.DeserializeObject(text[(colon + 1)..], type, Settings)
                ?? throw new FormatException($"The {typeof(T).Name} cell \"{text}\" holds no object.");
        }

        public override string? ConvertToString(object? value, Type typeInfo)
        {
            if (value is null) return null;
            var kind = _kindToType.First(pair => pair.Value == value.GetType()).Key;
            return kind + ":" + JsonConvert.SerializeObject(value, Settings);
        }

        private static string KindOf(Type type, string suffix) =>
            type.Name.EndsWith(suffix, StringComparison.Ordinal) ? type.Name[..^suffix.Length] : type.FullName!;
    }

    /// <summary>A tag set cell: tags separated by ';', empty tags included.</summary>
    public sealed class HashSetConverter : DefaultTypeConverter
    {
        public override object? ConvertFromString(string? text, Type typeInfo) =>
            new HashSet<string>((text ?? string.Empty).Split(';'), StringComparer.Ordinal);

        public override string? ConvertToString(object? value, Type typeInfo) =>
            value is IEnumerable<string> tags ? string.Join(';', tags) : null;
    }
}
