/*
 * Keeps one controller per banner and coordinates the selection across them. Setup builds the
 * controllers and must run before selecting or reading. A press comes back through
 * OnBannerSelected, which runs SelectBanner over the whole group.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <inheritdoc cref="IBannerSelectorWidgetControllerGroup"/>
public sealed class BannerSelectorWidgetControllerGroup(
    IBannerRepository bannerRepository,
    IBannerSelectorWidgetControllerFactory bannerSelectorWidgetControllerFactory
) : IBannerSelectorWidgetControllerGroup
{
    private readonly List<IBannerSelectorWidgetController> bannerSelectorWidgetControllers = [];

    public void Setup()
    {
        foreach (var banner in bannerRepository.GetAllBanners())
        {
            var controller = bannerSelectorWidgetControllerFactory.CreateBannerSelectorWidgetController(banner);
            controller.Setup();
            controller.BannerSelected += OnBannerSelected;
            bannerSelectorWidgetControllers.Add(controller);
        }
    }

    /// <summary>
    /// Needs at least one banner in the repository, whose first entry is the default.
    /// </summary>
    public void SelectDefaultBanner() => SelectBanner(bannerRepository.GetAllBanners()[0].Id);

    /// <summary>
    /// Visits all cells, so the earlier selection is cleared: with b selected among a, b and c,
    /// choosing c deselects a and b. An unknown id leaves nothing selected, and GetSelectedBanner
    /// then returns Banner.Null.
    /// </summary>
    public void SelectBanner(string bannerId)
    {
        foreach (var controller in bannerSelectorWidgetControllers)
            if (controller.Banner.Id == bannerId)
                controller.SelectBanner();
            else
                controller.DeselectBanner();
    }

    /// <summary>
    /// Adds the mark to matching cells and removes none from the others.
    /// </summary>
    public void SetCurrentBanner(string bannerId)
    {
        foreach (
            var controller in bannerSelectorWidgetControllers.Where(controller => controller.Banner.Id == bannerId)
        )
            controller.SetAsCurrent();
    }

    public IBanner GetSelectedBanner() =>
        bannerSelectorWidgetControllers.FirstOrDefault(controller => controller.IsBannerSelected)?.Banner
        ?? Banner.Null;

    /// <summary>
    /// Keeps the repository's order, which becomes the grid's.
    /// </summary>
    public List<UIElement> GetBannerUIElements() =>
        [.. bannerSelectorWidgetControllers.Select(controller => controller.GetUIElement())];

    public void TearDown()
    {
        foreach (var controller in bannerSelectorWidgetControllers)
        {
            controller.BannerSelected -= OnBannerSelected;
            controller.TearDown();
        }
        // Emptied so that another Setup does not add to old cells.
        bannerSelectorWidgetControllers.Clear();
    }

    private void OnBannerSelected(IBanner banner) => SelectBanner(banner.Id);
}
