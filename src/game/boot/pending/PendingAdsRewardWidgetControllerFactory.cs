using CorvaneModules.GameCore.AftermathForRureze;

namespace Moravel.Pending;

/// <summary>Stands for the rewarded-video box of the aftermath: it never shows, and leaves the coins as they are.</summary>
public sealed class PendingAdsRewardWidgetControllerFactory : IFeaturedPlacementWidgetControllerFactory
{
    public IFeaturedPlacementWidgetController Create(IFeaturedPlacementWidget rewardModifierWidget) => new Inert();

    private sealed class Inert : IFeaturedPlacementWidgetController
    {
        public void Setup() { }

        public void Skip() { }

        public IEnumerator ShowWidget()
        {
            yield break;
        }

        public IEnumerator Resolve(IAftermathResult result, IAftermathResult visualResult)
        {
            yield break;
        }
    }
}
