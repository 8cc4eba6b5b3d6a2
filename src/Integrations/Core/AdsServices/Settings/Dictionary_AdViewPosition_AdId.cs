using Keelstone.Utilities.Extension;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>Medium-rectangle ad unit ids by position, stored as parallel lists.</summary>
public sealed class Dictionary_AdViewPosition_AdId : ListBackedDictionary<AdViewPosition, AdId>
{
}
