/*
 * Holds the body and reply of the configuration request.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="ConfigurationGetRequest"/>.</summary>
public sealed class ConfigurationGetParameters : CloudDto
{
    [JsonSerializable("version")]
    public int Version { get; set; }

    [JsonSerializable("targetingParameters")]
    public Hashtable? TargetingParameters { get; set; }
}

/// <summary>The reply to <see cref="ConfigurationGetRequest"/>.</summary>
public sealed class ConfigurationGetResult : CloudDto
{
    /// <summary>
    /// Untyped, so the compiler checks neither keys nor values, and a reader has to cast what it
    /// takes out and allow for null.
    /// </summary>
    [JsonSerializable("configuration")]
    public Hashtable? Configuration { get; set; }

    [JsonSerializable("metaData")]
    public MetaData? MetaData { get; set; }
}
