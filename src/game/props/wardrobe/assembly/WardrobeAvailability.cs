using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;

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
public sealed class AssetsDownloadStarter
{
    private readonly IAssetsDownloader downloader;
    private readonly IWardrobeAvailabilityProvider availability;

    public AssetsDownloadStarter(
        IAssetsDownloader downloader,
        IWardrobeAvailabilityProvider availability,
        IMainProgressionModel progression,
        IApplicationLifeCycleEvents lifeCycle
    )
    {
        (this.downloader, this.availability) = (downloader, availability);
        progression.ProgressChanged += Start;
        lifeCycle.BootCompleted += Start;
        lifeCycle.ApplicationWillEnterForeground += Start;
    }

    private void Start()
    {
        if (availability.IsAvailable)
            downloader.StartDownload();
    }
}
