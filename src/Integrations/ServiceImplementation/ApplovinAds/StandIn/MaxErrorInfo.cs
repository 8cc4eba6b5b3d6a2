namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>The mediation SDK's error for a load or a show.</summary>
public sealed class MaxErrorInfo
{
    public const int NoFill = 204;
    public const int NotReady = -24;
    public const int DisplayFailed = -23;

    public MaxErrorInfo(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }
}
