using TrafficLessons.Engine;

namespace TrafficLessons.Game.Localisation;

/// <summary>
/// Which side traffic keeps where the device is: read from its locale ("en-GB", "en_GB.UTF-8", "ja_JP",
/// "zh-Hant-HK", or a language alone such as "ja"), looked up in the countries and territories that
/// drive on the left. A language given without a country takes the country where most of its speakers
/// live; anything that names no such country keeps right.
/// </summary>
public static class TrafficSideRegions
{
    /// <summary>ISO 3166 codes of the countries and territories where traffic keeps left.</summary>
    private static readonly HashSet<string> KeepLeft = new(StringComparer.OrdinalIgnoreCase)
    {
        // Europe
        "GB", "IE", "IM", "JE", "GG", "MT", "CY",
        // Asia
        "JP", "IN", "ID", "PK", "BD", "LK", "NP", "BT", "MV", "TH", "MY", "SG", "BN", "HK", "MO", "TL",
        // Oceania
        "AU", "NZ", "PG", "FJ", "WS", "TO", "SB", "KI", "TV", "NR", "CK", "NU", "NF", "PN", "TK", "CX", "CC",
        // Africa
        "ZA", "NA", "BW", "LS", "SZ", "MZ", "ZW", "ZM", "MW", "TZ", "KE", "UG", "MU", "SC", "SH",
        // The Americas and the Atlantic
        "JM", "BS", "BB", "TT", "GY", "SR", "AG", "DM", "GD", "KN", "LC", "VC", "AI", "BM", "KY", "MS", "TC", "VG", "VI", "FK",
    };

    /// <summary>
    /// Languages whose speakers live mostly in a country that keeps left, with that country. Every other
    /// language given alone ("en", "pt", "zh") is spoken mostly where traffic keeps right.
    /// </summary>
    private static readonly Dictionary<string, string> MainCountry = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ja"] = "JP", ["hi"] = "IN", ["id"] = "ID", ["in"] = "ID", ["bn"] = "BD", ["ur"] = "PK", ["th"] = "TH",
        ["ms"] = "MY", ["si"] = "LK", ["ne"] = "NP", ["dz"] = "BT", ["dv"] = "MV", ["ta"] = "IN", ["te"] = "IN",
        ["mr"] = "IN", ["gu"] = "IN", ["kn"] = "IN", ["ml"] = "IN", ["pa"] = "PK", ["or"] = "IN", ["as"] = "IN",
        ["sw"] = "TZ", ["zu"] = "ZA", ["xh"] = "ZA", ["af"] = "ZA", ["tn"] = "BW", ["st"] = "LS", ["ss"] = "SZ",
        ["sn"] = "ZW", ["ny"] = "MW", ["lg"] = "UG", ["mt"] = "MT", ["ga"] = "IE", ["cy"] = "GB", ["gd"] = "GB",
        ["mi"] = "NZ", ["sm"] = "WS", ["to"] = "TO", ["fj"] = "FJ", ["tet"] = "TL",
    };

    /// <summary>The side for a locale name as a device or the command line gives it; right when it names no left-hand country.</summary>
    public static TrafficSide ForLocale(string? locale)
    {
        var region = RegionOf(locale);
        return region is not null && KeepLeft.Contains(region) ? TrafficSide.Left : TrafficSide.Right;
    }

    /// <summary>
    /// The country a locale names ("GB" for "en_GB.UTF-8"), or for a language alone the country where
    /// it is mostly spoken when that keeps left; null when it names none.
    /// </summary>
    public static string? RegionOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var text = locale.Trim();
        // POSIX forms: language_COUNTRY.encoding@modifier
        int cut = text.IndexOfAny(['.', '@']);
        if (cut >= 0) text = text[..cut];
        var parts = text.Split('-', '_');
        // After the language, a four-letter script may come; the first two-letter part is the country.
        for (int i = 1; i < parts.Length; i++)
            if (parts[i].Length == 2 && char.IsAsciiLetter(parts[i][0]) && char.IsAsciiLetter(parts[i][1]))
                return parts[i].ToUpperInvariant();
        return MainCountry.GetValueOrDefault(parts[0]);
    }
}
