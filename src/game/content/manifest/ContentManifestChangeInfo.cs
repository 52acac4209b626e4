namespace CorvaneModules.RurezeContentManifest;

/// <summary>Says whether another manifest is waiting to be applied.</summary>
public interface IContentManifestChangeInfo
{
    /// <summary>Raised when a copy has reached the cache, not when it is applied.</summary>
    event Action Updated;

    bool WillManifestChange();
}

/// <inheritdoc/>
public sealed class ContentManifestChangeInfo(BundleLocator locator) : IContentManifestChangeInfo
{
    public event Action Updated = delegate { };

    public bool WillManifestChange() => locator.WillSourceChange();

    public void NotifyStateChanged() => Updated();
}
