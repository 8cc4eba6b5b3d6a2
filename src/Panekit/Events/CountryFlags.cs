using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Keelstone.Utilities.Utils;

namespace Panekit.Events;

/// <summary>
/// Flag pictures by country code, from the sprites set on it (each named by its code). A code without a sprite, or
/// none, gives the "us" flag.
/// </summary>
public sealed class CountryFlags : Component
{
    public const int RATE_PREFER_COUNTRY = 85;

    /// <summary>The countries a preferred draw picks from, in this order.</summary>
    public static readonly IReadOnlyList<string> ListPreferCountry = ["us", "kr", "vn", "jp", "in", "sa", "es", "pt", "tr", "pl", "th", "ru"];

    public List<Sprite> listFlagSpite = new();
    public List<string> listCountryCode = new();
    public Dictionary<string, Sprite> dictFlags = new(StringComparer.Ordinal);
    public Sprite? spFlagDefault;

    public Sprite? GetFlag(string? countryCode)
    {
        if (string.IsNullOrEmpty(countryCode)) return spFlagDefault;
        return dictFlags.TryGetValue(countryCode, out var flag) ? flag : spFlagDefault;
    }

    public Sprite? GetLocalDeviceFlagByDeviceLang() => GetFlag(RegionHelper.GetCountryCodeByDeviceLang());

    /// <summary>A uniformly random code of the sprites set; empty when there are none.</summary>
    public string RandomCountryCode() => listCountryCode.Count == 0 ? string.Empty : listCountryCode[EngineRandom.Range(0, listCountryCode.Count)];

    public Sprite? GetRandomFlag() => GetFlag(RandomCountryCode());

    /// <summary>A preferred country in <see cref="RATE_PREFER_COUNTRY"/> of 100 draws, otherwise any code.</summary>
    public Sprite? GetRandomFlag(out string countryCode)
    {
        countryCode = EngineRandom.Range(0, 100) < RATE_PREFER_COUNTRY
            ? ListPreferCountry[EngineRandom.Range(0, ListPreferCountry.Count)]
            : RandomCountryCode();
        return GetFlag(countryCode);
    }

    /// <summary>Puts the flag on the image and gives the image a 4:3 shape.</summary>
    public static void ApplyFlagToImage(Image imgTarget, Sprite? spFlag)
    {
        ArgumentNullException.ThrowIfNull(imgTarget);
        imgTarget.Sprite = spFlag;
        var rect = imgTarget.RectTransform;
        rect.SizeDelta = new Microsoft.Xna.Framework.Vector2(rect.SizeDelta.X, rect.SizeDelta.X * 0.75f);
    }

    protected override void Awake() => IndexFlags();

    /// <summary>Lists the sprites set by their names, once; creation does it, and so does a builder that sets them later.</summary>
    internal void IndexFlags()
    {
        if (listCountryCode.Count == 0)
        {
            foreach (var sprite in listFlagSpite)
            {
                dictFlags[sprite.Name] = sprite;
                listCountryCode.Add(sprite.Name);
            }
        }
        dictFlags.TryGetValue("us", out spFlagDefault);
    }
}
