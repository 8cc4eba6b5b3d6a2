namespace Panekit.Creative;

/// <summary>Marks a UI member to hide in creative mode; the build that has a creative mode reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class CreativeAttribute(bool hideOnCreative = true) : Attribute
{
    public bool HideOnCreative { get; } = hideOnCreative;
}
