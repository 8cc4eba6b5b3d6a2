/*
 * Turns a language name into a country code in two steps and tests that code against fixed country
 * lists. The name is searched in the language table to get a language code, which is then looked
 * up in the country pairs; a miss at either step falls back to a default, so a non-null name
 * always yields a code. The parameterless overloads start from the device language and feed the
 * same path. The private tables must stay declared above the public lists built from them, because
 * static initialisers run in textual order and a list would otherwise read a null table.
 */
using System.Globalization;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// Device language to a two-letter country code, and EU/EEA membership of a country code, from constant tables only
/// (no network, no locale database).
/// </summary>
public static class RegionHelper
{
    /// <summary>
    /// Stands in when no language name matches. It still goes through the country lookup, where the
    /// pair "en", "us" turns it into "us".
    /// </summary>
    public const string LANG_CODE_DEFAULT = "en";
    /// <summary>
    /// Returned when a language was recognised but has no country pair: "polish" gives "pl", which
    /// has no pair, so the result is "us".
    /// </summary>
    public const string COUNTRY_CODE_DEFAULT = "us";

    // Language name and code side by side so the pairing can be checked by eye; the order matters (first match wins).
    // Entries are kept exactly as shipped, odd spellings included ("mäori", "volapã¼k", the second "norwegian").
    private static readonly (string Name, string Code)[] LanguageTable =
    [
        ("abkhaz", "ab"), ("afar", "aa"), ("afrikaans", "af"),
        ("akan", "ak"), ("albanian", "sq"), ("amharic", "am"),
        ("arabic", "ar"), ("aragonese", "an"), ("armenian", "hy"),
        ("assamese", "as"), ("avaric", "av"), ("avestan", "ae"),
        ("aymara", "ay"), ("azerbaijani", "az"), ("bambara", "bm"),
        ("bashkir", "ba"), ("basque", "eu"), ("belarusian", "be"),
        ("bengali", "bn"), ("bihari", "bh"), ("bislama", "bi"),
        ("bosnian", "bs"), ("breton", "br"), ("bulgarian", "bg"),
        ("burmese", "my"), ("catalan; valencian", "ca"), ("chamorro", "ch"),
        ("chechen", "ce"), ("chichewa;", "ny"), ("chinese", "zh"),
        ("chuvash", "cv"), ("cornish", "kw"), ("corsican", "co"),
        ("cree", "cr"), ("serbocroatian", "hr"), ("czech", "cs"),
        ("danish", "da"), ("divehi", "dv"), ("dutch", "nl"),
        ("english", "en"), ("esperanto", "eo"), ("estonian", "et"),
        ("ewe", "ee"), ("faroese", "fo"), ("fijian", "fj"),
        ("finnish", "fi"), ("french", "fr"), ("fula", "ff"),
        ("galician", "gl"), ("georgian", "ka"), ("german", "de"),
        ("greek", "el"), ("guarani", "gn"), ("gujarati", "gu"),
        ("haitian", "ht"), ("hausa", "ha"), ("hebrew", "he"),
        ("herero", "hz"), ("hindi", "hi"), ("hiri motu", "ho"),
        ("hungarian", "hu"), ("interlingua", "ia"), ("indonesian", "id"),
        ("interlingue", "ie"), ("irish", "ga"), ("igbo", "ig"),
        ("inupiaq", "ik"), ("ido", "io"), ("icelandic", "is"),
        ("italian", "it"), ("inuktitut", "iu"), ("japanese", "ja"),
        ("javanese", "jv"), ("kalaallisut", "kl"), ("kannada", "kn"),
        ("kanuri", "kr"), ("kashmiri", "ks"), ("kazakh", "kk"),
        ("khmer", "km"), ("kikuyu", "ki"), ("kinyarwanda", "rw"),
        ("kirghiz", "ky"), ("komi", "kv"), ("kongo", "kg"),
        ("korean", "ko"), ("kurdish", "ku"), ("kwanyama", "kj"),
        ("latin", "la"), ("luxembourgish", "lb"), ("luganda", "lg"),
        ("limburgish", "li"), ("lingala", "ln"), ("lao", "lo"),
        ("lithuanian", "lt"), ("luba-katanga", "lu"), ("latvian", "lv"),
        ("manx", "gv"), ("macedonian", "mk"), ("malagasy", "mg"),
        ("malay", "ms"), ("malayalam", "ml"), ("maltese", "mt"),
        ("mäori", "mi"), ("marathi", "mr"), ("marshallese", "mh"),
        ("mongolian", "mn"), ("nauru", "na"), ("navajo", "nv"),
        ("norwegian", "nb"), ("north ndebele", "nd"), ("nepali", "ne"),
        ("ndonga", "ng"), ("norwegian nynorsk", "nn"), ("norwegian", "no"),
        ("nuosu", "ii"), ("south ndebele", "nr"), ("occitan", "oc"),
        ("ojibwe", "oj"), ("church slavic", "cu"), ("oromo", "om"),
        ("oriya", "or"), ("ossetian", "os"), ("panjabi", "pa"),
        ("päli", "pi"), ("persian", "fa"), ("polish", "pl"),
        ("pashto", "ps"), ("portuguese", "pt"), ("quechua", "qu"),
        ("romansh", "rm"), ("kirundi", "rn"), ("romanian", "ro"),
        ("russian", "ru"), ("sanskrit", "sa"), ("sardinian", "sc"),
        ("sindhi", "sd"), ("northern sami", "se"), ("samoan", "sm"),
        ("sango", "sg"), ("serbian", "sr"), ("scottish gaelic", "gd"),
        ("shona", "sn"), ("sinhala", "si"), ("slovak", "sk"),
        ("slovenian", "sl"), ("somali", "so"), ("southern sotho", "st"),
        ("spanish", "es"), ("sundanese", "su"), ("swahili", "sw"),
        ("swati", "ss"), ("swedish", "sv"), ("tamil", "ta"),
        ("telugu", "te"), ("tajik", "tg"), ("thai", "th"),
        ("tigrinya", "ti"), ("tibetan standard", "bo"), ("turkmen", "tk"),
        ("tagalog", "tl"), ("tswana", "tn"), ("tonga", "to"),
        ("turkish", "tr"), ("tsonga", "ts"), ("tatar", "tt"),
        ("twi", "tw"), ("tahitian", "ty"), ("uighur", "ug"),
        ("ukrainian", "uk"), ("urdu", "ur"), ("uzbek", "uz"),
        ("venda", "ve"), ("vietnamese", "vi"), ("volapã¼k", "vo"),
        ("walloon", "wa"), ("welsh", "cy"), ("wolof", "wo"),
        ("western frisian", "fy"), ("xhosa", "xh"), ("yiddish", "yi"),
        ("yoruba", "yo"), ("zhuang, chuang", "za"),
    ];

