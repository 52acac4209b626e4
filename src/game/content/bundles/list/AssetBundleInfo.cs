/*
 * Holds a list entry in the form that is saved with the persisted state, filled from the service's
 * record.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.AssetBundles;

/// <summary>One bundle on the service's list.</summary>
public sealed class AssetBundleInfo
{
    /// <summary>
    /// The JSON names belong to the saved form, so renaming one cuts the property off from lists
    /// already stored.
    /// </summary>
    [JsonSerializable("URL")]
    public string? Url { get; set; }

    [JsonSerializable("Filename")]
    public string? Filename { get; set; }

    [JsonSerializable("UpdatedAt")]
    public string? UpdatedAt { get; set; }

    /// <summary>The bundle's name in analytics.</summary>
    [JsonSerializable("ExternalId")]
    public string? ExternalId { get; set; }

    /// <summary>
    /// Copies property by property; a new one has to be added here as well, or it stays null.
    /// </summary>
    public static AssetBundleInfo From(AssetBundleDTO record) =>
        new()
        {
            Url = record.URL,
            Filename = record.Filename,
            UpdatedAt = record.UpdatedAt,
            ExternalId = record.ExternalId,
        };
}
