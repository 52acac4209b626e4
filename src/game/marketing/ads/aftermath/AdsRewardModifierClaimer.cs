using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.RewardedVideo;
using Moravel.Aftermath.Rewards;
using Moravel.Map;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>
/// Doubles the coins of a won level for a rewarded video of the "Popup" context, and asks for a video to load each
/// time the map takes the screen, so that one is ready when the next level ends.
/// </summary>
public sealed class AdsRewardModifierClaimer : IRewardModifierClaimer
{
    private const int FetchTimeoutSeconds = 5;

    private readonly AdGroupContext adGroupContext = AdGroupContext.POPUP;
    private readonly IRewardedVideoPresenter rewardedVideoPresenter;
    private bool didViewVideo;

    public AdsRewardModifierClaimer(IRewardedVideoPresenter rewardedVideoPresenter, IEnumerable<IMapState> mapStates)
    {
        this.rewardedVideoPresenter = rewardedVideoPresenter;
        foreach (var mapState in mapStates)
            mapState.FullScreenReady += rewardedVideoPresenter.RequestVideo;
    }

    public bool Enabled => rewardedVideoPresenter.IsPlacementEnabled(adGroupContext);

    public bool CanClaim() => Enabled && rewardedVideoPresenter.CanShowRewardedVideo(adGroupContext);

    public bool IsInCooldown() => rewardedVideoPresenter.IsInCooldown(adGroupContext);

    public string GetFormattedTimeLeft() => rewardedVideoPresenter.GetTimeLeftString(adGroupContext);

    public IEnumerator Claim(EnumeratorResult<IRewardModifierClaimResult> result)
    {
        result.value = new RewardModifierClaimResult(new DefaultValueModifier(), false);
        if (!CanClaim())
            yield break;
        // A fetch that times out, or a showing that ends without an answer, must not find the last claim's outcome.
        didViewVideo = false;
        yield return rewardedVideoPresenter.FetchAndShowRewardedVideo(
            new RewardedVideoParameters(adGroupContext, "aftermath", 2),
            OnVideoCompleted,
            FetchTimeoutSeconds
        );
        result.value = new RewardModifierClaimResult(new ValueModifier(), didViewVideo);
    }

    private void OnVideoCompleted(bool completed) => didViewVideo = completed;

    /// <summary>Twice the coins.</summary>
    public sealed class ValueModifier : IValueModifier
    {
        public int ModifyValue(int val) => val * 2;
    }
}
