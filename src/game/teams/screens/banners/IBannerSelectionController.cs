namespace CorvaneModules.TeamBanners;

/// <summary>The banner picker.</summary>
public interface IBannerSelectionController
{
    /// <summary>
    /// Ends when the picker has closed, with the banner confirmed, or <see cref="Banner.Null"/> when it was closed
    /// without. The default is shown selected (none: the first banner); the current one wears the check mark.
    /// </summary>
    IEnumerator ShowBannerSelectView(string? defaultBannerId, string currentBannerId, EnumeratorResult<IBanner> result);
}
