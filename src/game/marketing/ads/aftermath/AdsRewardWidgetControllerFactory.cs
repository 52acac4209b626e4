using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using Moravel.Aftermath.Rewards;
using Moravel.Map;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>
/// Made for the aftermath before the ads exist; the one claimer is made once the map states and the ads are built.
/// Until then, and in a run without it, the widget offers nothing.
/// </summary>
public sealed class AdsRewardWidgetControllerFactory(IVisualInventory visualInventory)
    : IFeaturedPlacementWidgetControllerFactory
{
    private IRewardModifierClaimer claimer = new NoClaimer();

    public IRewardModifierClaimer CreateRewardModifierClaimer(
        IRewardedVideoPresenter presenter,
        IEnumerable<IMapState> mapStates
    ) => claimer = new AdsRewardModifierClaimer(presenter, mapStates);

    public IFeaturedPlacementWidgetController Create(IFeaturedPlacementWidget rewardModifierWidget) =>
        new AdsRewardWidgetController(
            (IAdsRewardWidget)rewardModifierWidget,
            claimer,
            visualInventory,
            new Fiber(),
            new Fiber(),
            new Fiber()
        );

    private sealed class NoClaimer : IRewardModifierClaimer
    {
        public bool Enabled => false;

        public bool CanClaim() => false;

        public bool IsInCooldown() => false;

        public string GetFormattedTimeLeft() => "";

        public System.Collections.IEnumerator Claim(EnumeratorResult<IRewardModifierClaimResult> result)
        {
            result.value = new RewardModifierClaimResult(new DefaultValueModifier(), false);
            yield break;
        }
    }
}
