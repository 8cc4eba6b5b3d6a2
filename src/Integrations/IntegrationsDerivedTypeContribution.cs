/*
 * Registers concrete types under the base type or interface they are looked up by: one game
 * config, two analytics trackers and one ad revenue tracker. A further class is found through the
 * registry only once it is registered under the type that the lookup asks for.
 */
using Keelstone.Models;
using Keelstone.Utilities.Utils;
using Integrations.Core.AdsServices;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Integrations.ServiceImplementation.ApplovinAds;
using Integrations.ServiceImplementation.FirebaseAnalyticTracker;

namespace Integrations;

/// <summary>The service layer's classes that installers and loaders find by base type.</summary>
public sealed class IntegrationsDerivedTypeContribution : IDerivedTypeContribution
{
    public void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<IGameConfig>(typeof(AnalyticConfig));
        registry.Register<BaseTracker>(typeof(FirebaseAnalyticTracker), typeof(AdjustTracker));
        registry.Register<IAdRevenueTracker>(typeof(ApplovinAdRevenueTracker));
    }
}
