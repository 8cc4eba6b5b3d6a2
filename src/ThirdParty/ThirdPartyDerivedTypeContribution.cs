/*
 * Records in the given registry which concrete types stand under a base type: AnalyticConfig under
 * IGameConfig, and the Firebase and Adjust trackers under BaseTracker. It passes types, not
 * instances, so it constructs none of them.
 */
using Keelstone.Models;
using Keelstone.Utilities.Utils;
using ThirdParty.Content.GameConfigs;
using ThirdParty.Core.AnalyticServices.Trackers;
using ThirdParty.ServiceImplementation.AdjustAnalyticTracker;
using ThirdParty.ServiceImplementation.FirebaseAnalyticTracker;

namespace ThirdParty;

/// <summary>The service layer's classes that installers and loaders find by base type.</summary>
public sealed class ThirdPartyDerivedTypeContribution : IDerivedTypeContribution
{
    public void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<IGameConfig>(typeof(AnalyticConfig));
        registry.Register<BaseTracker>(typeof(FirebaseAnalyticTracker), typeof(AdjustTracker));
    }
}