    // Language code to country code; the first pair with the code wins.
    private static readonly (string Lang, string Country)[] CountryTable =
    [
        ("af", "za"), ("ar", "sa"), ("be", "by"), ("bg", "bg"),
        ("bs", "ba"), ("ca", "es"), ("cs", "cz"), ("da", "dk"),
        ("de", "de"), ("el", "gr"), ("en", "us"), ("es", "es"),
        ("et", "ee"), ("eu", "es"), ("fa", "ir"), ("fi", "fi"),
        ("fr", "fr"), ("gl", "es"), ("he", "il"), ("hi", "in"),
        ("hr", "hr"), ("id", "id"), ("is", "is"), ("it", "it"),
        ("ja", "jp"), ("ka", "ge"), ("km", "kh"), ("kn", "in"),
        ("ko", "kr"), ("lo", "la"), ("lt", "lt"), ("mi", "nz"),
        ("ml", "in"), ("ms", "my"), ("nl", "nl"), ("nn", "no"),
        ("no", "no"), ("ph", "ph"), ("pt", "pt"), ("ro", "ro"),
        ("ru", "ru"), ("sk", "sk"), ("sl", "si"), ("so", "so"),
        ("sq", "al"), ("sv", "se"), ("ta", "in"), ("th", "th"),
        ("tr", "tr"), ("uk", "ua"), ("vi", "vn"), ("zh", "cn"),
    ];

    /// <summary>Lower-case language names, parallel to <see cref="ListLangCode"/>.</summary>
    public static readonly IReadOnlyList<string> ListLang = Array.AsReadOnly(LanguageTable.Select(e => e.Name).ToArray());

