/*
 * Pins down how a locale string is turned into a side of the road. ForLocale is checked for the
 * side and RegionOf for the country code found in the same kind of string, so "en_GB.UTF-8" has to
 * give both Left and GB. Both are static calls on plain strings, so the rows need no world, store
 * or order.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.TrafficSides;

/// <summary>The side of the road a device's locale gives, in the forms devices and the command line write it.</summary>
public class TrafficSideRegionsTests
{
    [Theory]
    [InlineData("en_GB", TrafficSide.Left)]
    [InlineData("en_GB.UTF-8", TrafficSide.Left)]
    [InlineData("en-GB", TrafficSide.Left)]
    [InlineData("en_US", TrafficSide.Right)]
    [InlineData("en-US", TrafficSide.Right)]
    [InlineData("en", TrafficSide.Right)]
    [InlineData("ja", TrafficSide.Left)]
    [InlineData("ja_JP", TrafficSide.Left)]
    [InlineData("hi-IN", TrafficSide.Left)]
    [InlineData("hi", TrafficSide.Left)]
    [InlineData("id", TrafficSide.Left)]
    [InlineData("in", TrafficSide.Left)]        // Indonesian under its withdrawn code
    [InlineData("pt_MZ", TrafficSide.Left)]
    [InlineData("pt_BR", TrafficSide.Right)]
    [InlineData("pt", TrafficSide.Right)]
    [InlineData("zh-Hant-HK", TrafficSide.Left)]   // a script between language and country
    [InlineData("zh_MO.UTF-8", TrafficSide.Left)]
    [InlineData("zh-CN", TrafficSide.Right)]
    [InlineData("en_IE.UTF-8@euro", TrafficSide.Left)]
    [InlineData("sw_KE", TrafficSide.Left)]
    [InlineData("en-ZA", TrafficSide.Left)]
    [InlineData("es-419", TrafficSide.Right)]   // a numeric region names no single country
    [InlineData("de-DE", TrafficSide.Right)]
    [InlineData("fr", TrafficSide.Right)]
    [InlineData("xx-QQ", TrafficSide.Right)]    // an unknown region
    [InlineData("C.UTF-8", TrafficSide.Right)]
    [InlineData("", TrafficSide.Right)]
    [InlineData(null, TrafficSide.Right)]
    public void A_locale_gives_the_side_its_country_drives_on(string? locale, TrafficSide side) =>
        Assert.Equal(side, TrafficSideRegions.ForLocale(locale));

    /// <summary>
    /// A null region is an expected answer here: pt and es-419 have none, and the rows above give
    /// Right for both.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", "GB")]
    [InlineData("zh-Hant-HK", "HK")]
    [InlineData("ja", "JP")]
    [InlineData("hi", "IN")]
    [InlineData("pt", null)]
    [InlineData("es-419", null)]
    public void The_region_is_the_country_subtag_or_for_a_language_alone_where_it_is_mostly_spoken_when_that_keeps_left(string locale, string? region) =>
        Assert.Equal(region, TrafficSideRegions.RegionOf(locale));
}
