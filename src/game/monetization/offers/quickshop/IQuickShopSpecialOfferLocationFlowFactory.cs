using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>
/// Makes the flow that shows a location's quick-shop special offer in a widget: it hands out what deferred offer
/// purchases gave, ends expired offers, and shows the offer picked for the location until the widget is disabled, or
/// else disables the widget at once. A purchase calls back before the flow goes on.
/// </summary>
public interface IQuickShopSpecialOfferLocationFlowFactory
{
    IFlow CreateOfferFlow(string location, SceneObject specialOfferWidget, Action purchaseCompleteCallback);
}