    /// <summary>Two-letter language codes, parallel to <see cref="ListLang"/>.</summary>
    public static readonly IReadOnlyList<string> ListLangCode = Array.AsReadOnly(LanguageTable.Select(e => e.Code).ToArray());

    /// <summary>Pairs stored flat: a language code followed by its country code.</summary>
    public static readonly IReadOnlyList<string> ListCountryCode = Array.AsReadOnly(CountryTable.SelectMany(e => new[] { e.Lang, e.Country }).ToArray());

    /// <summary>
    /// Codes must be lower case, as the membership test is ordinal and the country pairs are lower
    /// case too. These are country codes, not language codes: Greece is "gr" here, while its
    /// language code is "el".
    /// </summary>
    public static readonly IReadOnlyList<string> ListEUCountryCode = Array.AsReadOnly(new[]
    {
        "at", "be", "bg", "hr", "cy", "cz", "dk", "ee", "fi",
        "fr", "de", "gr", "hu", "ie", "it", "lv", "lt", "lu",
        "mt", "nl", "pl", "pt", "ro", "sk", "si", "es", "se",
    });

    /// <summary>
    /// Holds just the EEA countries outside the EU, so it is not a full EEA list; a membership test
    /// has to consult the EU list as well.
    /// </summary>
    public static readonly IReadOnlyList<string> ListEEACountryCode = Array.AsReadOnly(new[] { "no", "is", "li" });

    /// <summary>
    /// The country of the first language whose name contains <paramref name="lang"/> (lower-cased); "en" when no name
    /// contains it, "us" when the language code has no country.
    /// </summary>
    public static string GetCountryCodeByLang(string lang)
    {
        // Null throws, but an empty name passes: every name contains it, so the first entry,
        // "abkhaz", matches, and its code "ab" has no country pair, which gives "us".
        ArgumentNullException.ThrowIfNull(lang);
        // The table names are lower case and the search below is ordinal, so "German" would match
        // nothing without this step. The current culture's casing rules apply.
        var lower = lang.ToLower(CultureInfo.CurrentCulture);
        var langCode = LANG_CODE_DEFAULT;
        // The table name must contain the input, not the other way round, so a fragment is enough:
        // "valencian" finds "catalan; valencian", then "ca", then "es". Table order settles ties:
        // "malay" is also part of "malayalam", but the "malay" entry comes first and gives "ms".
        for (var i = 0; i < ListLang.Count; i++)
        {
            if (ListLang[i].Contains(lower, StringComparison.Ordinal))
            {
                // Both lists are projected from the same table rows, so one index addresses a name
                // and its code.
                langCode = ListLangCode[i];
                break;
            }
        }
        // Steps by two because language codes sit at even positions and their countries right
        // after them. Burmese shows why: its code "my" has no pair of its own but is also the
        // country in the pair "ms", "my". A step of one would stop there and return "nl", the
        // start of the next pair, instead of reaching the default. The bound i + 1 keeps the
        // country read inside the list.
        for (var i = 0; i + 1 < ListCountryCode.Count; i += 2)
        {
            // Several languages may share a country: "ca", "eu" and "gl" all give "es".
            if (string.Equals(ListCountryCode[i], langCode, StringComparison.Ordinal)) return ListCountryCode[i + 1];
        }
        return COUNTRY_CODE_DEFAULT;
    }

    /// <summary>The country code of the device language's English name (for example "ChineseSimplified").</summary>
    public static string GetCountryCodeByDeviceLang() => GetCountryCodeByLang(DeviceLanguage.Current);

    /// <summary>Exact, case-sensitive membership of the EU or EEA lists.</summary>
    public static bool IsEUAndEEACountry(string countryCode) =>
        ListEUCountryCode.Contains(countryCode, StringComparer.Ordinal) || ListEEACountryCode.Contains(countryCode, StringComparer.Ordinal);

    /// <summary>
    /// The answer follows the device language, not the user's location: Swedish gives "sv", then
    /// "se" and true, while English gives "us" and false. Languages that fall back to "us" also
    /// give false, since neither list holds that code. The language is read again on each call,
    /// with nothing cached here.
    /// </summary>
    public static bool IsEUAndEEACountry() => IsEUAndEEACountry(GetCountryCodeByDeviceLang());
}
