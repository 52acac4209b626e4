using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Says which manifest is in use.</summary>
[Authored]
public sealed class ContentManifestVersionLabel : Component
{
    private UILabel label = null!;

    public void SetText(string text) => label.text = text;
}

/// <summary>Fills in each version label as it is created.</summary>
public sealed class ContentManifestVersionLabelLifecycleHandler(IManifestAnalyticsData manifest)
    : ComponentLifecycleHandler<ContentManifestVersionLabel>
{
    /// <summary>
    /// The revision, and for a downloaded manifest the file it came in, as a player reads it out to support:
    /// "ContentManifest 3ac045fb2e (5d4ad31ded)" for ".../ContentManifest-5d4ad31ded.assetbundle", with no path.
    /// </summary>
    public string GetLabelText()
    {
        var text = $"ContentManifest {manifest.GetRevision()}";
        return manifest.GetUrl() is { Length: > 0 } url ? $"{text} ({ServedName(url)})" : text;
    }

    private static string ServedName(string url)
    {
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (name.EndsWith(Bundle.Extension, StringComparison.Ordinal))
            name = name[..^Bundle.Extension.Length];
        const string Own = RurezeContentManifestSystemBuilder.BundleId + "-";
        return name.StartsWith(Own, StringComparison.Ordinal) && name.Length > Own.Length ? name[Own.Length..] : name;
    }

    protected override void InitializeComponent(ContentManifestVersionLabel component) =>
        component.SetText(GetLabelText());
}
