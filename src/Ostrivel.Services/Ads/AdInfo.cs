using System.Globalization;

namespace Ostrivel.Services.Ads;

/// <summary>The ad network's record of one ad: who served it, for which unit and placement, and what it earned.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitId, string AdFormat, string Placement, string CreativeId, double Revenue)
{
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[AdInfo adUnitIdentifier: {0}, adFormat: {1}, networkName: {2}, placement: {3}, creativeIdentifier: {4}, revenue: {5}]",
            AdUnitId, AdFormat, NetworkName, Placement, CreativeId, Revenue);
}

/// <summary>The ad formats the desktop network serves.</summary>
public static class AdFormats
{
    public const string Rewarded = "REWARDED";
    public const string Interstitial = "INTER";
    public const string Banner = "BANNER";
}
