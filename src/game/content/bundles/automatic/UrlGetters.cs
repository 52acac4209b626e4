namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>Says where a bundle file lies.</summary>
public interface IUrlGetter
{
    string GetUrl(string filename);
}

/// <summary>The file host, which has a folder for each game.</summary>
public sealed class CloudFrontConfig(string gameName) : IUrlGetter
{
    public static readonly string CLOUD_FRONT_URL =
        Moravel.Constants.Setting(name: "FILES_URL", defaultValue: "https://files.orvelind.localhost/files")
        + "/{0}/{1}";

    public string GetUrl(string filename) => string.Format(CLOUD_FRONT_URL, gameName, filename);
}

/// <summary>The address of a file that ships with the game; the cache knows it by its last segment.</summary>
public sealed class LocalUrlGetter : IUrlGetter
{
    public string GetUrl(string filename) => $"jar:file://{Application.InstallPath}!/assets/{filename}";
}

/// <summary>The path of a file that ships with the game.</summary>
public sealed class StreamingAssetsUrlGetter : IUrlGetter
{
    // A downloaded manifest names files too, and must not name any outside the folder.
    public string GetUrl(string filename) =>
        Path.Combine(Resources.PackedFolder, BundleCache.FileNameOf(filename) ?? "");
}
