namespace CorvaneModules.Ads.Interstitials;

/// <summary>When the last interstitial closed and how many were shown since install.</summary>
public sealed class InterstitialProviderManagerData
{
    [JsonSerializable("LastInterstitialShown")]
    public DateTime LastInterstitialShown { get; set; } = DateTime.MinValue;

    [JsonSerializable("TotalInterstitialsShown")]
    public int TotalInterstitialsShown { get; set; }
}
