using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.QuickShopSpecialOffers;

namespace Moravel.Pending;

/// <summary>Stands where the quick-shop special offers will: no location has an offer, so its widget goes at once.</summary>
public sealed class PendingQuickShopSpecialOffers : IQuickShopSpecialOfferLocationFlowFactory
{
    public IFlow CreateOfferFlow(string location, SceneObject specialOfferWidget, Action purchaseCompleteCallback) =>
        new NoOffer(specialOfferWidget);

    private sealed class NoOffer(SceneObject widget) : IFlow
    {
        public IEnumerator Run()
        {
            if (widget.IsAlive())
                widget.SetActive(false);
            yield break;
        }

        public void OnExit() { }
    }
}
