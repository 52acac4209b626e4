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
public sealed class ThemedStoryAssetBundleModelFactory : ThemedStoryFeatureBundle, IThemedStoryAssetBundleModelFactory
{
    public ThemedStoryAssetBundleModelFactory(
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryUIDownloader uiDownloader,
        IViewAssetLinker linker
    )
        : base(orchestrator, uiDownloader, linker) => uiDownloader.DownloadCompleted += () => AssetsBecameReady();

    public event Action AssetsBecameReady = delegate { };

    public IThemedStoryAssetBundleModel Build() =>
        Open((bundle, link) => new ThemedStoryAssetBundleModel(bundle, link));
}

/// <summary>The running storyline's feature bundle, as each factory of a model over it opens it.</summary>
public abstract class ThemedStoryFeatureBundle(
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryUIDownloader uiDownloader,
    IViewAssetLinker linker
)
{
    public bool AreAssetsReady =>
        orchestrator.GetActiveFeatureSetup() is { } setup && uiDownloader.IsFeatureUIReady(setup);

    /// <summary>The model over the opened bundle, each template linked as it loads; throws unless the assets are ready.</summary>
    protected TModel Open<TModel>(Func<Bundle, Action<SceneObject>, TModel> model) =>
        model(
            (orchestrator.GetActiveFeatureSetup() is { } setup ? uiDownloader.GetFeatureUIAssetBundle(setup) : null)
                ?? throw new InvalidOperationException(
                    "Tried to get a themed story feature asset before the feature asset bundle was downloaded"
                ),
            linker.LinkAssets
        );
}
