using CorvaneModules.MainLevels;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>While a won or spent request waits, the map's play button claims it instead of starting the level.</summary>
public sealed class LevelHelpPlayLevelButtonOverride(
    IMyLevelHelpRequestCache cache,
    ControllersFactory controllers,
    IAssetsDownloader teamAssets,
    RequestStateResolver resolver
) : IPlayLevelButtonOverride
{
    private readonly Fiber fiber = new();

    public bool WantsToOverride() => teamAssets.AreAllAssetsDownloaded && resolver.HasClaimableRequest();

    public void HandlePlayLevelButtonClick()
    {
        if (!teamAssets.AreAllAssetsDownloaded || cache.GetCachedRequest() is not { } request || !fiber.IsTerminated)
            return;
        fiber.Start(controllers.CreateRequestClaimerWithDialogs(request).TryClaimRequest(new()));
    }
}
