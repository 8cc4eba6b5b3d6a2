using System.Globalization;
using Engine.Diagnostics;
using Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>
/// How the offline ad networks behave, read once per run from <see cref="FileName"/> in the data directory; every
/// value missing from the file, or the whole file when absent or unreadable, keeps its default:
/// <code>
/// { "initSeconds": 0.5, "loadLatencySeconds": 0.5, "countdownSeconds": 3, "rewardedCountdownSeconds": 3,
///   "rewarded": "countdown" | "completed" | "skipped", "autoCloseSeconds": null, "appOpenExpiryHours": 4,
///   "max":   { "banner": "fill", "mrec": "fill", "interstitial": "fill", "rewarded": "fill", "appOpen": "fill" },
///   "admob": { ... the same, and "collapsible" },
///   "adUnits": { "max-inter": "displayFail" },
///   "revenueUsd": { "banner": 0.0004, "mrec": 0.002, "interstitial": 0.0123, "rewarded": 0.025, "appOpen": 0.008 },
///   "consent": "notRequired" | "required" | "updateError" | "formError" }
/// </code>
/// A fill is "fill", "fail" (the load fails) or "displayFail" (it loads, then fails to show); an ad unit's own entry
/// wins over its network's format entry.
/// </summary>
public sealed class AdsStandInSettings
{
    public const string FileName = "ads-standin.json";
    public const string MaxNetwork = "max";
    public const string AdMobNetwork = "admob";

    private static AdsStandInSettings? _current;

    private readonly Dictionary<(string Network, AdFormatKind Format), AdFill> _fills = new();
    private readonly Dictionary<string, AdFill> _adUnits = new(StringComparer.Ordinal);
    private readonly Dictionary<AdFormatKind, double> _revenueUsd = new()
    {
        [AdFormatKind.Banner] = 0.0004,
        [AdFormatKind.Collapsible] = 0.0006,
        [AdFormatKind.Mrec] = 0.002,
        [AdFormatKind.Interstitial] = 0.0123,
        [AdFormatKind.Rewarded] = 0.025,
        [AdFormatKind.AppOpen] = 0.008,
    };

    static AdsStandInSettings() => EngineRuntime.RegisterStaticReset(() => _current = null);

    /// <summary>Seconds until a network reports that it has started.</summary>
    public double InitSeconds { get; set; } = 0.5;

    /// <summary>Seconds from a load request to its loaded or failed callback.</summary>
    public double LoadLatencySeconds { get; set; } = 0.5;

    /// <summary>The countdown shown on interstitial and app-open ads; they may be closed at any time.</summary>
    public double CountdownSeconds { get; set; } = 3;

    /// <summary>A rewarded ad grants its reward when this countdown ends on screen.</summary>
    public double RewardedCountdownSeconds { get; set; } = 3;

    public RewardedOutcome Rewarded { get; set; } = RewardedOutcome.Countdown;

    /// <summary>Seconds after which a full-window ad closes by itself; none waits for the close button.</summary>
    public double? AutoCloseSeconds { get; set; }

    /// <summary>A loaded app-open ad can no longer be shown once it is this old.</summary>
    public double AppOpenExpiryHours { get; set; } = 4;

    public ConsentOutcome Consent { get; set; } = ConsentOutcome.NotRequired;

    /// <summary>The settings of the running engine's data directory, read at first use.</summary>
    public static AdsStandInSettings Current
    {
        get
        {
            if (_current != null) return _current;
            var directory = EngineRuntime.HasCurrent ? EngineRuntime.Current.Content.DataDirectory : null;
            return _current = directory is null ? new AdsStandInSettings() : Load(Path.Combine(directory, FileName));
        }
    }

    /// <summary>Replaces the settings of this run (tests and tools that choose them in code).</summary>
    public static void Use(AdsStandInSettings settings) => _current = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>What a request for an ad of this network, format and unit gets.</summary>
    public AdFill FillFor(string network, AdFormatKind format, string? adUnitId)
    {
        if (adUnitId != null && _adUnits.TryGetValue(adUnitId, out var own)) return own;
        return _fills.TryGetValue((network, format), out var fill) ? fill : AdFill.Fill;
    }

