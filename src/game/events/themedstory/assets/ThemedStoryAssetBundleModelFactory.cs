using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.ThemedStoryEvent.Assets;

/// <summary>Whether the running storyline's feature bundle is here.</summary>
public interface IThemedStoryAssetBundleAvailability
{
    bool AreAssetsReady { get; }

    event Action AssetsBecameReady;
}

/// <summary>Makes models over the running storyline's feature bundle.</summary>
public interface IThemedStoryAssetBundleModelFactory : IThemedStoryAssetBundleAvailability
{
    IThemedStoryAssetBundleModel Build();
}

/// <inheritdoc cref="IThemedStoryAssetBundleModelFactory"/>
/// <remarks>
/// A cached bundle is ready once it opens: one that fails to open is dropped by the downloader and is not ready, so
/// a caller that asked first never meets a failure deep inside a level.
/// </remarks>
public sealed class ThemedStoryAssetBundleModelFactory : IThemedStoryAssetBundleModelFactory
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemedStoryUIDownloader uiDownloader;
    private readonly IViewAssetLinker linker;

    public ThemedStoryAssetBundleModelFactory(
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryUIDownloader uiDownloader,
        IViewAssetLinker linker
    )
    {
        (this.orchestrator, this.uiDownloader, this.linker) = (orchestrator, uiDownloader, linker);
        uiDownloader.DownloadCompleted += () => AssetsBecameReady();
    }

    public event Action AssetsBecameReady = delegate { };

    public bool AreAssetsReady => ThemedStoryFeatureBundle.IsReady(orchestrator, uiDownloader);

    public IThemedStoryAssetBundleModel Build() =>
        new ThemedStoryAssetBundleModel(
            ThemedStoryFeatureBundle.Require(orchestrator, uiDownloader),
            linker.LinkAssets
        );
}

/// <summary>The running storyline's feature bundle, as each model over it opens it.</summary>
public static class ThemedStoryFeatureBundle
{
    public static bool IsReady(IThemedStoryOrchestrator orchestrator, IThemedStoryUIDownloader uiDownloader) =>
        orchestrator.GetActiveFeatureSetup() is { } setup && uiDownloader.IsFeatureUIReady(setup);

    public static Bundle Require(IThemedStoryOrchestrator orchestrator, IThemedStoryUIDownloader uiDownloader) =>
        (orchestrator.GetActiveFeatureSetup() is { } setup ? uiDownloader.GetFeatureUIAssetBundle(setup) : null)
        ?? throw new InvalidOperationException(
            "Tried to get a themed story feature asset before the feature asset bundle was downloaded"
        );
}
