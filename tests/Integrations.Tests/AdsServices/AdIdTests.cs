/*
 * Checks the value rules of ad ids and banner sizes. An id holds an iOS and an Android text, and
 * these tests run as Android, so Id, ToString, equality and the hash all follow the second
 * argument.
 */
using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Tests.AdsServices;

public sealed class AdIdTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("  max-inter \t", "max-inter")]
    public void AndroidTextIsReadTrimmedAndNeverAbsent(string? stored, string expected)
    {
        var id = new AdId("ios", stored);

        Assert.Equal(expected, id.AndroidId);
        Assert.Equal(expected, id.Id);
        Assert.Equal(expected, id.ToString());
    }

    [Fact]
    public void StoredIdReadsTheRunningPlatformsText()
    {
        // The stored field names are part of the saved format, and trimming applies to loaded text
        // too.
        var id = JsonConvert.DeserializeObject<AdId>("{\"mIosId\":\" a \",\"mAndroidId\":\" b \"}")!;

        Assert.Equal("a", id.IosId);
        Assert.Equal("b", id.Id);
    }

    [Fact]
    public void IdsAreEqualByTheirRunningPlatformText()
    {
        Assert.Equal(new CrossPlatformId("x", "same"), new CrossPlatformId("y", "same"));
        // Equality crosses the two types and compares trimmed text.
        Assert.True(new AdId(null, " same ") == new CrossPlatformId(null, "same"));
        Assert.False(new CrossPlatformId(null, "a") == new CrossPlatformId(null, "b"));
        Assert.True((CrossPlatformId?)null == null);
        // An id without any text is still an object, so it differs from null.
        Assert.False(new CrossPlatformId(null, null) == null);
        Assert.Equal(new AdId(null, "k").GetHashCode(), new CrossPlatformId(null, "k").GetHashCode());
    }

    [Fact]
    public void BannerSizesAreEqualByBothNumbers()
    {
        Assert.True(new BannerSize(320, 50) == new BannerSize(320, 50));
        Assert.False(new BannerSize(320, 50) == new BannerSize(320, 100));
        Assert.False(new BannerSize(320, 50) == null);
        Assert.True((BannerSize?)null == null);
    }
}
