using System.Text.RegularExpressions;

namespace Integrations.ServiceImplementation.FirebaseAnalyticTracker;

/// <summary>The back end's naming rules for event and parameter names and its limit on parameter values.</summary>
public static partial class FirebaseExtension
{
    public const string Valid = "Valid";
    public const int MaxNameLength = 40;
    public const int MaxParameterValueLength = 100;

    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    /// <summary>"Valid", or why the back end would refuse the name.</summary>
    public static string IsNameValid(string? name)
    {
        if (name is null) return "Name is null";
        // An empty key can only come from a parameter map; it has no first letter to test.
        if (name.Length == 0) return "Name is empty";
        if (name.Length > MaxNameLength) return "Name is too long";
        if (!char.IsLetter(name[0])) return "Name does not start with letter";
        if (!NamePattern().IsMatch(name)) return "Name contains special characters";
        foreach (var prefix in ReservedPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return "Name is reserved from google";
        }
        return Valid;
    }

    /// <summary>"Valid", or why the back end would refuse the value; an absent value is valid.</summary>
    public static string IsParameterValueValid(object? value)
    {
        if (value is null) return Valid;
        return (value.ToString() ?? string.Empty).Length <= MaxParameterValueLength ? Valid : "Parameter too long";
    }

    [GeneratedRegex("^[a-zA-Z0-9_]+$")]
    private static partial Regex NamePattern();
}