    public AdsStandInSettings SetFill(string network, AdFormatKind format, AdFill fill)
    {
        _fills[(network, format)] = fill;
        return this;
    }

    public AdsStandInSettings SetAdUnitFill(string adUnitId, AdFill fill)
    {
        _adUnits[adUnitId] = fill;
        return this;
    }

    /// <summary>What one impression of the format earns, in dollars.</summary>
    public double RevenueUsd(AdFormatKind format) => _revenueUsd.TryGetValue(format, out var value) ? value : 0;

    public AdsStandInSettings SetRevenueUsd(AdFormatKind format, double dollars)
    {
        _revenueUsd[format] = dollars;
        return this;
    }

    /// <summary>Reads a settings file; a missing file gives the defaults, an unreadable one the defaults and a warning.</summary>
    public static AdsStandInSettings Load(string path)
    {
        var settings = new AdsStandInSettings();
        if (!File.Exists(path)) return settings;
        try
        {
            settings.Read(JObject.Parse(File.ReadAllText(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            EngineLog.Warning($"[ads stand-in] {path} could not be read ({e.Message}); every network fills with the defaults.");
            return new AdsStandInSettings();
        }
        return settings;
    }

    private void Read(JObject file)
    {
        InitSeconds = Seconds(file, "initSeconds", InitSeconds);
        LoadLatencySeconds = Seconds(file, "loadLatencySeconds", LoadLatencySeconds);
        CountdownSeconds = Seconds(file, "countdownSeconds", CountdownSeconds);
        RewardedCountdownSeconds = Seconds(file, "rewardedCountdownSeconds", RewardedCountdownSeconds);
        AppOpenExpiryHours = Seconds(file, "appOpenExpiryHours", AppOpenExpiryHours);
        if (file["autoCloseSeconds"] is { Type: not JTokenType.Null } autoClose) AutoCloseSeconds = Math.Max(0, Number(autoClose));
        Rewarded = Name(file["rewarded"], Rewarded);
        Consent = Name(file["consent"], Consent);
        foreach (var network in new[] { MaxNetwork, AdMobNetwork })
        {
            if (file[network] is not JObject formats) continue;
            foreach (var (key, value) in formats)
            {
                if (!Enum.TryParse<AdFormatKind>(key, ignoreCase: true, out var format)) throw new FormatException($"unknown ad format '{key}'");
                _fills[(network, format)] = Name(value, AdFill.Fill);
            }
        }
        if (file["adUnits"] is JObject units)
        {
            foreach (var (id, value) in units) _adUnits[id] = Name(value, AdFill.Fill);
        }
        if (file["revenueUsd"] is JObject revenue)
        {
            foreach (var (key, value) in revenue)
            {
                if (!Enum.TryParse<AdFormatKind>(key, ignoreCase: true, out var format)) throw new FormatException($"unknown ad format '{key}'");
                _revenueUsd[format] = Math.Max(0, Number(value!));
            }
        }
    }

    private static double Seconds(JObject file, string key, double fallback) =>
        file[key] is { Type: not JTokenType.Null } token ? Math.Max(0, Number(token)) : fallback;

    // Numbers may be written as JSON numbers or as texts; texts are read the same on every device.
    private static double Number(JToken token) => token.Type switch
    {
        JTokenType.Integer or JTokenType.Float => token.Value<double>(),
        JTokenType.String when double.TryParse(token.Value<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) => value,
        _ => throw new FormatException($"'{token}' is not a number"),
    };

    private static T Name<T>(JToken? token, T fallback) where T : struct, Enum
    {
        if (token is null || token.Type == JTokenType.Null) return fallback;
        var text = (token.Value<string>() ?? string.Empty).Replace("-", string.Empty, StringComparison.Ordinal).Replace("_", string.Empty, StringComparison.Ordinal);
        return Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"'{token}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }
}
