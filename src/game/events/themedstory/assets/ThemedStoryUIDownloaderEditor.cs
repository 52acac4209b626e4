namespace CorvaneModules.ThemedStoryEvent.Assets;

/// <summary>
/// For working on the themed story without a file host: every feature bundle counts as here, none is ever handed
/// out, and a download never fails. It takes sixty frames, reporting each step, so that a download's progress can be
/// watched; then it says it completed.
/// </summary>
public sealed class ThemedStoryUIDownloaderEditor : IThemedStoryUIDownloader
{
    public const int DownloadFrames = 60;

    public event Action DownloadCompleted = delegate { };

    public IEnumerator DownloadFeatureUIAssetBundle(
        IThemedStoryFeatureSetup featureSetup,
        EnumeratorResult<bool> error,
        Action<float>? onProgress
    )
    {
        for (var frame = 0; frame < DownloadFrames; frame++)
        {
            onProgress?.Invoke((float)frame / DownloadFrames);
            yield return null;
        }
        onProgress?.Invoke(1f);
        DownloadCompleted();
    }

    public bool IsFeatureUIDownloaded(IThemedStoryFeatureSetup featureSetup) => true;

    public bool IsFeatureUIReady(IThemedStoryFeatureSetup featureSetup) => true;

    public Bundle? GetFeatureUIAssetBundle(IThemedStoryFeatureSetup featureSetup) => null;
}
