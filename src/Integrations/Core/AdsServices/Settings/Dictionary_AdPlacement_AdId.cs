using Keelstone.Utilities.Extension;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>Ad unit ids by placement, stored as parallel lists; lookups match placements by name.</summary>
public sealed class Dictionary_AdPlacement_AdId : ListBackedDictionary<AdPlacement, AdId>
{
}
