/*
 * Makes the controller of one picker cell for the banner given.
 */
namespace CorvaneModules.TeamBanners;

public interface IBannerSelectorWidgetControllerFactory
{
    IBannerSelectorWidgetController CreateBannerSelectorWidgetController(IBanner banner);
}
