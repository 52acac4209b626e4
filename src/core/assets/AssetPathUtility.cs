namespace Corvane;

/// <summary>Derives resource paths and identifiers from the paths at which assets are authored.</summary>
public static class AssetPathUtility
{
    private const string ResourcesFolder = "Resources/";

    /// <summary>What follows the first "Resources/", or the whole path if there is none, without the extension.</summary>
    public static string AssetPathToResourcePath(string assetPath) => WithoutExtension(BelowResources(assetPath));

    public static string AssetPathToUniqueIdentifier(string assetPath) =>
        WithoutExtension(assetPath).Replace('/', '_').Replace('\\', '_').Replace(':', '_');

    internal static string BelowResources(string path) =>
        path.IndexOf(ResourcesFolder, StringComparison.Ordinal) is var start and >= 0
            ? path[(start + ResourcesFolder.Length)..]
            : path;

    private static string WithoutExtension(string path) =>
        path.LastIndexOf('.') is var dot and >= 0 ? path[..dot] : path;
}
