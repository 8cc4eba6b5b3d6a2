using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Models;

/// <summary>A named place in the game where an ad may be asked for.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class AdLocation
{
    /// <summary>The location's name as given.</summary>
    protected readonly string? name;

    protected AdLocation(string? name) => this.name = name;
}
