/*
 * Pins how RegionHelper turns a language name into a country code, how it tests for EU and EEA
 * membership, and what its tables hold. A name is lower-cased and searched for in ListLang, the
 * index found there picks a code from ListLangCode, and that code is paired with a country or
 * falls back to "us". The parameterless calls start from DeviceLanguage.Current, which follows the
 * UI culture, so those tests set a culture through CultureScope before they read anything.
 */
using System.Globalization;
using Keelstone.Tests.Utilities.Extension;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

public sealed class RegionHelperTests
{
    /// <summary>
    /// A row passes through three steps: "Catalan" is contained in "catalan; valencian", whose code
    /// "ca" is paired with "es". The language must be part of the table name, not the reverse, and
    /// a miss at any step ends in "us".
    /// </summary>
    [Theory]
    [InlineData("English", "us")]
    [InlineData("Chinese", "cn")]
    [InlineData("Vietnamese", "vn")]
    [InlineData("Portuguese", "pt")]
    [InlineData("Japanese", "jp")]
    [InlineData("German", "de")]
    // The first name containing "malay" is "malay" itself (code "ms"), not "malayalam".
    [InlineData("Malay", "my")]
    [InlineData("Catalan", "es")]
    [InlineData("SerboCroatian", "hr")]
    // Longer than every table name, so nothing contains them: language "en".
    [InlineData("ChineseSimplified", "us")]
    [InlineData("ChineseTraditional", "us")]
    [InlineData("Unknown", "us")]
    // Codes without a country pair.
    [InlineData("Norwegian", "us")]
    [InlineData("Hungarian", "us")]
    // The empty text is contained in the first name, "abkhaz" ("ab", no pair).
    [InlineData("", "us")]
    public void GetCountryCodeByLang_takes_the_first_name_containing_the_language(string lang, string expected)
    {
        Assert.Equal(expected, RegionHelper.GetCountryCodeByLang(lang));
    }

    /// <summary>
    /// Germany and Sweden are among the 27 EU codes, "no" and "li" among the 3 EEA ones. Callers
    /// must pass lower case, as "DE" is refused.
    /// </summary>
    [Theory]
    [InlineData("de", true)]
    [InlineData("se", true)]
    [InlineData("no", true)]
    [InlineData("li", true)]
    [InlineData("us", false)]
    [InlineData("ch", false)]
    [InlineData("gb", false)]
    [InlineData("DE", false)]
    public void IsEUAndEEACountry_compares_exactly(string code, bool expected)
    {
        Assert.Equal(expected, RegionHelper.IsEUAndEEACountry(code));
    }

    /// <summary>
    /// ListLang and ListLangCode are read by a shared index, so an entry added to or removed from
    /// one list alone shifts every later code.
    /// </summary>
    [Fact]
    public void Tables_have_the_shipped_sizes_and_positions()
    {
        Assert.Equal(182, RegionHelper.ListLang.Count);
        Assert.Equal(182, RegionHelper.ListLangCode.Count);
        Assert.Equal(104, RegionHelper.ListCountryCode.Count);
        Assert.Equal(27, RegionHelper.ListEUCountryCode.Count);
        Assert.Equal(3, RegionHelper.ListEEACountryCode.Count);

        // Spot checks by 1-based position, including the duplicated and oddly spelled names.
        (int Position, string Name, string Code)[] rows =
        [
            (1, "abkhaz", "ab"), (26, "catalan; valencian", "ca"), (29, "chichewa;", "ny"), (35, "serbocroatian", "hr"),
            (103, "mäori", "mi"), (109, "norwegian", "nb"), (114, "norwegian", "no"), (124, "päli", "pi"),
            (174, "volapã¼k", "vo"), (182, "zhuang, chuang", "za"),
        ];
        // "norwegian" stands at both 109 and 114. The search stops at the first, so "nb" is the
        // code used and "no" is not reached by that name.
        foreach (var (position, name, code) in rows)
        {
            Assert.Equal(name, RegionHelper.ListLang[position - 1]);
            Assert.Equal(code, RegionHelper.ListLangCode[position - 1]);
        }
        // The country list is flat: a language code is followed by its country, so 104 entries
        // make 52 pairs.
        Assert.Equal(new[] { "af", "za" }, RegionHelper.ListCountryCode.Take(2));
        Assert.Equal(new[] { "zh", "cn" }, RegionHelper.ListCountryCode.TakeLast(2));
        // The searched name is lower-cased first, so a capital letter in a table would make its
        // entry unreachable.
        Assert.All(RegionHelper.ListLang.Concat(RegionHelper.ListLangCode).Concat(RegionHelper.ListCountryCode),
            entry => Assert.Equal(entry.ToLowerInvariant(), entry));
    }

    /// <summary>
    /// The expected country follows the language name, not the region of the culture: "nb-NO" ends
    /// in "us" and so counts as outside the EU and EEA, while "sr-Latn-RS" ends in "hr" and counts
    /// as inside.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English", "us", false)]
    [InlineData("de-DE", "German", "de", true)]
    [InlineData("vi-VN", "Vietnamese", "vn", false)]
    [InlineData("zh-CN", "ChineseSimplified", "us", false)]
    [InlineData("zh-Hant-TW", "ChineseTraditional", "us", false)]
    [InlineData("nb-NO", "Norwegian", "us", false)]
    [InlineData("sr-Latn-RS", "SerboCroatian", "hr", true)]
    [InlineData("sw-KE", "Unknown", "us", false)]
    [InlineData("", "Unknown", "us", false)]
    public void Device_language_comes_from_the_ui_culture(string culture, string languageName, string country, bool eu)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(languageName, DeviceLanguage.Current);
        Assert.Equal(country, RegionHelper.GetCountryCodeByDeviceLang());
        Assert.Equal(eu, RegionHelper.IsEUAndEEACountry());
    }

    [Fact]
    public void The_language_is_lower_cased_with_the_current_culture()
    {
        // Under Turkish rules a capital I lower-cases to a dotless i, which no table name contains.
        using var _ = new CultureScope("tr-TR");
        // "ITALIAN" becomes "ıtalıan" here and misses "italian". "Turkish" has no capital I, so it
        // still matches.
        Assert.Equal("us", RegionHelper.GetCountryCodeByLang("ITALIAN"));
        Assert.Equal("us", RegionHelper.GetCountryCodeByLang("Italian"));
        Assert.Equal("tr", RegionHelper.GetCountryCodeByLang("Turkish"));
        Assert.Equal("Turkish", DeviceLanguage.NameOf(CultureInfo.CurrentUICulture));
    }
}
