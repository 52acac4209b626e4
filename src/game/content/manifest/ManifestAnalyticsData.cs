namespace CorvaneModules.RurezeContentManifest;

/// <summary>Tells one build of the manifest from another.</summary>
public sealed class ManifestRevisionAsset : Asset
{
    [Authored]
    public string Revision { get; set; } = "";
}

/// <summary>Says which manifest is in use.</summary>
public interface IManifestAnalyticsData
{
    string GetFilename();

    /// <summary>Empty for the copy that ships with the game.</summary>
    string GetUrl();
    string GetRevision();
}

/// <inheritdoc/>
public sealed class ManifestAnalyticsData(IBundleSourceInfo source, IRurezeAssetLoader loader) : IManifestAnalyticsData
{
    public string GetFilename() => source.GetSource()?.Filename ?? "";

    public string GetUrl() => source.GetSource()?.Url ?? "";

    public string GetRevision() =>
        loader.LoadAsset<ManifestRevisionAsset>()?.Revision
        ?? throw new InvalidDataException("Manifest bundle does not contain a revision file");
}
