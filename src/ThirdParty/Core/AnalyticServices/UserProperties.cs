namespace ThirdParty.Core.AnalyticServices;

/// <summary>
/// The user properties that the analytics service keeps for the run and sends with the next event after they change.
/// The store itself comes with the service; the contract only needs the type.
/// </summary>
public class UserProperties
{
}
