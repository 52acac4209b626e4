namespace CorvaneModules.TeamBanners;

public interface IBannerRepository
{
    /// <summary>Never empty: an unknown id gives the default banner.</summary>
    IBanner GetBanner(string? bannerId);

    List<IBanner> GetAllBanners();
}
