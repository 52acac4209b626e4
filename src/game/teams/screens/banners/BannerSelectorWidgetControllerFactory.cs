/*
 * Makes the controller for one banner; each call also instantiates a cell, because the
 * controller's construction does so.
 */
namespace CorvaneModules.TeamBanners;

/// <inheritdoc cref="BannerSelectorWidgetController"/>
public sealed class BannerSelectorWidgetControllerFactory(IWidgetProvider widgetProvider)
    : IBannerSelectorWidgetControllerFactory
{
    public IBannerSelectorWidgetController CreateBannerSelectorWidgetController(IBanner banner) =>
        new BannerSelectorWidgetController(banner, widgetProvider);
}
