/*
 * Joins the banner lookup and the picker behind one interface by forwarding each call unchanged.
 * It holds no state of its own, so the fallback for unknown ids belongs to the repository passed
 * in.
 */
namespace CorvaneModules.TeamBanners;

/// <inheritdoc cref="ITeamBanners"/>
public sealed class TeamBanners(
    IBannerRepository bannerRepository,
    IBannerSelectionController bannerSelectionController
) : ITeamBanners
{
    public IBanner GetBanner(string? bannerId) => bannerRepository.GetBanner(bannerId);

    public List<IBanner> GetAllBanners() => bannerRepository.GetAllBanners();

    public IEnumerator ShowBannerSelectView(
        string? defaultBannerId,
        string currentBannerId,
        EnumeratorResult<IBanner> result
    ) => bannerSelectionController.ShowBannerSelectView(defaultBannerId, currentBannerId, result);
}
