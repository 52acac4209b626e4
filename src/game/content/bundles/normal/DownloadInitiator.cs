/*
 * Hooks into the middle of a screen change and, when the next screen is the map, asks the bundles
 * to check for downloads unless the cooldown is still running.
 */
using CorvaneModules.ExternalAssets;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace Moravel.ExternalAssets;

/// <summary>Has pending downloads tried again when the player enters the map, though not at every entry.</summary>
public sealed class DownloadInitiator
{
    private readonly INormalAssetBundles bundles;
    private readonly ICorvaneDateTime clock;
    private readonly int cooldownInSeconds;
    private DateTime? lastCheckedTime;

    public DownloadInitiator(
        IFullScreenManager screens,
        INormalAssetBundles bundles,
        ICorvaneDateTime clock,
        int cooldownInSeconds
    )
    {
        (this.bundles, this.clock, this.cooldownInSeconds) = (bundles, clock, cooldownInSeconds);
        screens.MidChange.Register(CheckOnEnteringMap);
    }

    private IEnumerator CheckOnEnteringMap(ChangeInfo change)
    {
        // Before the first check the difference is null, which compares as false, so that entry
        // passes. With a cooldown of 60, an entry after 59 seconds is skipped and one after 60 is
        // not; skipped entries do not prolong the wait.
        if (change.NextOwner is not IMapState || (clock.UtcNow - lastCheckedTime)?.TotalSeconds < cooldownInSeconds)
            yield break;
        lastCheckedTime = clock.UtcNow;
        bundles.CheckForDownloads();
    }
}
