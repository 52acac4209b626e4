/*
 * Gives out picker cells, so that callers need not know the bundle behind them.
 */
namespace CorvaneModules.TeamBanners;

public interface IWidgetProvider
{
    IBannerSelectorWidget InstantiateBannerSelectorWidget();
}
