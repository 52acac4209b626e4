using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.FeatureManager;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Opens the feature's one bundle from the feature manager's cache, for both variants and the game's own
/// pieces, and makes the shared views' models over it.</summary>
public interface IAttemptsTournamentAssetBundleModelFactory
{
    /// <summary>The opened bundle, reopened from the cache when it was unloaded; none while it cannot be opened.</summary>
    DownloadResult? GetCachedAssetBundleResult();

    /// <summary>A new model over the opened bundle; throws before the bundle was downloaded.</summary>
    IAttemptsTournamentAssetBundleModel Build();
}

/// <summary>Makes the game's own pieces' models over the shared factory's bundle.</summary>
public interface IAttemptsTournamentClientAssetBundleModelFactory
{
    IAttemptsTournamentClientAssetBundleModel Build();
}

/// <summary>Makes the main-progression variant's models over the shared factory's bundle.</summary>
public interface IAttemptsTournamentMPAssetBundleModelFactory
{
    IAttemptsTournamentMPAssetBundleModel Build();
}

/// <summary>Makes the end-of-content variant's models over the shared factory's bundle.</summary>
public interface IAttemptsTournamentEOCAssetBundleModelFactory
{
    IAttemptsTournamentEOCAssetBundleModel Build();
}

/// <inheritdoc cref="IAttemptsTournamentAssetBundleModelFactory"/>
/// <remarks>Nothing is downloaded here: the feature manager fetches the bundle that the variants' handlers list.</remarks>
public sealed class AttemptsTournamentAssetBundleModelFactory(IFeatureManager featureManager, IViewAssetLinker linker)
    : IAttemptsTournamentAssetBundleModelFactory
{
    public const string NotDownloaded =
        "Tried to get a End of Content Tournament asset before the feature asset bundle was downloaded";

    private DownloadResult? cachedAssetBundleResult;

    public DownloadResult? GetCachedAssetBundleResult()
    {
        if (cachedAssetBundleResult is { assetBundle: { } open } && open.IsAlive())
            return cachedAssetBundleResult;
        var loaded = featureManager.LoadAssetBundleFromCache(AttemptsTournamentAssetBundleInfo.AssetBundleID);
        // A failed reopening keeps the old result, whose bundle is gone, so that the next call tries again.
        if (!loaded.Success)
            return null;
        return cachedAssetBundleResult = loaded;
    }

    public IAttemptsTournamentAssetBundleModel Build() =>
        new AttemptsTournamentAssetBundleModel(AttemptsTournamentBundles.Open(this, linker, NotDownloaded));
}

/// <summary>How every variant's factory opens the shared bundle: afresh on every call, so that a bundle unloaded in
/// between is reopened; every model is new, only the bundle is shared.</summary>
internal static class AttemptsTournamentBundles
{
    public static AttemptsTournamentOpenedBundle Open(
        IAttemptsTournamentAssetBundleModelFactory shared,
        IViewAssetLinker linker,
        string notDownloaded
    ) =>
        shared.GetCachedAssetBundleResult() is { assetBundle: { } bundle }
            ? new(bundle, linker.LinkAssets)
            : throw new InvalidOperationException(notDownloaded);
}

/// <inheritdoc cref="IAttemptsTournamentClientAssetBundleModelFactory"/>
public sealed class AttemptsTournamentClientAssetBundleModelFactory(
    IViewAssetLinker linker,
    IAttemptsTournamentAssetBundleModelFactory shared
) : IAttemptsTournamentClientAssetBundleModelFactory
{
    public IAttemptsTournamentClientAssetBundleModel Build() =>
        new AttemptsTournamentClientAssetBundleModel(
            AttemptsTournamentBundles.Open(shared, linker, AttemptsTournamentAssetBundleModelFactory.NotDownloaded)
        );
}

/// <inheritdoc cref="IAttemptsTournamentMPAssetBundleModelFactory"/>
public sealed class AttemptsTournamentMPAssetBundleModelFactory(
    IViewAssetLinker linker,
    IAttemptsTournamentAssetBundleModelFactory shared
) : IAttemptsTournamentMPAssetBundleModelFactory
{
    public const string NotDownloaded =
        "Tried to get a Attempts Tournament Main Progression asset before the feature asset bundle was downloaded";

    public IAttemptsTournamentMPAssetBundleModel Build() =>
        new AttemptsTournamentMPAssetBundleModel(AttemptsTournamentBundles.Open(shared, linker, NotDownloaded));
}

/// <inheritdoc cref="IAttemptsTournamentEOCAssetBundleModelFactory"/>
public sealed class AttemptsTournamentEOCAssetBundleModelFactory(
    IViewAssetLinker linker,
    IAttemptsTournamentAssetBundleModelFactory shared
) : IAttemptsTournamentEOCAssetBundleModelFactory
{
    public IAttemptsTournamentEOCAssetBundleModel Build() =>
        new AttemptsTournamentEOCAssetBundleModel(
            AttemptsTournamentBundles.Open(shared, linker, AttemptsTournamentAssetBundleModelFactory.NotDownloaded)
        );
}
