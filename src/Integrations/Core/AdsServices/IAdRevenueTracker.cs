namespace Integrations.Core.AdsServices;

/// <summary>Marks a revenue tracker: each is made when the container starts and does its work from its constructor.</summary>
public interface IAdRevenueTracker
{
}
