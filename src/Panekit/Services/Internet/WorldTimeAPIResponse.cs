using System.Globalization;
using Newtonsoft.Json;

namespace Panekit.Services.Internet;

/// <summary>The two members of the world-time service's reply that are read; others are ignored.</summary>
public sealed class WorldTimeAPIResponse
{
    [JsonProperty("datetime")]
    public string? Datetime { get; set; }

    [JsonProperty("utc_datetime")]
    public string? UtcDatetime { get; set; }

    /// <summary>"datetime" in device-local time; none when it does not parse.</summary>
    public DateTime? GetDateTime() => Parse(Datetime);

    /// <summary>"utc_datetime" in device-local time; none when it does not parse.</summary>
    public DateTime? GetUTCDateTime() => Parse(UtcDatetime);

    // The service writes ISO 8601 with an offset; a text with an offset becomes device-local time.
    private static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) ? value : null;
}
