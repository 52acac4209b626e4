namespace CorvaneModules.CrossPromotion.General;

/// <summary>The two kinds of cross promotion ad.</summary>
public enum AdType
{
    Interstitial = 0,
    Rewarded = 1,
}
