namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>The mobile ads SDK's error for a show.</summary>
public class AdError
{
    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    private int Code { get; }

    private string Message { get; }

    public int GetCode() => Code;

    public string GetMessage() => Message;
}

/// <summary>The mobile ads SDK's error for a load.</summary>
public sealed class LoadAdError : AdError
{
    public const int NoFill = 3;

    public LoadAdError(int code, string message) : base(code, message)
    {
    }
}
