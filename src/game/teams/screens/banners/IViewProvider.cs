/*
 * Keeps callers from having to know where the picker's view comes from.
 */
namespace CorvaneModules.TeamBanners;

public interface IViewProvider
{
    IBannerSelectView ShowBannerSelectView();
}
