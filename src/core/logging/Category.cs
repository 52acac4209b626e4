/*
 * Wraps a log category's name in a value type that converts to and from string implicitly, so a
 * plain string can stand where a category is expected. Two categories are equal when their IDs
 * are, compared with case.
 */
namespace CorvaneModules.CorvaneLogger;

/// <summary>The name under which a log line is filed and can be switched off.</summary>
public readonly record struct Category(string? ID)
{
    /// <summary>
    /// The ID differs in case from the field's name, so a category made from "AdMob" is not equal
    /// to this one.
    /// </summary>
    public static readonly Category AdMob = "Admob";
    public static readonly Category Ads = "Ads";
    public static readonly Category AppCenterCrashes = "AppCenterCrashes";
    public static readonly Category AppTracking = "AppTracking";
    public static readonly Category CrossPromotion = "CrossPromotion";
    public static readonly Category UserAccount = "UserAccount";
    public static readonly Category Foundation = "Foundation";
    public static readonly Category GachaSystem = "GachaSystem";
    public static readonly Category ManagedAssetBundles = "ManagedAssetBundles";
    public static readonly Category ProfileSynchronization = "ProfileSynchronization";
    public static readonly Category SeasonPass = "SeasonPass";
    public static readonly Category CorvaneAnalytics = "CorvaneAnalytics";
    public static readonly Category CorvaneCloud = "CorvaneCloud";
    public static readonly Category StreamingAssets = "StreamingAssets";
    /// <summary>
    /// Equal to default(Category) and to a category converted from a null string.
    /// </summary>
    public static readonly Category Empty = new(null);

    public static implicit operator Category(string? id) => new(id);

    public static implicit operator string?(Category category) => category.ID;

    public override int GetHashCode() => HashCode.Combine(ID);

    /// <summary>
    /// Gives the bare ID in place of the record's generated text, and null for Empty.
    /// </summary>
    public override string? ToString() => ID;
}
