using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Says which manifest is in use.</summary>
public sealed class ContentManifestVersionLabel : Component
{
    [Authored, Required]
    private UILabel label = null!;

    public void SetText(string text) => label.text = text;
}

/// <summary>Fills in each version label as it is created.</summary>
public sealed class ContentManifestVersionLabelLifecycleHandler(IManifestAnalyticsData manifest)
    : ComponentLifecycleHandler<ContentManifestVersionLabel>
{
    public string GetLabelText()
    {
        var text = $"ContentManifest {manifest.GetRevision()}";
        return manifest.GetUrl() is { Length: > 0 } url ? $"{text} ({url[Math.Max(0, url.LastIndexOf('/'))..]})" : text;
    }

    protected override void InitializeComponent(ContentManifestVersionLabel component) =>
        component.SetText(GetLabelText());
}
