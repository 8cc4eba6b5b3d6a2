namespace Engine.Assets;

/// <summary>A key the catalogue cannot use: unknown, of the wrong type, or an asset reference that is not valid.</summary>
public sealed class InvalidKeyException : Exception
{
    public InvalidKeyException(string message, string? key = null, Type? type = null)
        : base(message)
    {
        Key = key;
        Type = type;
    }

    public string? Key { get; }

    public Type? Type { get; }
}
