using Keelstone.Utilities.Extension;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>Per-placement capping times keyed by placement, stored as parallel lists.</summary>
public sealed class PlacementCappingTimeMap : ListBackedDictionary<AdPlacement, CustomCappingTime>
{
}
