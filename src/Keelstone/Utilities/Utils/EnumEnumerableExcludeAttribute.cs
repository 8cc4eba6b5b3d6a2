namespace Keelstone.Utilities.Utils;

/// <summary>Names of enumeration values that <c>WithoutExclusions</c> and <c>ForEachWithoutExclusions</c> skip.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class EnumEnumerableExcludeAttribute : Attribute
{
    private readonly HashSet<string> exclusions;

    public EnumEnumerableExcludeAttribute(params string[]? exclusions)
    {
        this.exclusions = new HashSet<string>(exclusions ?? [], StringComparer.Ordinal);
    }

    public IReadOnlyCollection<string> Exclusions => exclusions;

    /// <summary>Whether the value's name is excluded.</summary>
    public bool IsExcluded<T>(T enumValue) where T : struct, Enum => exclusions.Contains(enumValue.ToString());
}
