/*
 * Opens the banner picker with a new controller and cell group each time, so no selection carries
 * over.
 */
namespace CorvaneModules.TeamBanners;

/// <summary>Each opening of the picker gets its cells and its controller afresh.</summary>
public sealed class BannerSelectionController(
    IViewProvider viewProvider,
    IBannerRepository bannerRepository,
    IBannerSelectorWidgetControllerFactory bannerSelectorWidgetControllerFactory
) : IBannerSelectionController
{
    /// <summary>
    /// ShowView is an iterator, so the view appears when the caller starts iterating, and result is
    /// filled at the end.
    /// </summary>
    public IEnumerator ShowBannerSelectView(
        string? defaultBannerId,
        string currentBannerId,
        EnumeratorResult<IBanner> result
    ) =>
        new BannerSelectViewController(
            viewProvider,
            new BannerSelectorWidgetControllerGroup(bannerRepository, bannerSelectorWidgetControllerFactory)
        ).ShowView(defaultBannerId, currentBannerId, result);
}
