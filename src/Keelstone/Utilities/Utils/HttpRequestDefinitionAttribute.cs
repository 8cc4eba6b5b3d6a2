namespace Keelstone.Utilities.Utils;

/// <summary>Marks a request class with its route.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HttpRequestDefinitionAttribute : Attribute
{
    public HttpRequestDefinitionAttribute(string route)
    {
        Route = route;
    }

    public string Route { get; set; }
}
