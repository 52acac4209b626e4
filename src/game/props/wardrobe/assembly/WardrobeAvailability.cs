using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.ViewAssetBundles;

namespace Moravel.Wardrobes;

public interface IWardrobeAvailabilityProvider
{
    bool IsAvailable { get; }
}

/// <inheritdoc/>
/// <remarks>Open while the configuration enables it and the player has reached the level before its level.</remarks>
public sealed class WardrobeAvailabilityProvider(
    IConfigGetter<WardrobeConfig> config,
    IMainProgressionModel progression
) : IWardrobeAvailabilityProvider
{
    public bool IsAvailable =>
        config.Get() is { Enabled: true } current && progression.Progress >= current.AvailableLevel - 1;
}

/// <summary>Fetches the wardrobe's bundle as soon as the wardrobe opens, and again on every chance after a failure.</summary>
public sealed class AssetsDownloadStarter(
    IAssetsDownloader downloader,
    IWardrobeAvailabilityProvider availability,
    IMainProgressionModel progression,
    IApplicationLifeCycleEvents lifeCycle
) : BundleDownloadStarter(lifeCycle, progression, () => availability.IsAvailable, downloader.StartDownload);
