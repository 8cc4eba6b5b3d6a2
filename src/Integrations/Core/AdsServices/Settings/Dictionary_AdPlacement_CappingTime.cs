using Keelstone.Utilities.Extension;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>
/// Per-placement interstitial capping times keyed by placement name, stored as parallel lists. Keyed by text because
/// its reader holds the placement as the caller's text.
/// </summary>
public sealed class Dictionary_AdPlacement_CappingTime : ListBackedDictionary<string, CustomCappingTime>
{
}
