using Keelstone.Utilities.Utils;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit;

/// <summary>The analytics event set this build sends: exactly one must be listed.</summary>
public sealed class PanekitAnalyticsDerivedTypeContribution : IDerivedTypeContribution
{
    public void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<BaseAnalyticEventFactory>(typeof(MerrowAnalyticEventFactory));
    }
}
