namespace CorvaneModules.RurezeContentManifest;

/// <summary>Decides which copy of the manifest is read, and holds to that until it is told to look again.</summary>
public sealed class BundleLocator : IBundleGetter
{
    private readonly EmbeddedBundleLoader embedded;
    private readonly IBundleGetter downloaded;
    private readonly IDevicePrefs prefs;
    private BundleSource current;

    public BundleLocator(EmbeddedBundleLoader embedded, IBundleGetter downloaded, IDevicePrefs prefs)
    {
        (this.embedded, this.downloaded, this.prefs) = (embedded, downloaded, prefs);
        current = FindValidSource();
    }

    public BundleSource GetSource() => current;

    public Bundle? GetBundle()
    {
        if (current.Type == BundleSourceType.Downloaded && downloaded.GetBundle() is { } bundle)
            return bundle;
        // Older content is better than none.
        current = embedded.GetSource();
        return embedded.GetBundle();
    }

    public BundleSource FindValidSource() =>
        prefs.EnableDownloadedManifests && downloaded.GetSource() is { } source ? source : embedded.GetSource();

    public bool WillSourceChange() => FindValidSource() != current;

    /// <summary>Moves on to the valid source; false when that is the one in use.</summary>
    public bool CheckForNewSource()
    {
        if (!WillSourceChange())
            return false;
        current = FindValidSource();
        return true;
    }
}
