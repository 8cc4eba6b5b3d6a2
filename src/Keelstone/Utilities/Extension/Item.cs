namespace Keelstone.Utilities.Extension;

/// <summary>Small item functions to pass where a function value is expected.</summary>
public static class Item
{
    /// <summary>The item itself.</summary>
    public static T S<T>(T item) => item;

    /// <summary>The flag itself.</summary>
    public static bool IsTrue(bool item) => item;

    /// <summary>The negated flag.</summary>
    public static bool IsFalse(bool item) => !item;

    /// <summary>True when <paramref name="item"/> is null.</summary>
    public static bool IsNull<T>(T? item) where T : class => item is null;

    /// <summary>True when <paramref name="item"/> is not null.</summary>
    public static bool IsNotNull<T>(T? item) where T : class => item is not null;
}
