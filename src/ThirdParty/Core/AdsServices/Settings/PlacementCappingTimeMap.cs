using Keelstone.Utilities.Extension;
using ThirdParty.Core.AdsServices.Models;

namespace ThirdParty.Core.AdsServices.Settings;

/// <summary>Per-placement capping times keyed by placement, stored as parallel lists.</summary>
public sealed class PlacementCappingTimeMap : ListBackedDictionary<AdPlacement, CustomCappingTime>
{
}
