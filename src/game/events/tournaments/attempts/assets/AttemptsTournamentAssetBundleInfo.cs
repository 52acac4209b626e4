namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// Says of a feature bundle which of the app's own assets its templates may refer to, and where its own assets lie,
/// so that a content check can tell a reference that the app keeps from one that would be left dangling.
/// </summary>
[Authored]
public class AssetBundleWithAssetStrippingInfo : Asset
{
    /// <summary>Folders of the app's content whose templates and pictures the bundle may use.</summary>
    public List<string> whitelistedPathsForAssetBundleReferences = [];

    /// <summary>The content folder that holds the bundle's own assets.</summary>
    public string pathToAssets = "";

    public IReadOnlyList<string> WhitelistedPathsForAssetBundleReferences => whitelistedPathsForAssetBundleReferences;

    public string PathToAssets => pathToAssets;
}

/// <summary>The attempts tournament's bundle, which both variants and the game's own pieces open.</summary>
public sealed class AttemptsTournamentAssetBundleInfo : AssetBundleWithAssetStrippingInfo
{
    public const string AssetBundleID = "AttemptsTournament";
}
