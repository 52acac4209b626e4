/*
 * Carries a manifest's filename, URL and revision as required parameters for concrete events to
 * inherit; they are filled once from the constructor and have no setters, so an event keeps
 * describing the manifest it was made with.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>An analytics event that says which manifest was in use.</summary>
public abstract class BasicManifestEvent(string filename, string url, string revision) : BasicEvent
{
    [EventPropertyDescription("Name of assetbundle containing content manifest")]
    public RequiredParam<string> ContentManifestFilename { get; } = filename;

    [EventPropertyDescription("URL of assetbundle containing content manifest")]
    public RequiredParam<string> ContentManifestUrl { get; } = url;

    [EventPropertyDescription("Revision of the build used to generate the content manifest")]
    public RequiredParam<string> ContentManifestRevision { get; } = revision;
}
