namespace Integrations.Core.AdsServices.Models;

/// <summary>A network's error: its code and message.</summary>
public sealed class ErrorInfo
{
    public ErrorInfo(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }
}
