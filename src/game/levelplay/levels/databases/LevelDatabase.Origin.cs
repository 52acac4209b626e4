using System.Globalization;
using CorvaneModules.AssetBundles;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.GameCore.PlayLevel;

// Which build of the levels this is, for analytics and diagnostics.
public abstract partial class LevelDatabase
{
    private const string RevisionMark = "-rev_";

    /// <summary>The service's record of the downloaded bundle; none for the levels packed with the game.</summary>
    [field: NotAuthored]
    public AssetBundleInfo? AssetBundleInfo { get; set; }

    public string AssetBundleFilenameForAnalytics => AssetBundleInfo?.Filename ?? "";

    public string AssetBundleURL => AssetBundleInfo?.Url ?? "";

    public string AssetBundleFilename =>
        SourceName is not { } name ? $"LevelDatabase-android-{SystemInfoHelper.BundleVersion}.assetbundle"
        : TryExtractAssetRevisionFromFilename(name, out var revision) ? $"LevelDatabase {revision}"
        : name;

    public int DatabaseRevision =>
        SourceName is not { } name ? int.Parse(SystemInfoHelper.BundleVersion, CultureInfo.InvariantCulture)
        : TryExtractAssetRevisionFromFilename(name, out var revision) ? revision
        : -1;

    private string? SourceName => AssetBundleInfo is null ? AssetBundle?.Name : AssetBundleFilenameForAnalytics;

    /// <summary>Reads the 42 of "levels-rev_42-android"; gives -1 when it fails.</summary>
    public static bool TryExtractAssetRevisionFromFilename(string name, out int revision)
    {
        if (
            name.Split(RevisionMark, 2) is [_, var rest]
            && rest.Split('-', 2) is [var digits, _]
            && int.TryParse(digits, CultureInfo.InvariantCulture, out revision)
        )
            return true;
        revision = -1;
        return false;
    }
}
