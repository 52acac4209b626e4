/*
 * Holds the body and reply of the asset bundle request, in which the bundles arrive as a
 * dictionary and not as a list.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="AssetBundlesGetRequest"/>.</summary>
public sealed class AssetBundlesGetParameters : CloudDto
{
    [JsonSerializable("version")]
    public int Version { get; set; }

    [JsonSerializable("targetingParameters")]
    public Hashtable? TargetingParameters { get; set; }
}

/// <summary>The reply to <see cref="AssetBundlesGetRequest"/>.</summary>
public sealed class AssetBundlesGetResult : CloudDto
{
    [JsonSerializable("version")]
    public int Version { get; set; }

    [JsonSerializable("assetBundles")]
    public Dictionary<string, AssetBundleDTO>? AssetBundles { get; set; }

    /// <summary>
    /// Names the A/B test groups that shaped this list, through MetaData.AbTests.
    /// </summary>
    [JsonSerializable("metaData")]
    public MetaData? MetaData { get; set; }
}

/// <summary>A bundle that can be downloaded.</summary>
public sealed class AssetBundleDTO : CloudDto
{
    /// <summary>
    /// The keys of this record start with capitals, unlike the camel case of its container, so keep
    /// their spelling when editing.
    /// </summary>
    [JsonSerializable("URL")]
    public string? URL { get; set; }

    [JsonSerializable("Filename")]
    public string? Filename { get; set; }

    [JsonSerializable("UpdatedAt")]
    public string? UpdatedAt { get; set; }

    [JsonSerializable("ExternalId")]
    public string? ExternalId { get; set; }
}
