using CorvaneModules.Foundation;
using CorvaneModules.QuickShopSpecialOffers;

namespace Moravel.QuickShopSpecialOffers;

public interface IAssetModel
{
    QuickShopSpecialOfferWidget CreateTasksBrowserSpecialOfferWidget();
}

/// <summary>The game's templates of the quick-shop offers.</summary>
public sealed class AssetModel : IAssetModel
{
    public QuickShopSpecialOfferWidget CreateTasksBrowserSpecialOfferWidget() =>
        Template.Copy(Resources.Require<QuickShopSpecialOfferWidget>("OfferWidgets/TasksBrowserSpecialOfferWidget"));
}

public sealed record QuickShopSpecialOffersClientSystem(IQuickOfferWidgetFactory widgetFactory) : ISystem;

/// <summary>The game's side of the quick-shop offers: the widgets its views show.</summary>
public sealed class QuickShopSpecialOffersClientSystemBuilder : SystemBuilder<QuickShopSpecialOffersClientSystem>
{
    public override QuickShopSpecialOffersClientSystem Build() => new(new QuickOfferWidgetFactory(new AssetModel()));
}
